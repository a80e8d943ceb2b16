/*
 * Runs a headless match as a host application and scripts it by frame number, so that one picture
 * can show many effects at once. Start builds the match, adds a camera and backdrop to the match's
 * own scene, loads two tables and starts the stage; it must run before Tick, BuildDrawList or any
 * use of Match. Each Tick then applies the input scripted for that frame and steps the match,
 * until the freeze frame is reached. The pointer, wheel and key handlers are empty, so live input
 * cannot alter the picture.
 */
using System.Numerics;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;
using Numbrick.Play.Props;
using Numbrick.Data.DataTables;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// A stage with prop, bomb and triangle bricks drawn by the desktop host with its effects playing: laser and iron
/// props placed, a praise word, the early warning, a volley in flight with bursts and dropped balls. Frames
/// advance by a fixed 1/60 s, so the picture is the same every run.
/// </summary>
internal sealed class EffectsScreenApplication : IGameApplication
{
    public const int Stage = 15;

    private readonly int m_FreezeFrame;
    private HeadlessMatch m_Match = null!;
    private DrawListBuilder m_Builder = null!;
    private int m_Frame;

    /// <param name="freezeFrame">The last frame simulated: later ticks change nothing.</param>
    public EffectsScreenApplication(int freezeFrame) => m_FreezeFrame = freezeFrame;

    public int TargetFrameRate => 60;

    public HeadlessMatch Match => m_Match;

    public void Start(HostContext context)
    {
        string assets = context.AssetsRoot;
        var sprites = new AtlasSpriteCatalogue(assets);
        m_Match = new HeadlessMatch(assets, seed: 7, sprites: sprites);
        Scene scene = m_Match.Loop.Scene;
        // The builder is bound to this scene, so the camera and backdrop are created in it to be
        // part of the drawing.
        m_Builder = new DrawListBuilder(scene);
        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        // Half the view height: 2 x 9.6 = 19.2 units, the height given to the backdrop below, so
        // change both together.
        camera.OrthographicSize = 9.6f;
        camera.ClearToColor = true;
        camera.BackgroundColor = BoardScreenApplication.Background;
        SpriteRenderer backdrop = scene.Create("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.SetSprite(sprites, "Game_GameBG", "ui_bg_game");
        backdrop.Size = new Vector2(10.8f, 19.2f);

        BrickGameManager game = m_Match.Game;
        game.PropRows = new PropTableRows(ReadTable<QZPropInfo>(assets, "PropInfo"));
        game.BrickAnimRows = ReadTable<QZBrickAnimInfo>(assets, "BrickAnimInfo");
        game.StartGame(Stage, GameMode.Stage, 0);
    }

    public void Tick(double realDeltaSeconds)
    {
        // With a freeze frame of 44, the 44th call still steps the match and the 45th returns
        // here.
        if (m_Frame >= m_FreezeFrame) return;
        m_Frame++;
        BrickGameManager game = m_Match.Game;
        switch (m_Frame)
        {
            case 5:
                game.UseAddMapLaser();
                game.UseAddIron();
                game.WallLogic?.ShowTipsWarning();
                break;
            case 8:
                game.PlayerOnStartDrag();
                game.PlayerOnDrag((m_Match.Player?.ShootPosition ?? game.PlayerStartPos) + (LaunchAngle.Direction(58f) * 4f));
                break;
            case 10:
                // Fires only if the drag begun at frame 8 has the player aiming; otherwise no shot
                // is made and the script carries on.
                if (m_Match.Player?.CurrentState is PlayerAimSate) game.PlayerShootBall();
                break;
            case 30:
                game.ShowTeXiaoZi("Great");
                break;
            case 40:
                // An add brick hit mid-volley: its extra balls drop toward the floor.
                for (int i = 0; i < game.Bricks.Count; i++)
                {
                    // Takes the first add brick in list order that is not yet hit, and leaves the
                    // loop right after hitting it, so the loop never continues over a list the hit
                    // may have changed.
                    if (Numbrick.Play.Bricks.BrickKinds.IsAddBall(game.Bricks[i].Data.BrickType) && !game.Bricks[i].IsHit)
                    {
                        game.Bricks[i].OnBallHit(1);
                        break;
                    }
                }
                break;
        }
        m_Match.Tick();
    }

    public void BuildDrawList(DrawList drawList) => m_Builder.Build(drawList);

    public void OnPointerDown(Vector2 designPosition) { }

    public void OnPointerMove(Vector2 designPosition) { }

    public void OnPointerUp(Vector2 designPosition) { }

    public void OnWheel(float delta, Vector2 designPosition) { }

    public void OnKeyDown(HostKey key) { }

    public void OnFocusChanged(bool hasFocus) { }

    public void OnQuitRequested() { }

    private static List<T> ReadTable<T>(string assets, string table) where T : DataRowBase, new()
    {
        var rows = new List<T>();
        byte[] bytes = File.ReadAllBytes(Path.Combine(assets, "GameMain", "QResources", "DataTables", "Txt", table + ".txt"));
        // A table that fails to parse stops Start with the parser's message, before the stage
        // begins.
        if (!new DataTableParser<T>().TryParse(table, bytes, false, rows, out string error)) throw new InvalidDataException(error);
        return rows;
    }
}
