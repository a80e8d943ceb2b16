/*
 * Fills the challenges page of the home screen and starts its modes. OnInit connects the buttons
 * and writes the fixed hundred-ball rewards; OnOpen loads the preview boards, turns on their
 * cameras, shows their textures and refreshes marks and scores from the game data. Daily entries
 * go through OnDailyChallengeClick, which starts a game directly, while the hundred-ball entry
 * opens a start form first. The UI fields and the Game and PreviewCameras delegates are public and
 * must be set before OnInit and OnOpen, since missing ones are silently skipped.
 */
using System.Globalization;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Records;
using Numbrick.UI;

namespace Numbrick.Meta.Home;

/// <summary>
/// Page 3 of the home screen: three daily stages with live board previews and their gem reward, the daily
/// classic with its best score, and the hundred-ball entry with its bar towards 48,000.
/// </summary>
public sealed class ChallangesTabNode : Component
{
    public const int HundredBallTarget = 48000;
    /// <summary>
    /// Being a float, it makes the bar division fractional: a best score of 75 fills half the bar.
    /// </summary>
    public const float DailyClassicBarMax = 150f;
    public const string DailyCompleteKey = "Home.DailyComplete";

    /// <summary>
    /// In the daily stage arrays entry i belongs to stage i + 1, so stage 1 is at index 0.
    /// </summary>
    public SceneObject?[] mDailyStageReceived = new SceneObject?[3];
    public SceneObject?[] mDailyStagePlayIcon = new SceneObject?[3];

    /// <summary>The play face of each daily stage card; the received marker takes its place once the reward is taken.</summary>
    public SceneObject?[] mDailyStagePlayFace = new SceneObject?[3];
    public SceneObject?[] mDailyStageReward = new SceneObject?[3];
    public SceneObject?[] mDailyMaskIcon = new SceneObject?[3];
    public Text?[] mDailyStageRewardText = new Text?[3];
    public Button?[] mDailyStageBtn = new Button?[3];
    public RawImage?[] mDailyStageIcon = new RawImage?[3];
    public SceneObject? mDailyClassicReceived;
    public SceneObject? mDailyClassicPlayIcon;

    /// <summary>The daily classic's play face, given way to its received marker as the cards' faces are.</summary>
    public SceneObject? mDailyClassicPlayFace;
    public SceneObject? mDailyClassicIcon;
    public Text? mDailyClassicBest;
    public Image? mDailyClassicBar;
    public Button? mDailyClassicBtn;
    public Button? mHundredBallBtn;
    public Image? mHundredBallBar;
    public Text? mHundredBallBarGemReward1;
    public Text? mHundredBallBarGemReward2;
    public Text? mHundredBallBarValue;
    public Func<BrickGameManager?>? Game;

    /// <summary>The preview cameras; entry i draws daily stage i + 1, entry 3 the next hundred-ball board.</summary>
    public Func<IReadOnlyList<Camera>>? PreviewCameras;

    /// <summary>
    /// Must run once per instance: a second call would add the listeners again and one tap would be
    /// handled twice. The buttons are connected before the game is looked up, so they work even if
    /// the game appears later.
    /// </summary>
    public void OnInit()
    {
        mDailyStageBtn[0]?.OnClick.AddListener(() => OnDailyChallengeClick(GameMode.DailyStageChallenge, 1));
        mDailyStageBtn[1]?.OnClick.AddListener(() => OnDailyChallengeClick(GameMode.DailyStageChallenge, 2));
        mDailyStageBtn[2]?.OnClick.AddListener(() => OnDailyChallengeClick(GameMode.DailyStageChallenge, 3));
        mDailyClassicBtn?.OnClick.AddListener(() => OnDailyChallengeClick(GameMode.DailyClassicChallenge, 0));
        mHundredBallBtn?.OnClick.AddListener(OnHundredBallClick);
        BrickGameManager? game = Game?.Invoke();
        if (game is null) return;
        if (mHundredBallBarGemReward1 is not null) mHundredBallBarGemReward1.Content = QZString.Format("X{0}", game.Config.HundredBallReward1GemNum);
        if (mHundredBallBarGemReward2 is not null) mHundredBallBarGemReward2.Content = QZString.Format("X{0}", game.Config.HundredBallReward2GemNum);
    }

    public void OnOpen()
    {
        BrickGameManager? game = Game?.Invoke();
        if (game is null) return;
        // The preview boards are loaded before the cameras that draw them are switched on.
        game.LoadHomeModelBrick();
        IReadOnlyList<Camera> cameras = PreviewCameras?.Invoke() ?? [];
        HomeScreens.ShowPreviewCameras(cameras, true);
        // Stops at the shorter list. With three icons and four cameras the fourth camera is
        // switched on above but gets no picture here.
        for (int i = 0; i < mDailyStageIcon.Length && i < cameras.Count; i++)
        {
            if (mDailyStageIcon[i] is { } icon && cameras[i].TargetTexture is { } target) icon.Show(target);
        }
        RefreshDailyChallengeUI();
        int score = game.GameData.HundredBallScore;
        if (mHundredBallBarValue is not null) mHundredBallBarValue.Content = HundredBallBarText(score);
        // The cast keeps the fraction: 12,000 of 48,000 fills 0.25, where integer division would
        // give 0.
        if (mHundredBallBar is not null) mHundredBallBar.FillAmount = score / (float)HundredBallTarget;
    }

    public void OnClose()
    {
    }

    /// <summary>The preview cameras draw only while the home screen shows.</summary>
    public void HidePreviews() => HomeScreens.ShowPreviewCameras(PreviewCameras?.Invoke() ?? [], false);

    public void RelaodBottomTabNodeView(bool show)
    {
    }

    /// <summary>
    /// Derives each entry's marks from its reward flag in the game data and keeps no state of its
    /// own, so it can be called again whenever the data changes.
    /// </summary>
    public void RefreshDailyChallengeUI()
    {
        BrickGameManager? game = Game?.Invoke();
        if (game is null) return;
        GameData data = game.GameData;
        for (int n = 1; n <= 3; n++)
        {
            // One flag decides the received marker, play face, mask and reward badge together, so
            // the marks of a card cannot drift apart.
            DailyEntryMarks marks = DailyEntryMarks.Of(IsStageTaken(data, n));
            int i = n - 1;
            mDailyStageReceived[i]?.SetActive(marks.Received);
            // The separate play icon is switched off whether or not the reward was taken; the play
            // face is what shows that the stage is open.
            mDailyStagePlayIcon[i]?.SetActive(false);
            mDailyStagePlayFace[i]?.SetActive(marks.PlayFace);
            mDailyMaskIcon[i]?.SetActive(marks.Mask);
            mDailyStageReward[i]?.SetActive(marks.RewardBadge);
            if (mDailyStageRewardText[i] is { } text) text.Content = game.Config.DailyStageChallengeReward.ToString(CultureInfo.InvariantCulture);
        }

        if (mDailyClassicBest is not null) mDailyClassicBest.Content = data.DailyClassicBestScore.ToString(CultureInfo.InvariantCulture);
        if (mDailyClassicBar is not null) mDailyClassicBar.FillAmount = data.DailyClassicBestScore / DailyClassicBarMax;
        // The classic's marks depend on its third reward flag, the same one that blocks its start
        // in OnDailyChallengeClick.
        DailyEntryMarks classic = DailyEntryMarks.Of(data.IsDailyClassicReward3);
        mDailyClassicReceived?.SetActive(classic.Received);
        mDailyClassicPlayIcon?.SetActive(false);
        mDailyClassicPlayFace?.SetActive(classic.PlayFace);
        mDailyClassicIcon?.SetActive(classic.Mask);
    }

    /// <summary>
    /// Starts a daily stage (index 1 to 3) or, for a different mode, the daily classic, where
    /// stageIndex is not read. An entry whose reward is taken shows a toast and starts nothing.
    /// </summary>
    public void OnDailyChallengeClick(GameMode gameMode, int stageIndex)
    {
        BrickGameManager? game = Game?.Invoke();
        // The pattern also fails when there is no home form, so a tap counts only while one exists
        // and is not locked by another click.
        if (game is null || game.CurHomeForm is not { IsClickBtn: false }) return;
        HomeActions.PlayClick();
        GameData data = game.GameData;
        int stage;
        int statIndex;
        if (gameMode == GameMode.DailyStageChallenge)
        {
            if (stageIndex < 1 || stageIndex > 3) return;
            if (IsStageTaken(data, stageIndex))
            {
                HomeActions.Toast(HomeActions.Text(DailyCompleteKey));
                return;
            }
            // The switch turns the card number into the stage id stored for the day. The range
            // check above leaves just 3 for the last arm.
            stage = stageIndex switch { 1 => data.DailyStageChallengeId1, 2 => data.DailyStageChallengeId2, _ => data.DailyStageChallengeId3 };
            statIndex = stageIndex;
        }
        else
        {
            if (data.IsDailyClassicReward3)
            {
                HomeActions.Toast(HomeActions.Text(DailyCompleteKey));
                return;
            }
            stage = 0;
            // Stages report as 1 to 3, so the classic takes 4 and its events read "mode2_game_4".
            statIndex = 4;
        }

        if (Numbrick.Platform.StatManager.IsUnlockModeGo)
        {
            // The flag is used up here, so the extra "stage_mode2_" event is sent for the first
            // game started after it was set and not for later ones.
            Numbrick.Platform.StatManager.IsUnlockModeGo = false;
            HomeActions.Event(QZString.Format("stage_mode2_{0}", statIndex));
        }
        HomeActions.Event(QZString.Format("mode2_game_{0}", statIndex));
        // The game is started before the home form is closed, and the taken checks have already
        // returned by this point.
        game.StartGame(stage, gameMode, 0);
        HomeActions.Close(UIFormId.HomeForm);
    }

    public void OnHundredBallClick()
    {
        BrickGameManager? game = Game?.Invoke();
        if (game is null || game.CurHomeForm is not { IsClickBtn: false }) return;
        HomeActions.PlayClick();
        // Unlike the daily entries, this leaves the home form open and passes the mode on to the
        // start form.
        HomeActions.Open(UIFormId.StartGameForm, new StartGameFormData { GameMode = GameMode.HundredBall });
    }

    /// <summary>"12,345/48,000" in the player's culture.</summary>
    public static string HundredBallBarText(int score) =>
        score.ToString("N0", CultureInfo.CurrentCulture) + "/" + HundredBallTarget.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>
    /// Maps the stage number, counted from 1, to its own reward flag. Numbers outside 1 to 3 count
    /// as not taken, so callers have to check the range themselves.
    /// </summary>
    public static bool IsStageTaken(GameData data, int n) => n switch
    {
        1 => data.IsDailyStageChallengeReward1,
        2 => data.IsDailyStageChallengeReward2,
        3 => data.IsDailyStageChallengeReward3,
        _ => false,
    };
}
