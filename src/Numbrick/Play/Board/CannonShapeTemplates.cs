using System.Numerics;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Board;

/// <summary>
/// The templates of the multi-cell cannon bricks. A level file holds such a brick in one cell, its anchor, which is
/// a cell of the shape's bottom row; the shape's other cells are empty in the file and its hit range
/// (<see cref="BrickHitRange"/>) gives the columns and rows it spans. The root sits on the anchor, with one box per
/// cell and one sprite over the whole shape. The Z and T sprites show one pose and the other poses turn it; a Z
/// turned half round is itself, so Z3 and Z4 are the mirrored (S) poses.
/// </summary>
public static class CannonShapeTemplates
{
    /// <summary>The cells of a shape, in cells from the anchor (x to the right, y up), and how its sprite lies.</summary>
    private readonly record struct Shape(BrickType Type, int Row, (int X, int Y)[] Cells, int SpriteWidth, int SpriteHeight, float Turn, bool Mirror);

    private static readonly Shape[] s_Shapes =
    {
        new(BrickType.Brick2x2, PlayTables.Cannon2x2Row, new[] { (0, 0), (1, 0), (0, 1), (1, 1) }, 2, 2, 0f, false),
        new(BrickType.Brick1x3, PlayTables.Cannon1x3Row, new[] { (0, 0), (1, 0), (2, 0) }, 3, 1, 0f, false),
        new(BrickType.Brick1x4, PlayTables.Cannon1x4Row, new[] { (0, 0), (1, 0), (2, 0), (3, 0) }, 4, 1, 0f, false),
        new(BrickType.Brick3x1, PlayTables.Cannon3x1Row, new[] { (0, 0), (0, 1), (0, 2) }, 3, 1, 90f, false),
        new(BrickType.BrickZ1, PlayTables.CannonZ1Row, new[] { (0, 0), (0, 1), (1, 1), (1, 2) }, 3, 2, 90f, false),
        new(BrickType.BrickZ2, PlayTables.CannonZ1Row + 1, new[] { (0, 0), (1, 0), (-1, 1), (0, 1) }, 3, 2, 0f, false),
        new(BrickType.BrickZ3, PlayTables.CannonZ1Row + 2, new[] { (0, 0), (0, 1), (-1, 1), (-1, 2) }, 3, 2, 90f, true),
        new(BrickType.BrickZ4, PlayTables.CannonZ1Row + 3, new[] { (0, 0), (1, 0), (1, 1), (2, 1) }, 3, 2, 0f, true),
        new(BrickType.BrickT1, PlayTables.CannonT1Row, new[] { (0, 0), (-1, 1), (0, 1), (1, 1) }, 3, 2, 0f, false),
        new(BrickType.BrickT2, PlayTables.CannonT1Row + 1, new[] { (0, 0), (0, 1), (0, 2), (1, 1) }, 3, 2, 90f, false),
        new(BrickType.BrickT3, PlayTables.CannonT1Row + 2, new[] { (0, 0), (1, 0), (2, 0), (1, 1) }, 3, 2, 180f, false),
        new(BrickType.BrickT4, PlayTables.CannonT1Row + 3, new[] { (0, 0), (0, 1), (0, 2), (-1, 1) }, 3, 2, 270f, false),
        new(BrickType.BrickCross, PlayTables.CannonCrossRow, new[] { (0, 0), (0, 1), (0, 2), (-1, 1), (1, 1) }, 3, 3, 0f, false),
    };

    public static void Register(BrickGameManager game)
    {
        for (int i = 0; i < s_Shapes.Length; i++)
        {
            Shape shape = s_Shapes[i];
            BoardTemplates.TryRegister(game.Services.Templates, game.Services.Tables, shape.Row, () => Build(game, shape));
        }
    }

    private static SceneObject Build(BrickGameManager game, Shape shape)
    {
        float cell = game.CannonBrickSize;
        SceneObject root = BoardTemplates.Root(game, "Cannon" + shape.Type + "Brick");
        root.Tag = "Brick";
        root.Layer = BrickGameManager.BrickLayer;

        int minX = 0, maxX = 0, minY = 0, maxY = 0;
        foreach (var (x, y) in shape.Cells)
        {
            minX = Math.Min(minX, x);
            maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y);
            maxY = Math.Max(maxY, y);
        }
        var centre = new Vector3((minX + maxX) * cell / 2f, (minY + maxY) * cell / 2f, 0f);

        SceneObject skinNode = BoardTemplates.Child(root, "Skin", centre);
        skinNode.Transform.LocalEulerZ = shape.Turn;
        // The same gap to the neighbours as a one-cell brick, so the art keeps its scale.
        float gap = cell * 0.02f;
        SpriteRenderer skin = BoardTemplates.Sprite(game, skinNode, BoardTemplates.BrickAtlas, "cannonbrick_1_1", SortingLayers.Brick);
        skin.Size = new Vector2((shape.SpriteWidth * cell) - gap, (shape.SpriteHeight * cell) - gap);
        skin.FlipX = shape.Mirror;
        BoardTemplates.Child(root, "HPPos", centre);
        BoardTemplates.Child(root, "Anim", centre);

        Rigidbody2D body = Rigidbody2D.Attach(root, game.Services.Physics, Engine.Physics.PhysicsBodyType.Kinematic);
        foreach (var (x, y) in shape.Cells)
        {
            body.AddBox(new Vector2(cell * 0.98f, cell * 0.98f), new Vector2(x * cell, y * cell));
        }
        return root;
    }
}
