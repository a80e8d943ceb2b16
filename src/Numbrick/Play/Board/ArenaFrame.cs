using System.Numerics;
using Numbrick.Engine.Physics;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Play.Board;

/// <summary>
/// Lays the arena frame out around one mode's board: the top side just above its highest visible row, the side
/// walls from the floor up to it, and the death line and the warnings on its row 0. The frame is built once and
/// shared by every mode, so each match start lays it out again for its own grid.
/// </summary>
public static class ArenaFrame
{
    /// <summary>Thickness of each side of the frame.</summary>
    public const float Thickness = 1f;

    /// <summary>Places the frame's parts under <paramref name="root"/> (which stands at <paramref name="game"/>'s wall position).</summary>
    public static void Fit(SceneObject root, BrickGameManager game)
    {
        float centreY = game.WallPos.Y;
        float innerTop = game.FrameTopY - centreY;
        float innerBottom = BoardTemplates.FloorY - centreY;
        float topY = innerTop + (Thickness / 2f);
        float bottomY = innerBottom - (Thickness / 2f);
        float sideHeight = topY - bottomY + Thickness;
        float sideY = (topY + bottomY) / 2f;
        float sideX = BoardTemplates.FrameHalfWidth + (Thickness / 2f);
        float width = (BoardTemplates.FrameHalfWidth * 2f) + (Thickness * 2f);

        Side(root, "FrameTop", new Vector2(0f, topY), new Vector2(width, Thickness));
        Side(root, "FrameBottom", new Vector2(0f, bottomY), new Vector2(width, Thickness));
        Side(root, "FrameLeft", new Vector2(-sideX, sideY), new Vector2(Thickness, sideHeight));
        Side(root, "FrameRight", new Vector2(sideX, sideY), new Vector2(Thickness, sideHeight));
        var flash = new Vector2(0.12f, innerTop - innerBottom);
        FlashSize(root.Find("FrameLeft/HitAnim"), flash);
        FlashSize(root.Find("FrameRight/HitAnim"), flash);

        // The death line is the top edge of row 0; the warnings glow along row 0, where the threatening bricks go.
        float rowZeroY = game.CellStart.Y - centreY;
        Place(root.Find("DeathLine"), new Vector2(0f, rowZeroY + (game.CellSize / 2f)));
        Place(root.Find("WarningNode2"), new Vector2(0f, rowZeroY));
    }

    private static void Side(SceneObject root, string name, Vector2 position, Vector2 size)
    {
        SceneObject? side = root.Find(name);
        if (side == null) return;
        side.Transform.LocalPosition = new Vector3(position, 0f);
        Rigidbody2D? body = side.GetComponent<Rigidbody2D>();
        if (body == null) return;
        IReadOnlyList<PhysicsCollider> colliders = body.Body.Colliders;
        if (colliders.Count == 0) body.AddBox(size);
        else if (colliders[0] is BoxCollider box && box.Size != size) box.Size = size;
    }

    private static void Place(SceneObject? obj, Vector2 position)
    {
        if (obj != null) obj.Transform.LocalPosition = new Vector3(position, 0f);
    }

    private static void FlashSize(SceneObject? flash, Vector2 size)
    {
        SpriteRenderer? sprite = flash?.GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.Size = size;
    }
}
