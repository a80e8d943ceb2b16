using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Rewards;

namespace Numbrick.Play.Board;

/// <summary>The rewarded side of the progress record, kept by <see cref="ProgressRewards"/>; a match end pays through it.</summary>
public sealed partial class BrickGameManager : IMatchRewards
{
    /// <summary>Stars per star chest.</summary>
    public const int StageRewardStarNum = 20;

    /// <summary>Hundred-ball points per chest cycle.</summary>
    public const int HundredBallMaxScore = 48000;

    /// <summary>Where rewards are shown and granted; set once by the boot. Empty parts grant at once.</summary>
    public PlayRewardServices RewardServices
    {
        get => m_Progress.RewardServices;
        set => m_Progress.RewardServices = value;
    }

    /// <summary>The stage clear rewards; set once by the boot. Without them no stage pays a clear reward.</summary>
    public StageManager? StageRewards
    {
        get => m_Progress.StageRewards;
        set => m_Progress.StageRewards = value;
    }

    /// <summary>A mode-unlock announcement waits for the result screen; it clears the flag when it shows it.</summary>
    public bool IsShowUnlockForm
    {
        get => m_Progress.IsShowUnlockForm;
        set => m_Progress.IsShowUnlockForm = value;
    }

    /// <summary>The level list the pending announcement opens.</summary>
    public TabType UnlockTab => m_Progress.UnlockTab;

    /// <summary>Stars the stage just won added to its entry.</summary>
    public int StageNewStarNum => m_Progress.StageNewStarNum;

    /// <summary>The cannon unlock was announced; the stage page plays the cannon button's unlock once and clears it.</summary>
    public bool IsShowUnlockCannonAnim { get; set; }

    /// <summary>The level list the stage page shows; the unlock announcement's go button sets the unlocked mode.</summary>
    public TabType CurTabType { get; set; } = TabType.Stage;

    /// <summary>Raises the daily-tab announcement for the next stage result screen.</summary>
    public void UnlockDaily() => RequestUnlockAnnouncement(TabType.Daily);

    /// <summary>Queues the reward popup; without a popup registered the gems are granted at once.</summary>
    public void QueueRewardPopup(GetRewardData data) => m_Progress.QueueRewardPopup(data);

    /// <inheritdoc cref="ProgressRewards.AddGem"/>
    public bool AddGem(int num, bool needRefreshAsset) => m_Progress.AddGem(num, needRefreshAsset);

    public bool CheckGemEnough(int count) => m_Progress.CheckGemEnough(count);

    /// <inheritdoc cref="ProgressRewards.AddGemOnShowEffect"/>
    public void AddGemOnShowEffect(int num, Transform? startTransform, Transform? endTransform, bool isShowTopNode, bool isAdd) =>
        m_Progress.AddGemOnShowEffect(num, startTransform, endTransform, isShowTopNode, isAdd);

    /// <inheritdoc cref="ProgressRewards.AddGemOnShowForm"/>
    public void AddGemOnShowForm(int num, Transform? startTransform, Transform? endTransform, bool isShowTopNode, bool isShowEffect) =>
        m_Progress.AddGemOnShowForm(num, startTransform, endTransform, isShowTopNode, isShowEffect);

    /// <summary>The clear reward of <paramref name="stageId"/> is still to take.</summary>
    public bool CanGetStageReward(int stageId) => m_Progress.CanGetStageReward(stageId);

    /// <summary>
    /// The reward side of a stage win: queues the stage's clear reward when it is still to take, then records the
    /// win with the reward marked received.
    /// </summary>
    public void RecordStageClear() => RefreshStageData(m_Progress.QueueStageClearReward(m_Match.Stage));

    /// <summary>Records a won stage: receipt of its clear reward, best score, stars, the next entry and the cannon unlock.</summary>
    public void RefreshStageData(bool canReceived)
    {
        if (CurStageInfo == null) Log.Error("A stage win was recorded with no stage loaded; nothing changed.");
        else m_Progress.RecordStageWin(CurStageInfo, m_Scores.Score, canReceived);
    }

    /// <summary>Records a won cannon level: best score, stars and the next entry.</summary>
    public void RefreshCannonData(bool canReceived)
    {
        if (CurCannonInfo == null) Log.Error("A cannon win was recorded with no cannon level loaded; nothing changed.");
        else m_Progress.RecordCannonWin(CurCannonInfo, m_Scores.Score, canReceived);
    }

    /// <inheritdoc cref="ProgressRewards.GetStageBarStar"/>
    public int GetStageBarStar() => m_Progress.GetStageBarStar();

    /// <inheritdoc cref="ProgressRewards.GetRewardStarNum"/>
    public int GetRewardStarNum(bool isCountNew) => m_Progress.GetRewardStarNum(isCountNew);

    /// <inheritdoc cref="ProgressRewards.GetStageStarNum"/>
    public int GetStageStarNum() => m_Progress.GetStageStarNum();

    public int GetCannonStarNum() => m_Progress.GetCannonStarNum();

    /// <inheritdoc cref="ProgressRewards.RefreshStageStarData"/>
    public void RefreshStageStarData() => m_Progress.RefreshStageStarData();

    public void SetIsGetStageStarReward1(bool isGet) => m_Progress.SetIsGetStageStarReward1(isGet);

    public void SetIsGetStageStarReward2(bool isGet) => m_Progress.SetIsGetStageStarReward2(isGet);

    /// <summary>The caller sets the cannon level's own flags; this only saves them.</summary>
    public void SetIsGetCannonStarReward1(bool isGet) => SaveGameData();

    /// <inheritdoc cref="SetIsGetCannonStarReward1"/>
    public void SetIsGetCannonStarReward2(bool isGet) => SaveGameData();

    /// <summary>Names the map of the next hundred-ball match: the ids run 1 to 30 and wrap.</summary>
    public void AddHundredBallInfoId()
    {
        int id = GameData.HundredBallInfoId;
        GameData.HundredBallInfoId = id >= MatchMapReader.HundredBallMapCount ? 1 : id + 1;
        SaveGameData();
    }

    /// <summary>Adds the game's score to the hundred-ball total; a full cycle starts the chests again.</summary>
    public void RefreshHundredBallData() => m_Progress.AddHundredBallScore(m_Scores.Score);

    public void SetIsGetHundredBallReward1(bool isGet) => m_Progress.SetIsGetHundredBallReward1(isGet);

    public void SetIsGetHundredBallReward2(bool isGet) => m_Progress.SetIsGetHundredBallReward2(isGet);

    /// <summary>
    /// Adds the game's score to the cannon points and turns every full box step into a box. With a box step the
    /// configuration got wrong (refused at start) the points still add up and no box is made.
    /// </summary>
    public void RefreshCannonBallData() => m_Progress.AddCannonBoxScore(m_Scores.Score);

    /// <summary>
    /// A test switch: adds <paramref name="score"/> cannon points as a played game would, turning full box steps into
    /// boxes. It acts only under a debug configuration; otherwise it changes nothing and says so in the log.
    /// </summary>
    public void TestRefreshCannonBallData(int score)
    {
        if (Numbrick.Core.GameEntryBase.QZConfig?.IsDebug != true)
        {
            Log.Warning("TestRefreshCannonBallData is a test switch of debug configurations; the cannon points stay as they are.");
            return;
        }
        m_Progress.AddCannonBoxScore(score);
    }

    /// <inheritdoc cref="ProgressRewards.OpenCannonBox"/>
    public int OpenCannonBox() => m_Progress.OpenCannonBox();

    internal void RecordStageWin(Records.StageInfo info, int score, bool canReceived) => m_Progress.RecordStageWin(info, score, canReceived);

    internal void RecordCannonWin(Records.CannonInfo info, int score, bool canReceived) => m_Progress.RecordCannonWin(info, score, canReceived);

    internal void AddHundredBallScore(int score) => m_Progress.AddHundredBallScore(score);

    internal void AddCannonBoxScore(int score) => m_Progress.AddCannonBoxScore(score);

    internal void RequestUnlockAnnouncement(TabType tab) => m_Progress.RequestUnlockAnnouncement(tab);

    private void SendEvent(string eventName) => RewardServices.Analytics?.OnEvent(eventName);
}
