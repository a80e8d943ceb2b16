/*
 * Runs the popup that starts a classic or hundred-ball game. OnInit finds the controls by path,
 * and OnOpen stores the payload, shows the panel of its mode and fills in scores, rewards and the
 * ad text. Both start buttons end in GotoStartGame: the play button goes there directly with 0
 * extra balls, the ad button only after OnAdAnswer reports success. Mode is the shared state that
 * decides the panel, the ball count and the game started.
 */
using Numbrick.Core;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Data;
using Numbrick.Play.Records;
using Numbrick.Platform;
using Numbrick.UI;

namespace Numbrick.Meta.Home;

/// <summary>
/// The popup before a classic or hundred-ball game: the classic scores or the hundred-ball bar with its preview
/// and gem rewards, a play button and a rewarded-video button that starts the same game with extra balls.
/// </summary>
public sealed class StartGameForm : MyQZHCanvasForm
{
    public const string AdPlaceId = QZAdPlaceId.sp_001;

    /// <summary>
    /// Both sources are functions called at the moment of use, so the form can be built before a
    /// game or cameras exist. The functions themselves must not be null, but the game they return
    /// may be.
    /// </summary>
    private readonly Func<BrickGameManager?> m_Game;
    private readonly Func<IReadOnlyList<Numbrick.Engine.Rendering.Camera>> m_Cameras;

    public Numbrick.Engine.Scenes.SceneObject? HundredBallNode;
    public Numbrick.Engine.Scenes.SceneObject? ClassicNode;
    public Text? BestText;
    public Text? LastText;
    public RawImage? StageIcon;
    public Image? Bar;
    public Text? BarText;
    public Text? GemRewardText1;
    public Text? GemRewardText2;
    public Button? CloseBtn;
    public Button? PlayBtn;
    public Button? AdBtn;
    public Text? AdText;
    public Text? PlayText;

#pragma warning disable IDE1006 // Names as the design documents give them
    private StartGameFormData? mFormData;
#pragma warning restore IDE1006

    public StartGameForm(Func<BrickGameManager?> game, Func<IReadOnlyList<Numbrick.Engine.Rendering.Camera>> cameras)
    {
        m_Game = game ?? throw new ArgumentNullException(nameof(game));
        m_Cameras = cameras ?? throw new ArgumentNullException(nameof(cameras));
    }

    /// <summary>
    /// Without a stored payload the form acts as the hundred-ball popup.
    /// </summary>
    public GameMode Mode => mFormData?.GameMode ?? GameMode.HundredBall;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // These paths have to match the node names StartGameFormTemplate builds; renaming a node
        // there means changing its path here.
        AnimationTransform = FindChild("Content")?.Transform;
        CloseBtn = FindTransformToBtn("Content/CloseBtn", OnCloseClick);
        PlayBtn = FindTransformToBtn("Content/PlayBtn", OnPlayBtnClick);
        AdBtn = FindTransformToBtn("Content/AdBtn", OnAdBtnClick);
        PlayText = FindTransform<Text>("Content/PlayBtn/Text");
        AdText = FindTransform<Text>("Content/AdBtn/Text");
        HundredBallNode = FindChild("Content/HundredBallNode");
        ClassicNode = FindChild("Content/ClassicNode");
        BestText = FindTransform<Text>("Content/ClassicNode/BestText");
        LastText = FindTransform<Text>("Content/ClassicNode/LastText");
        StageIcon = FindTransform<RawImage>("Content/HundredBallNode/StageIcon");
        Bar = FindTransform<Image>("Content/HundredBallNode/BarBg/Bar");
        BarText = FindTransform<Text>("Content/HundredBallNode/BarBg/BarText");
        GemRewardText1 = FindTransform<Text>("Content/HundredBallNode/Reward1/Text");
        GemRewardText2 = FindTransform<Text>("Content/HundredBallNode/Reward2/Text");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Any other user data, null included, leaves the earlier payload in place, so the form
        // reopens in its last mode.
        if (userData is StartGameFormData formData) mFormData = formData;
        GameMode mode = Mode;
        // The panels are switched before the game is checked, so the right one shows even when
        // there is no game to fill it from.
        HundredBallNode?.SetActive(mode == GameMode.HundredBall);
        ClassicNode?.SetActive(mode == GameMode.Classic);
        if (PlayText is not null) PlayText.Content = HomeActions.Text("StartGameForm.PlayText");
        BrickGameManager? game = m_Game();
        if (game is null) return;
        GameData data = game.GameData;
        if (mode == GameMode.Classic)
        {
            if (BestText is not null) BestText.Content = HomeActions.Text("StartGameForm.Best", data.ClassicHighestScore);
            if (LastText is not null) LastText.Content = HomeActions.Text("StartGameForm.Last", data.ClassicLastScore);
        }
        else if (mode == GameMode.HundredBall)
        {
            IReadOnlyList<Numbrick.Engine.Rendering.Camera> cameras = m_Cameras();
            // The slot counts from 1 and the list from 0: slot 3 would read cameras[2] and need at
            // least three cameras. If the camera or its target texture is missing, the picture
            // keeps what it had.
            if (StageIcon is not null && cameras.Count > BrickGameManager.HundredBallPreviewSlot - 1
                && cameras[BrickGameManager.HundredBallPreviewSlot - 1].TargetTexture is { } target) StageIcon.Show(target);
            if (GemRewardText1 is not null) GemRewardText1.Content = QZString.Format("X{0}", game.Config.HundredBallReward1GemNum);
            if (GemRewardText2 is not null) GemRewardText2.Content = QZString.Format("X{0}", game.Config.HundredBallReward2GemNum);
            if (BarText is not null) BarText.Content = ChallangesTabNode.HundredBallBarText(data.HundredBallScore);
            if (Bar is not null) Bar.FillAmount = data.HundredBallScore / (float)ChallangesTabNode.HundredBallTarget;
        }
        else
        {
            // A mode outside the two has no extra balls to offer, so the ad text is left
            // untouched.
            return;
        }
        if (AdText is not null) AdText.Content = HomeActions.Text("StartGameForm.AdText", ExtraBalls(game.Config, mode));
    }

    /// <summary>The extra balls the advertisement button gives a mode.</summary>
    public static int ExtraBalls(GameConfigData config, GameMode mode) => mode switch
    {
        GameMode.Classic => config.ClassicAddBallCount,
        GameMode.HundredBall => config.AdAddBallCount,
        _ => 0,
    };

    public void OnPlayBtnClick()
    {
        PlayBtnSound();
        GotoStartGame(0);
    }

    public void OnAdBtnClick()
    {
        PlayBtnSound();
        // The flag blocks further taps while an ad is pending; OnAdAnswer releases it whether the
        // ad succeeded or not.
        if (IsClickBtn) return;
        IsClickBtn = true;
        AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, AdPlaceId, 0, 0), OnAdAnswer);
    }

    private void OnAdAnswer(bool success, AdResultsData result)
    {
        GameMode mode = Mode;
        BrickGameManager? game = m_Game();
        // The pattern covers both modes as one test, so success and a present game are required
        // for either. A failed ad leaves the popup open for another try.
        if (success && game is not null && mode is GameMode.Classic or GameMode.HundredBall) GotoStartGame(ExtraBalls(game.Config, mode));
        IsClickBtn = false;
    }

    /// <summary>
    /// Without a game it returns before anything is logged or closed, so the popup stays usable.
    /// </summary>
    public void GotoStartGame(int ballCount)
    {
        BrickGameManager? game = m_Game();
        if (game is null) return;
        GameMode mode = Mode;
        if (mode == GameMode.Classic)
        {
            // The event name follows the ball count, not the button: 0 logs a plain play, anything
            // above 0 a start with added balls.
            HomeActions.Event(ballCount > 0 ? "Stage_mode2_addball" : "Stage_mode2_play");
            StatManager.StatGameStartByEndlessClick();
            HomeActions.Line("line_classicmode");
            game.StartGame(0, GameMode.Classic, ballCount);
        }
        else if (mode == GameMode.HundredBall)
        {
            HomeActions.Event(ballCount > 0 ? "Stage_mode3_addball" : "Stage_mode3_play");
            HomeActions.Event("Main_100balls_Click");
            HomeActions.Line("line_100ballsmode");
            game.StartGame(0, GameMode.HundredBall, ballCount);
        }
        // The game is started first, then the home form under the popup is closed, and the popup
        // itself last.
        HomeActions.Close(UIFormId.HomeForm);
        Close(true);
    }
}
