/*
 * Runs the popup shown before a cannon game, where gem boxes are opened and the game is started.
 * ReloadUI redraws stock, bar and box clip from the game data, on opening and after a box has been
 * opened. Opening a box goes from OnOpenBoxClick through PlayBoxAnim to AnimComplete, which grants
 * the gems when the timer ends. IsClickBtn is the shared lock: it is set while a box opens, a game
 * starts or the popup closes, and it blocks box and play taps meanwhile.
 */
using System.Globalization;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Timers;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.UI;

namespace Numbrick.Meta.Home;

/// <summary>
/// The popup before a cannon game: the bar towards the next gem box, the boxes in stock (a tap opens one with a
/// 1.3 s animation that grants its gems), and a play button that needs enough stamina.
/// </summary>
public sealed class CannonStartForm : MyQZHCanvasForm
{
    public const float BoxOpenSeconds = 1.3f;

    private readonly Func<BrickGameManager?> m_Game;

    public Text? Title;
    public Text? DescText;
    public Text? BoxCountText;
    public Text? BarValueText;
    public Image? Bar;
    public Button? CloseBtn;
    public Button? PlayBtn;
    public Button? BoxBtn;
    public ClipPlayer? BoxAnim;

#pragma warning disable IDE1006 // Names as the design documents give them
    /// <summary>
    /// Pending box opening. It is kept so that OnClose can cancel it before AnimComplete runs.
    /// </summary>
    private TimerHandle mBoxAnimTimer;
#pragma warning restore IDE1006
    private Action? m_OnBoxOpened;

    public CannonStartForm(Func<BrickGameManager?> game) => m_Game = game ?? throw new ArgumentNullException(nameof(game));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild("Content")?.Transform;
        CloseBtn = FindTransformToBtn("Content/CloseBtn", OnCloseClick);
        PlayBtn = FindTransformToBtn("Content/PlayBtn", OnPlayClick);
        BoxBtn = FindTransformToBtn("Content/BoxBtn", OnOpenBoxClick);
        Title = FindTransform<Text>("Content/Title/Text");
        DescText = FindTransform<Text>("Content/DescText");
        BoxCountText = FindTransform<Text>("Content/BoxBtn/BoxCount/Text");
        BarValueText = FindTransform<Text>("Content/BarBg/BarText");
        Bar = FindTransform<Image>("Content/BarBg/Bar");
        BoxAnim = FindTransform<ClipPlayer>("Content/BoxBtn/BoxAnim");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (Title is not null) Title.Content = HomeActions.Text("CannonStartForm.Title");
        BrickGameManager? game = m_Game();
        if (game is null) return;
        if (DescText is not null)
            DescText.Content = Context.Localization?.GetString("CannonStartForm.Desc", game.Config.CannonBoxGemNumMin, game.Config.CannonBoxGemNumMax) ?? "";
        ReloadUI(true);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // The lock is released here because closing and a successful start both leave it set;
        // otherwise the next opening would ignore taps.
        IsClickBtn = false;
        // Closing during the animation cancels AnimComplete, the step that calls OpenCannonBox, so
        // this popup neither opens the box nor grants its gems.
        Context.Timers?.Cancel(ref mBoxAnimTimer);
        if (BoxCountText is not null) Context.Tweens?.KillTweensOf(BoxCountText.Transform);
        base.OnClose(isShutdown, userData);
    }

    public override void OnCloseClick()
    {
        // Locks the box and play buttons before the close begins, so a tap during closing starts
        // nothing.
        IsClickBtn = true;
        base.OnCloseClick();
    }

    /// <summary>The box stock, the bar and the box animation: "wait_1" with boxes, else "idle" on opening and "wait_2" after the last box.</summary>
    public void ReloadUI(bool isInit)
    {
        BrickGameManager? game = m_Game();
        if (game is null) return;
        int boxes = game.GameData.CannonBoxCount;
        int max = game.Config.CannonBoxScoreMax;
        if (BoxCountText is not null) BoxCountText.Content = boxes.ToString(CultureInfo.InvariantCulture);
        if (BarValueText is not null) BarValueText.Content = QZString.Format("{0}/{1}", game.GameData.CannonScore, max);
        // A score of 30 with a maximum of 120 fills 0.25 of the bar. The cast avoids integer
        // division, and a maximum of zero gives an empty bar.
        if (Bar is not null) Bar.FillAmount = max > 0 ? game.GameData.CannonScore / (float)max : 0f;
        string clip;
        if (boxes != 0)
        {
            if (BoxCountText is not null)
            {
                // PlayBoxAnim shrinks the count to nothing, so its scale is restored before the
                // badge shows again.
                BoxCountText.Transform.LocalScale = Vector3.One;
                BoxCountText.SceneObject.Parent?.SetActive(true);
            }
            clip = "wait_1";
        }
        else
        {
            BoxCountText?.SceneObject.Parent?.SetActive(false);
            // Opening the popup with no boxes plays "idle"; using up the last box calls this with
            // isInit false and plays "wait_2".
            clip = isInit ? "idle" : "wait_2";
        }
        BoxAnim?.SetToSetupPose();
        BoxAnim?.Play(clip, true);
    }

    public string? BoxClip => BoxAnim?.CurrentClipName;

    public void OnOpenBoxClick()
    {
        PlayBtnSound();
        BrickGameManager? game = m_Game();
        // Stops a second tap while a box is opening, and a tap with no box in stock.
        if (IsClickBtn || game is null || game.GameData.CannonBoxCount == 0) return;
        IsClickBtn = true;
        PlayBoxAnim();
    }

    private void PlayBoxAnim()
    {
        BoxAnim?.SetToSetupPose();
        BoxAnim?.Play("open");
        m_OnBoxOpened ??= AnimComplete;
        // The reward waits for the clip to finish. Without a timer service it is granted at once.
        if (Context.Timers is { } timers) mBoxAnimTimer = timers.After(BoxOpenSeconds, m_OnBoxOpened);
        else AnimComplete();
        if (BoxCountText is null) return;
        Context.Tweens?.KillTweensOf(BoxCountText.Transform);
        BoxCountText.Transform.LocalScale = Vector3.One;
        // The count shrinks away in 0.5 s, well inside the 1.3 s opening, and ReloadUI later shows
        // the new stock at full size.
        Context.Tweens?.Scale(BoxCountText.Transform, 0f, 0.5f);
    }

    private void AnimComplete()
    {
        // The timer has fired, so its handle is dropped and OnClose has nothing old to cancel.
        mBoxAnimTimer = default;
        BrickGameManager? game = m_Game();
        if (game is not null)
        {
            // The box is opened before the reload, so ReloadUI already reads the stock that
            // results from it.
            int gems = game.OpenCannonBox();
            game.AddGemOnShowForm(gems, null, null, true, true);
        }
        IsClickBtn = false;
        ReloadUI(false);
    }

    public void OnPlayClick()
    {
        PlayBtnSound();
        if (IsClickBtn) return;
        IsClickBtn = true;
        HomeActions.Event("Cannon_play_click");
        HomeActions.ClearUnlockModeGo();
        BrickGameManager? game = m_Game();
        if (game is null)
        {
            IsClickBtn = false;
            return;
        }
        // With enough stamina the game starts first and then this popup and the home form close.
        // Otherwise the popup stays open, the lock is released and the stamina screen opens for
        // cannon mode.
        if (StaminaManager.Instance.CheckEnoughStamina())
        {
            HomeActions.Line("line_cannon_stage");
            game.StartGame(game.NextCannonId, GameMode.Cannon, 0);
            Close(true);
            HomeActions.Close(UIFormId.HomeForm);
            return;
        }
        IsClickBtn = false;
        HomeActions.OpenStamina(GameMode.Cannon);
    }
}
