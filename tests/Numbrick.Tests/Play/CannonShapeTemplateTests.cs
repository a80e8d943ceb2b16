/*
 * Checks that a cannon brick covering several cells is shown from a template whose physics boxes
 * match the cells that BrickHitRange reports for its kind. The boxes are turned back into board
 * cells, then compared by number and by the columns and rows they span.
 */
using Numbrick.Engine.Physics;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Play;

public class CannonShapeTemplateTests
{
    private const string R = ModeFixtures.EmptyCannonRow;

    [Theory]
    [InlineData(BrickType.Brick2x2, 4)]
    [InlineData(BrickType.Brick1x3, 3)]
    [InlineData(BrickType.Brick1x4, 4)]
    [InlineData(BrickType.Brick3x1, 3)]
    [InlineData(BrickType.BrickZ1, 4)]
    [InlineData(BrickType.BrickZ2, 4)]
    [InlineData(BrickType.BrickZ3, 4)]
    [InlineData(BrickType.BrickZ4, 4)]
    [InlineData(BrickType.BrickT1, 4)]
    [InlineData(BrickType.BrickT2, 4)]
    [InlineData(BrickType.BrickT3, 4)]
    [InlineData(BrickType.BrickT4, 4)]
    [InlineData(BrickType.BrickCross, 5)]
    public void AMultiCellBrickIsShownWithOneBoxPerCellInsideItsHitRange(BrickType type, int cells)
    {
        // Opened before the fixture so that messages logged while the board is built are caught as
        // well.
        using var log = new LogLines();
        using var f = new BoardFixture();
        // The second row from the bottom is row 2, and the middle of its eleven cells is column 5.
        f.WriteCannon(2, 5, R, R, R, R, $". . . . . {(int)type}:30 . . . . .", R);
        f.Start(2, GameMode.Cannon);

        BrickLogic brick = f.Brick(5, 2);
        Assert.Equal(type, brick.Data.BrickType);
        Assert.True(brick.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(log.Lines, l => l.Contains("no template", StringComparison.Ordinal));

        var body = brick.SceneObject.GetComponent<Rigidbody2D>()!;
        // A set, so two boxes on one cell count once and the cell total below comes up short. With
        // the brick at (5, 2), a box one cell to the right gives (4, 2) and one a cell up gives
        // (5, 3).
        var covered = new HashSet<(int Column, int Row)>();
        float cell = f.Game.CannonBrickSize;
        foreach (PhysicsCollider collider in body.Body.Colliders)
        {
            var box = Assert.IsType<BoxCollider>(collider);
            // Column x - 1 lies to the right of column x.
            covered.Add((5 - (int)MathF.Round(box.Offset.X / cell), 2 + (int)MathF.Round(box.Offset.Y / cell)));
        }
        Assert.Equal(cells, covered.Count);
        // The brick's own cell must have a box, which the count alone would not prove.
        Assert.Contains((5, 2), covered);
        var columns = new List<int>();
        var rows = new List<int>();
        // Fill gives columns and rows as separate lists, so each axis is compared on its own,
        // sorted and without repeats.
        BrickHitRange.Fill(type, 5, 2, columns, rows);
        Assert.Equal(columns.Order(), covered.Select(c => c.Column).Distinct().Order());
        Assert.Equal(rows.Order(), covered.Select(c => c.Row).Distinct().Order());
    }
}
