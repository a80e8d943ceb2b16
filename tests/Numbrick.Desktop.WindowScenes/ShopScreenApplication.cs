using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Meta.Home;
using Numbrick.Meta.Shop;
using Numbrick.Play.Board;
using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>What the shop scene shows over the game once it has booted.</summary>
internal enum ShopView
{
    GiftPage,
    SkinPage,
    BuySkin,
    BuyGift,
}

/// <summary>
/// The game as the host runs it, on a clock that advances 1/60 s per frame, from a save whose first guide is done
/// and whose first-skin gift was taken: on the home screen it gives the player gems, skins, a video view and a running try, turns to the gift or skin page, and for
/// the purchase views opens the purchase form over the skin page; once that has had its frames to open, the game stops.
/// </summary>
internal sealed class ShopScreenApplication : IGameApplication
{
    public const double FrameSeconds = 1.0 / 60.0;

    private const int FramesBeforeSetUp = 30;
    private const int FramesToOpen = 30;
    private const int MaxFramesPerStep = 60 * 60;

    private readonly ManualClock m_Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
    private readonly NumbrickApplication m_Game;
    private readonly ShopView m_View;
    private int m_Step;
    private int m_StepFrames;

    public ShopScreenApplication(ShopView view)
    {
        m_View = view;
        m_Game = new NumbrickApplication(m_Clock);
    }

    /// <summary>Why the set-up could not be done, or null.</summary>
    public string? Failure { get; private set; }

    public bool SetUp { get; private set; }

    /// <summary>True once the game stopped with the view open.</summary>
    public bool Frozen { get; private set; }

    public int TargetFrameRate => 1000;

    /// <summary>The game stands still from here, so every later frame draws the same picture: it is taken at once.</summary>
    public bool ReadyForScreenshot => Frozen || Failure != null;

    public bool QuitRequested => m_Game.QuitRequested;

    public void Start(HostContext context) => m_Game.Start(context);

    public void Tick(double realDeltaSeconds)
    {
        if (Frozen || Failure != null) return;
        m_Clock.Advance(FrameSeconds);
        m_Game.Tick(FrameSeconds);
        if (SetUp)
        {
            Frozen = ++m_StepFrames >= FramesToOpen;
            return;
        }
        if (m_Game.Entry?.Play.Game is not { } game) return;
        try
        {
            Script(game);
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException)
        {
            Failure = e.Message;
        }
    }

    // The home screen, then the state of the shop, the page, and the form.
    private void Script(BrickGameManager game)
    {
        if (++m_StepFrames > MaxFramesPerStep)
        {
            Failure = $"step {m_Step}: nothing happened for {MaxFramesPerStep} frames";
            return;
        }

        switch (m_Step)
        {
            case 0:
                if (game.CurHomeForm is not HomeForm { PageView.IsInitEnd: true } home || m_StepFrames < FramesBeforeSetUp) return;
                Prepare(game);
                home.BottomTabNode!.OnBtnClickAction(m_View is ShopView.GiftPage ? 0 : 1);
                Next();
                break;
            case 1:
                if (m_StepFrames < FramesBeforeSetUp) return;
                ShopDataManager shop = ShopDataManager.Instance;
                if (m_View is ShopView.BuySkin) ShopActions.OpenBuyForm(new ShopBuyFormData { BuyShopData = shop.GetShopUIData(9) });
                if (m_View is ShopView.BuyGift) ShopActions.OpenBuyForm(new ShopBuyFormData { GiftUIData = shop.ShopGiftBagUIDatas[2] });
                SetUp = true;
                Next();
                break;
        }
    }

    private void Next()
    {
        m_Step++;
        m_StepFrames = 0;
    }

    public void BuildDrawList(DrawList drawList) => m_Game.BuildDrawList(drawList);

    public void OnPointerDown(Vector2 designPosition) { }

    public void OnPointerMove(Vector2 designPosition) { }

    public void OnPointerUp(Vector2 designPosition) { }

    public void OnWheel(float delta, Vector2 designPosition) { }

    public void OnKeyDown(HostKey key) { }

    public void OnFocusChanged(bool hasFocus) { }

    public void OnQuitRequested() => m_Game.OnQuitRequested();

    // Gems, two more skins owned, a video toward skin 5, a try of skin 4 running while skin 2 is in use.
    private static void Prepare(BrickGameManager game)
    {
        ShopDataManager shop = ShopDataManager.Instance;
        game.AddGem(1500, true);
        shop.GetBallSkin(2);
        shop.GetBallSkin(7);
        shop.WatchedAdByBallId(shop.GetShopUIData(5));
        shop.TryBallSkin(shop.GetShopUIData(4));
        game.SelectBallSkin(2);
        ShopActions.Fire(game, Numbrick.Data.UIChangeEventType.RefreshShopUI);
    }
}
