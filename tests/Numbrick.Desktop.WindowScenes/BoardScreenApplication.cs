using System.Numerics;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// Stage 1 on a headless-built board, drawn by the desktop host: the launcher aims by script, then fires one
/// volley. Frames advance by a fixed 1/60 s whatever the window does, so the picture is the same every run.
/// </summary>
internal sealed class BoardScreenApplication : IGameApplication
{
    public static readonly Color Background = Color.FromHex("#141A2A");

    private readonly int m_AimFrame;
    private readonly int m_ShootFrame;
    private readonly int m_FreezeFrame;
    private HeadlessMatch m_Match = null!;
    private DrawListBuilder m_Builder = null!;
    private int m_Frame;

    /// <param name="aimFrame">The frame the finger goes down and drags.</param>
    /// <param name="shootFrame">The frame the finger is released; 0 to stay aiming.</param>
    /// <param name="freezeFrame">The last frame simulated: later ticks (the host may run several per drawing) change nothing.</param>
    public BoardScreenApplication(int aimFrame, int shootFrame, int freezeFrame)
    {
        m_AimFrame = aimFrame;
        m_ShootFrame = shootFrame;
        m_FreezeFrame = freezeFrame;
    }

    public int TargetFrameRate => 60;

    public HeadlessMatch Match => m_Match;

    public void Start(HostContext context)
    {
        string assets = context.AssetsRoot;
        m_Match = new HeadlessMatch(assets, seed: 4, sprites: new AtlasSpriteCatalogue(assets));
        Scene scene = m_Match.Loop.Scene;
        m_Builder = new DrawListBuilder(scene);
        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;
        camera.ClearToColor = true;
        camera.BackgroundColor = Background;
        SpriteRenderer backdrop = scene.Create("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.SetSprite(new AtlasSpriteCatalogue(assets), "Game_GameBG", "ui_bg_game");
        backdrop.Size = new Vector2(10.8f, 19.2f);
        m_Match.Game.StartGame(1, GameMode.Stage, 0);
    }

    public void Tick(double realDeltaSeconds)
    {
        if (m_Frame >= m_FreezeFrame) return;
        m_Frame++;
        BrickGameManager game = m_Match.Game;
        if (m_Frame == m_AimFrame)
        {
            game.PlayerOnStartDrag();
            Vector3 from = m_Match.Player?.ShootPosition ?? game.PlayerStartPos;
            game.PlayerOnDrag(from + (LaunchAngle.Direction(62f) * 4f));
        }
        if (m_Frame == m_ShootFrame && m_Match.Player?.CurrentState is PlayerAimSate) game.PlayerShootBall();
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
}
