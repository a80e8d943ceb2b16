/*
 * Runs the top bar and keeps its gem canvas above other forms while lifts are held. OnInit finds
 * the child nodes and hooks up their buttons and the gem counter's callbacks; OnOpen hands the
 * icon transforms to AssetEffectManager and the form itself to the game, and OnClose withdraws
 * both. ShowAssetDepth and ResetAssetDepth, called directly or through the UI-change event, count
 * lifts in mShowDepthCount and keep the order to restore in mUIGroupDepth. DiamondsNode calls back
 * to release one lift per finished count-up and one per dropped count-up.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>
/// The top bar (<see cref="UIFormId.PlayerInfoForm"/>): gems with a video offer, stamina with the refill form, the
/// sound toggle and the online gems. It is the landing point of flying icons, and lifts its gem counter above every
/// form while gems fly to it: one lift per on-top flight, released as each count-up completes or is dropped.
/// </summary>
public sealed class PlayerInfoForm : MyQZHCanvasForm, IPlayerInfoForm
{
    public const int LiftedOrder = 32767;
    public const string SoundOnSprite = "Home/ui_icon_shengyin_1";
    public const string SoundOffSprite = "Home/ui_icon_shengyin_2";

    public SceneObject? Content;
    public DiamondsNode? DiamondsNode;
    public StaminaNode? StaminaNode;
    public Button? OnlineRewardBtn;
    public Button? SettingBtn;

    public int mShowDepthCount { get; private set; }

    /// <summary>
    /// The sorting order the gem canvas returns to once no lift is held; it is captured while
    /// mShowDepthCount is 0.
    /// </summary>
    public int mUIGroupDepth { get; private set; }

    public bool Mute { get; private set; }

    private static SettingComponent? Settings => GameEntryBase.Setting;

    private static BrickGameManager? Game => MetaGameLinks.Instance.Game;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Content = FindChild("Content");
        DiamondsNode = FindTransform<DiamondsNode>("Content/DiamondsNode");
        StaminaNode = FindTransform<StaminaNode>("Content/StaminaNode");
        SettingBtn = FindTransformToBtn("Content/SettingBtn", OnSettingClick);
        OnlineRewardBtn = FindTransformToBtn("Content/OnlineRewardBtn", OnOnlineRewardClick);
        if (DiamondsNode != null)
        {
            // InitUI has to come first: it looks up the Button used below, and the canvas and icon
            // that the lifts and OnOpen read.
            DiamondsNode.InitUI();
            DiamondsNode.AminEndAction = ResetAssetDepth;
            DiamondsNode.OffsetsDropped = ReleaseLifts;
            DiamondsNode.Button?.OnClick.AddListener(OnDiamondsClick);
        }

        if (StaminaNode != null)
        {
            StaminaNode.InitUI();
            StaminaNode.RefreshAsset();
            StaminaNode.Button?.OnClick.AddListener(OnStaminaClick);
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        AssetEffectManager effects = AssetEffectManager.Instance;
        effects.EndTransform_Gem = DiamondsNode?.DianondsIcon?.Transform;
        effects.EndTransform_Stamina = StaminaNode?.Icon?.Transform;
        if (Game != null) Game.CurPlayerInfoForm = this;
        Mute = Settings?.GetBool(SoundExtension.MutedKey(SoundExtension.SoundGroupName), false) ?? false;
        ShowSoundState(Mute);
        // A null offset resets the counter to the stored gems; the count-ups it drops come back
        // through OffsetsDropped and release one lift each.
        DiamondsNode?.RefreshAsset(null);
        StaminaNode?.RefreshAsset();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        Game?.ClearPlayerInfoForm();
        base.OnClose(isShutdown, userData);
        AssetEffectManager effects = AssetEffectManager.Instance;
        effects.EndTransform_Gem = null;
        effects.EndTransform_Stamina = null;
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        // Follows the canvas order while nothing is lifted. During a lift the canvas may carry
        // LiftedOrder, and storing that would leave the counter on top after the last release.
        if (DiamondsNode?.DiamondsCanvas is { } canvas && mShowDepthCount == 0) mUIGroupDepth = canvas.SortingOrder;
    }

    public override void OnUIChange()
    {
        base.OnUIChange();
        switch (UIChangeEventArgs?.EventType)
        {
            case UIChangeEventType.ShowAssetDepth:
                ShowAssetDepth();
                break;
            case UIChangeEventType.ResetAssetDepth:
                ResetAssetDepth();
                break;
        }
    }

    /// <summary>Shows or hides the bar's content; shown again, its counters read the stored values, which may have changed meanwhile.</summary>
    public void BgContentShow(bool show)
    {
        Content?.TrySetActive(show);
        if (!show) return;
        DiamondsNode?.RefreshAsset(null);
        StaminaNode?.RefreshAsset();
    }

    public void ShowAssetDepth()
    {
        // The first lift alone saves the order. With an order of 120, two calls save 120, set
        // 32767 and count to 2; saving again on the second call would replace 120 with 32767.
        if (mShowDepthCount == 0 && DiamondsNode?.DiamondsCanvas is { } canvas)
        {
            mUIGroupDepth = canvas.SortingOrder;
            canvas.SortingOrder = LiftedOrder;
        }

        mShowDepthCount++;
    }

    /// <summary>
    /// Gives back one lift and restores the saved order when none is left: from 2, the first call
    /// leaves 1 and keeps the canvas lifted, the second reaches 0 and writes mUIGroupDepth. A call
    /// with no lift held goes to -1, is put back to 0 and writes the saved order again.
    /// </summary>
    public void ResetAssetDepth()
    {
        mShowDepthCount--;
        if (mShowDepthCount > 0) return;
        mShowDepthCount = 0;
        if (DiamondsNode?.DiamondsCanvas is { } canvas) canvas.SortingOrder = mUIGroupDepth;
    }

    public void OnDiamondsClick()
    {
        PlayBtnSound();
        // Captured once, so the amount the watch-ad form shows and the amount its callback grants
        // are the same number.
        int gems = Game?.Config.AdAddGem ?? 0;
        Transform? icon = DiamondsNode?.DianondsIcon?.Transform;
        UiManager.Instance.OpenUIForm(UIFormId.WatchAdForm, new WatchAdData
        {
            AddGem = gems,
            CallBackAction = () =>
            {
                StatManager.OnEvent(StatKey.Main_Add_Click);
                Game?.AddGemOnShowForm(gems, null, icon, true, true);
            },
        });
    }

    public void OnStaminaClick()
    {
        PlayBtnSound();
        UiManager.Instance.OpenUIForm(UIFormId.StaminaForm, new StaminaFormData { GameMode = GameMode.Stage });
    }

    public void OnSettingClick()
    {
        PlayBtnSound();
        bool wasMuted = Settings?.GetBool(SoundExtension.MutedKey(SoundExtension.SoundGroupName), false) ?? false;
        Mute = wasMuted;
        // The flipped flag goes to the saved setting, the live sound group and the icon. A missing
        // setting reads as not muted, so the first click mutes.
        Settings?.SetBool(SoundExtension.MutedKey(SoundExtension.SoundGroupName), !wasMuted);
        GameEntryBase.Sound?.Mute(SoundExtension.SoundGroupName, !wasMuted);
        ShowSoundState(!wasMuted);
    }

    public void OnOnlineRewardClick()
    {
        PlayBtnSound();
        StatManager.OnEvent(StatKey.Main_Online_Click);
        var aim = new FreeDiamondsFormData { GemTransform = DiamondsNode?.DianondsIcon?.Transform };
        if (UiManager.Instance.OpenUIForm(UIFormId.FreeDiamondsForm, aim) is null)
            QZDebug.Error("The online gems form could not open.");
    }

    private void ReleaseLifts(int count)
    {
        for (int i = 0; i < count; i++) ResetAssetDepth();
    }

    /// <summary>
    /// Swaps the sprite when the button's target graphic is an Image; otherwise it does nothing.
    /// </summary>
    private void ShowSoundState(bool muted)
    {
        if (SettingBtn?.TargetGraphic is Image image) UIUtils.ReplaceImageAtlasInModules(image, muted ? SoundOffSprite : SoundOnSprite);
    }
}
