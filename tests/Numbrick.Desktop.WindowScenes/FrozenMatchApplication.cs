using System.Numerics;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// A headless match drawn by the desktop host on the game background, stepped by a fixed 1/60 s per frame and
/// frozen at a set frame, so the picture is the same every run. Subclasses start the match and play each frame.
/// </summary>
internal abstract class FrozenMatchApplication : IGameApplication
{
    private readonly int m_Seed;
    private readonly int m_FreezeFrame;
    private HeadlessMatch m_Match = null!;
    private DrawListBuilder m_Builder = null!;

    /// <param name="seed">The match's random seed.</param>
    /// <param name="freezeFrame">The last frame simulated: later ticks (the host may run several per drawing) change nothing.</param>
    protected FrozenMatchApplication(int seed, int freezeFrame)
    {
        m_Seed = seed;
        m_FreezeFrame = freezeFrame;
    }

    public int TargetFrameRate => 60;

    public HeadlessMatch Match => m_Match;

    /// <summary>Frames simulated so far.</summary>
    public int Frame { get; private set; }

    public void Start(HostContext context)
    {
        string assets = context.AssetsRoot;
        var sprites = new AtlasSpriteCatalogue(assets);
        m_Match = new HeadlessMatch(assets, m_Seed, sprites: sprites);
        Scene scene = m_Match.Loop.Scene;
        m_Builder = new DrawListBuilder(scene);
        var camera = scene.Create("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 9.6f;
        camera.ClearToColor = true;
        camera.BackgroundColor = BoardScreenApplication.Background;
        SpriteRenderer backdrop = scene.Create("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.SetSprite(sprites, "Game_GameBG", "ui_bg_game");
        backdrop.Size = new Vector2(10.8f, 19.2f);
        StartMatch(m_Match);
    }

    /// <summary>
    /// The first tick plays the frames before <see cref="FastForwardFrames"/> at once, so a scene a minute into
    /// its match needs no minute of drawing; each later tick plays one frame up to the freeze.
    /// </summary>
    public void Tick(double realDeltaSeconds)
    {
        do
        {
            if (Frame >= m_FreezeFrame) return;
            Frame++;
            PlayFrame(m_Match, Frame);
            m_Match.Tick();
        }
        while (Frame < FastForwardFrames);
    }

    public void BuildDrawList(DrawList drawList) => m_Builder.Build(drawList);

    public void OnPointerDown(Vector2 designPosition) { }

    public void OnPointerMove(Vector2 designPosition) { }

    public void OnPointerUp(Vector2 designPosition) { }

    public void OnWheel(float delta, Vector2 designPosition) { }

    public void OnKeyDown(HostKey key) { }

    public void OnFocusChanged(bool hasFocus) { }

    public void OnQuitRequested() { }

    /// <summary>Frames played within the first tick; 0 plays every frame in a tick of its own.</summary>
    protected virtual int FastForwardFrames => 0;

    protected abstract void StartMatch(HeadlessMatch match);

    /// <summary>The script's input for <paramref name="frame"/> (1 first), before that frame is simulated.</summary>
    protected abstract void PlayFrame(HeadlessMatch match, int frame);
}
