using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;
using Numbrick.Meta;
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
/// The game as the host runs it, on a clock that advances 1/60 s per frame; once the rules engine is up it gives
/// the player gems, skins, advertisement views and a running try, lays the gift or skin page over the screen as
/// the home screen holds it, and for the purchase views opens the purchase form over the skin page.
/// </summary>
internal sealed class ShopScreenApplication : IGameApplication
{
    public const double FrameSeconds = 1.0 / 60.0;

    private const int FramesBeforeSetUp = 30;

    private readonly ManualClock m_Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
    private readonly NumbrickApplication m_Game;
    private readonly ShopView m_View;
    private int m_ReadyFrames;

    public ShopScreenApplication(ShopView view)
    {
        m_View = view;
        m_Game = new NumbrickApplication(m_Clock);
    }

    /// <summary>Why the set-up could not be done, or null.</summary>
    public string? Failure { get; private set; }

    public bool SetUp { get; private set; }

    public int TargetFrameRate => 1000;

    public bool QuitRequested => m_Game.QuitRequested;

    public void Start(HostContext context) => m_Game.Start(context);

    public void Tick(double realDeltaSeconds)
    {
        m_Clock.Advance(FrameSeconds);
        m_Game.Tick(FrameSeconds);
        if (SetUp || Failure != null) return;
        if (m_Game.Entry?.Play.Game is not { CurGameForm: not null } game) return;
        if (++m_ReadyFrames < FramesBeforeSetUp) return;
        try
        {
            Prepare(game);
            SetUp = true;
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException)
        {
            Failure = e.Message;
        }
    }

    public void BuildDrawList(DrawList drawList) => m_Game.BuildDrawList(drawList);

    public void OnPointerDown(Vector2 designPosition) { }

    public void OnPointerMove(Vector2 designPosition) { }

    public void OnPointerUp(Vector2 designPosition) { }

    public void OnWheel(float delta, Vector2 designPosition) { }

    public void OnKeyDown(HostKey key) { }

    public void OnFocusChanged(bool hasFocus) { }

    public void OnQuitRequested() => m_Game.OnQuitRequested();

    private void Prepare(BrickGameManager game)
    {
        ShopDataManager shop = ShopDataManager.Instance;
        game.AddGem(1500, false);
        shop.GetBallSkin(2);
        shop.GetBallSkin(7);
        shop.WatchedAdByBallId(shop.GetShopUIData(5));
        shop.TryBallSkin(shop.GetShopUIData(4));
        game.SelectBallSkin(2);

        SceneObject root = m_Game.Entry!.UI.InstanceRoot;
        SceneObject host = PageHost(root);
        bool gifts = m_View is ShopView.GiftPage;
        SceneObject page = gifts ? ShopPageTemplates.BuildGiftPage(host.Find("Slot")) : ShopPageTemplates.BuildSkinPage(host.Find("Slot"));
        if (gifts) page.GetComponent<ShopTabNode>()!.OnOpen();
        else page.GetComponent<SkinTabNode>()!.OnOpen();

        switch (m_View)
        {
            case ShopView.BuySkin:
                ShopActions.OpenBuyForm(new ShopBuyFormData { BuyShopData = shop.GetShopUIData(9) });
                break;
            case ShopView.BuyGift:
                ShopActions.OpenBuyForm(new ShopBuyFormData { GiftUIData = shop.ShopGiftBagUIDatas[2] });
                break;
        }
    }

    // The home screen's frame around a page: its background, a top bar strip and the bottom bar strip, with the
    // page slot between them. The host sorts under the forms, as the home screen does.
    private static SceneObject PageHost(SceneObject root)
    {
        SceneObject host = TemplateNodes.Stretched("PageHost", root);
        host.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = -10 });
        TemplateNodes.AtlasImage(TemplateNodes.Stretched("Bg", host), "Game_GameBG", "ui_bg_home", ImageType.Simple);
        SceneObject top = TemplateNodes.Stretched("TopBar", host);
        top.RectTransform!.AnchorMin = new Vector2(0f, 1f);
        top.RectTransform.OffsetMin = new Vector2(0f, -200f);
        TemplateNodes.Image(top, new Color(30, 20, 70, 150));
        SceneObject bottom = TemplateNodes.Stretched("BottomBar", host);
        bottom.RectTransform!.AnchorMax = new Vector2(1f, 0f);
        bottom.RectTransform.OffsetMax = new Vector2(0f, 220f);
        TemplateNodes.Image(bottom, new Color(30, 20, 70, 200));
        SceneObject slot = TemplateNodes.Stretched("Slot", host);
        slot.RectTransform!.OffsetMin = new Vector2(0f, 230f);
        slot.RectTransform.OffsetMax = new Vector2(0f, -210f);
        return host;
    }
}
