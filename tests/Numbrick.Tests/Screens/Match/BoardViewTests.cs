/*
 * Boots the whole game headless and measures where things land once the board camera and the UI
 * camera have projected them. The constructor runs the game to its first aim, and tests then call
 * Start for the board they need, so the game and both cameras are shared state within one test.
 * Positions from either camera are turned into rectangles in the same draw space, where y grows
 * downward, which lets UI bars and world bricks be compared directly. Arena checks stay in world
 * space instead and read physics colliders, where y grows upward.
 */
using System.Numerics;
using Numbrick.App.Headless;
using Numbrick.Engine.Physics;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Screens.End;
using Numbrick.Screens.Match;
using Numbrick.Tests.Content;
using Numbrick.Tests.Screens.End;
using Numbrick.UI;

namespace Numbrick.Tests.Screens.Match;

/// <summary>
/// The whole game headless, drawn through its real cameras: every board of a mode lies inside its arena and in view
/// between the match screen's bars, and the screen's notices and tips leave the bricks and the guide in sight.
/// </summary>
public sealed class BoardViewTests : IDisposable
{
    /// <summary>
    /// Upper limit of 3600 frames for the boot and for each later start, so a game that never
    /// reaches its aim fails with a message instead of hanging the run.
    /// </summary>
    private const int BootFrames = 60 * 60;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case boots its own
    /// game. The fixed seed keeps runs repeatable.
    /// </summary>
    private readonly HeadlessGame m_Game = new(Path.Combine(RepoPaths.Root, "assets"), seed: 5);

    /// <summary>
    /// The boot has to finish first: the properties below use the null-forgiving operator on the
    /// game and its entry, and would throw if read before those exist.
    /// </summary>
    public BoardViewTests()
    {
        Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
    }

    public void Dispose() => m_Game.Dispose();

    private BrickGameManager Rules => m_Game.Game!;

    private Camera BoardCamera => m_Game.App.Entry!.MainCamera;

    private Camera UICamera => m_Game.App.Entry!.UICamera;

    [Fact]
    public void EveryShippedCannonLevelStartsWithEveryBrickInsideTheArenaAndBelowTheTopBar()
    {
        for (int level = 1; level <= Rules.MaxCannonNum; level++)
        {
            Start(GameMode.Cannon, level);
            // Both UI rectangles are measured again for each level, after the start, because the
            // UI camera does not keep one height across boards.
            RectangleF bar = OnScreen(UICamera, m_Game.Form!.SceneObject.Find(GameFormPaths.TopNode + "/TopBg")!.RectTransform!);
            RectangleF buttons = OnScreen(UICamera, m_Game.Form.SceneObject.Find(GameFormPaths.CannonButtons[1])!.RectTransform!);
            Arena arena = ArenaOf(Rules.WallLogic!);
            // Without this check a level with no bricks would pass, as the loop below would have
            // nothing to test.
            Assert.NotEmpty(Rules.Bricks);
            foreach (BrickLogic brick in Rules.Bricks)
            {
                (Vector2 min, Vector2 max) = BoundsOf(brick);
                string where = $"level {level}: the brick on column {brick.Data.XIndex}, row {brick.Data.YIndex} spans {min}..{max}";
                Assert.True(min.X >= arena.Left && max.X <= arena.Right && min.Y >= arena.Floor && max.Y <= arena.Top, $"{where}, outside the arena {arena}");
                // The brick's highest world edge becomes its smallest draw y. With the bar's lower
                // edge at 250, a top drawn at 260 passes and one at 240 is hidden behind the bar.
                float top = BoardCamera.WorldToDraw(new Vector3(0f, max.Y, 0f)).Y;
                Assert.True(top >= bar.Bottom, $"{where}; its top is drawn at y {top}, above the top bar's lower edge at {bar.Bottom}");
            }
            // The other side of the fit: the launcher stays in sight above the cannon's prop buttons.
            float launcher = BoardCamera.WorldToDraw(Rules.PlayerLogic!.Transform.Position).Y;
            // Only the launcher's origin is compared, not its drawn size. Smaller y is higher on
            // screen, so the launcher must have the lower value.
            Assert.True(launcher < buttons.Y, $"level {level}: the launcher is drawn at y {launcher}, under the prop buttons' top at {buttons.Y}");
        }
    }

    // The notices that show while the bricks are in play (the cannon's call to fire, the sped-up volley's pill)
    // must leave every cell of the board, and so every brick's number, uncovered.
    [Theory]
    [InlineData(GameMode.Cannon, 1)]
    [InlineData(GameMode.Cannon, 12)]
    [InlineData(GameMode.Stage, 2)]
    public void NoNoticeOfTheMatchScreenIsDrawnOverACellOfTheBoard(GameMode mode, int level)
    {
        Start(mode, level);
        SceneObject form = m_Game.Form!.SceneObject;
        // The rectangles come from layout alone: nothing here requires a notice to be active, so
        // the space it would take is tested whether or not it is showing.
        RectangleF[] notices =
        [
            OnScreen(UICamera, form.Find(GameFormPaths.CannonText)!.RectTransform!),
            OnScreen(UICamera, form.Find(GameFormPaths.AnimNode + "/" + GameFormPaths.SpeedUpAnim)!.RectTransform!),
        ];
        float half = Rules.CellSize / 2f;
        // A cannon board is 11 cells wide and the others 9. Columns count from 0, while rows count
        // from 1 up to and including the top visible row.
        int columns = Rules.IsCannon ? 11 : 9;
        for (int row = 1; row <= Rules.TopVisibleRow; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                Vector3 centre = Rules.CellCentre(column, row);
                // Two opposite corners of the cell are projected. The lower-left world corner has
                // the larger draw y, so Between has to sort them.
                RectangleF cell = Between(BoardCamera.WorldToDraw(centre - new Vector3(half, half, 0f)), BoardCamera.WorldToDraw(centre + new Vector3(half, half, 0f)));
                foreach (RectangleF notice in notices)
                    Assert.False(Overlap(notice, cell), $"{mode} {level}: a notice at {notice} covers cell ({column}, {row}) at {cell}");
            }
        }
    }

    [Fact]
    public void TheFirstCannonTipLeavesTheGuideFingerInSight()
    {
        Start(GameMode.Cannon, 1);
        SceneObject tip = m_Game.Form!.SceneObject.Find(GameFormPaths.TipsNode)!;
        SpriteRenderer finger = Rules.PlayerLogic!.SceneObject.Find("GuideNode/GuideFinger")!.GetComponent<SpriteRenderer>()!;
        // An inactive tip or finger would make the overlap check below meaningless, so both must
        // be showing first.
        Assert.True(tip.ActiveInHierarchy && finger.SceneObject.ActiveInHierarchy, "the first cannon level shows its tip and its finger");

        Vector3 at = finger.Transform.Position;
        Vector3 reach = new(finger.Size.X / 2f, finger.Size.Y / 2f, 0f);
        RectangleF drawn = Between(BoardCamera.WorldToDraw(at - reach), BoardCamera.WorldToDraw(at + reach));
        Assert.False(Overlap(OnScreen(UICamera, tip.RectTransform!), drawn), "the tip covers the guide finger");
    }

    [Fact]
    public void AStageMatchAfterACannonOneIsSeenInTheStandardViewAgain()
    {
        // The cannon match comes first so that the stage match has a raised view to undo; started
        // alone, it could not show that the view is reset.
        Start(GameMode.Cannon, 3);
        Assert.True(UICamera.Transform.Position.Y > 0f, "the cannon board is not looked at from higher up");
        // Taking the UI camera's own Z leaves only X and Y to be compared, since the two cameras
        // may sit at different depths.
        Assert.Equal(UICamera.Transform.Position, BoardCamera.Transform.Position with { Z = UICamera.Transform.Position.Z });

        Start(GameMode.Stage, 1);
        Assert.Equal(0f, UICamera.Transform.Position.Y);
        Assert.Equal(0f, BoardCamera.Transform.Position.Y);
        Assert.Equal(BoardTemplates.FrameTop, ArenaOf(Rules.WallLogic!).Top, 4);
    }

    // A win shows the cannon and its box side by side and one button; a loss hides the cannon and shows one retry.
    [Theory]
    [InlineData(true, "CannonNextBtn")]
    [InlineData(false, "RetryBtn_1")]
    public void TheCannonResultNamesItsLevelAsThePlayDoesAndCentresWhatItShows(bool win, string button)
    {
        Start(GameMode.Cannon, 4);
        string inPlay = m_Game.Form!.SceneObject.Find(GameFormPaths.CannonBarNode + "/StageText")!.GetComponent<Numbrick.Engine.UI.Text>()!.Content;
        // A win opens the result form directly. A loss must pass through the revive form, whose
        // close button leads on to the result.
        if (win) Rules.Forms!.OpenResultForm(true);
        else
        {
            Rules.GameOver();
            HeadlessForms.Press(HeadlessForms.WaitForForm<ReviveForm>(m_Game, UIFormId.ReviveForm), "Content/CloseBtn");
        }
        ResultForm result = HeadlessForms.WaitForForm<ResultForm>(m_Game, UIFormId.ResultForm);
        string title = result.SceneObject.Find("Content/CannonNode/StageText")!.GetComponent<Numbrick.Engine.UI.Text>()!.Content;

        // Comparing as a pair shows both texts when either is wrong: the play bar writes a dash,
        // the result a space.
        Assert.Equal(("STAGE-4", "STAGE 4"), (inPlay, title));
        float middle = OnScreen(UICamera, result.SceneObject.Find("Content/CannonNode")!.RectTransform!).Center.X;
        SceneObject cannon = result.SceneObject.Find("Content/CannonNode/Amin")!;
        RectangleF box = OnScreen(UICamera, result.SceneObject.Find("Content/CannonNode/Box")!.RectTransform!);
        Assert.Equal(win, cannon.ActiveSelf);
        if (win)
        {
            RectangleF drawn = OnScreen(UICamera, cannon.RectTransform!);
            // Equal distances on either side of the middle mean the pair is centred. With the
            // middle at 540, a cannon at 400 needs its box at 680, 140 each way. One decimal place
            // is compared.
            Assert.Equal(middle - drawn.Center.X, box.Center.X - middle, 1);
            Assert.Equal(drawn.Center.Y, box.Center.Y, 1);
        }
        else Assert.Equal(middle, box.Center.X, 1);
        Assert.Equal(middle, OnScreen(UICamera, result.SceneObject.Find("Content/" + button)!.RectTransform!).Center.X, 1);
    }

    private void Start(GameMode mode, int level)
    {
        Rules.StartGame(level, mode, 0);
        // Waiting for aim is not enough by itself, because the previous board may still be waiting
        // when the new start is requested. Mode and level must match as well. Three more frames
        // then pass before the caller measures anything.
        Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim && Rules.CurGameMode == mode && Rules.CurStage == level, BootFrames), $"{mode} {level} never waited for aim");
        m_Game.Frames(3);
    }

    /// <summary>The arena's inner edges, from the frame sides' colliders.</summary>
    private readonly record struct Arena(float Left, float Right, float Floor, float Top);

    /// <summary>
    /// Each edge is the side of a wall's box that faces the play area: a left wall spanning x -5.4
    /// to -5.0 gives Left -5.0, and the top wall gives its lowest y.
    /// </summary>
    private static Arena ArenaOf(WallLogic wall)
    {
        (Vector2 _, Vector2 leftMax) = ColliderBounds(wall.LeftWall!);
        (Vector2 rightMin, Vector2 _) = ColliderBounds(wall.RightWall!);
        (Vector2 _, Vector2 floorMax) = ColliderBounds(wall.BottomWall!);
        (Vector2 topMin, Vector2 _) = ColliderBounds(wall.TopWall!);
        return new Arena(leftMax.X, rightMin.X, floorMax.Y, topMin.Y);
    }

    private static (Vector2 Min, Vector2 Max) BoundsOf(BrickLogic brick) => ColliderBounds(brick.SceneObject);

    /// <summary>The world box round every collider of the object's body, turned with the body.</summary>
    private static (Vector2 Min, Vector2 Max) ColliderBounds(SceneObject obj)
    {
        PhysicsBody body = obj.GetComponent<Rigidbody2D>()!.Body;
        // The extremes start reversed so that the first point replaces both. A body without box or
        // polygon colliders therefore returns min above max.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var turn = Matrix3x2.CreateRotation(body.Rotation);
        // One buffer is reserved outside the loop and reused by each collider, so stack use does
        // not grow with their number. Only the first count entries belong to the current collider.
        Span<Vector2> points = stackalloc Vector2[PolygonCollider.MaxVertices];
        foreach (PhysicsCollider collider in body.Colliders)
        {
            int count = 0;
            if (collider is BoxCollider box)
            {
                var h = box.Size / 2f;
                points[0] = box.Offset - h;
                points[1] = box.Offset + h;
                points[2] = box.Offset + new Vector2(h.X, -h.Y);
                points[3] = box.Offset + new Vector2(-h.X, h.Y);
                count = 4;
            }
            else if (collider is PolygonCollider polygon)
            {
                polygon.Vertices.CopyTo(points);
                count = polygon.Vertices.Length;
            }
            for (int i = 0; i < count; i++)
            {
                // The point is turned about the body's origin before the position is added; the
                // other order would swing it round the world origin. For a body at (2, 3) turned a
                // quarter, (0.5, 0.25) becomes (-0.25, 0.5) and lands at (1.75, 3.5).
                Vector2 p = body.Position + Vector2.Transform(points[i], turn);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        return (min, max);
    }

    /// <summary>A rect's place in the draw list (pixels, y down) through <paramref name="camera"/>.</summary>
    private static RectangleF OnScreen(Camera camera, RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite, which is enough for a rectangle that is not
        // rotated against the camera.
        return Between(camera.WorldToDraw(corners[0]), camera.WorldToDraw(corners[2]));
    }

    /// <summary>
    /// Accepts the corners in either order, so the result has no negative size: (100, 800) and
    /// (300, 650) give x 100, y 650, width 200, height 150.
    /// </summary>
    private static RectangleF Between(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at y 250 and one starting there are apart.
    /// </summary>
    private static bool Overlap(RectangleF a, RectangleF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
