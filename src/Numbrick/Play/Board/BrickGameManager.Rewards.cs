using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Records;
using Numbrick.Play.Rewards;
using Numbrick.Shell;

namespace Numbrick.Play.Board;

/// <summary>The rewarded side of the progress record: gems, level stars, the star chest, hundred-ball and cannon boxes.</summary>
public sealed partial class BrickGameManager : IMatchRewards
{
    /// <summary>Stars per star chest.</summary>
    public const int StageRewardStarNum = 20;

    /// <summary>Hundred-ball points per chest cycle.</summary>
    public const int HundredBallMaxScore = 48000;

    private int m_StageNewStarNum;

    /// <summary>Where rewards are shown and granted; set once by the boot. Empty parts grant at once.</summary>
    public PlayRewardServices RewardServices { get; set; } = new();

    /// <summary>The stage clear rewards; set once by the boot. Without them no stage pays a clear reward.</summary>
    public StageManager? StageRewards { get; set; }

    /// <summary>A mode-unlock announcement waits for the result screen; it clears the flag when it shows it.</summary>
    public bool IsShowUnlockForm { get; set; }

    /// <summary>The level list the pending announcement opens.</summary>
    public TabType UnlockTab { get; private set; }

    /// <summary>Stars the stage just won added to its entry.</summary>
    public int StageNewStarNum => m_StageNewStarNum;

    /// <summary>
    /// Adds <paramref name="num"/> gems (negative spends) and saves. A spend larger than the balance is refused:
    /// nothing changes and the answer is false. With <paramref name="needRefreshAsset"/> the gem counters are told.
    /// </summary>
    public bool AddGem(int num, bool needRefreshAsset)
    {
        long total = (long)GameData.GemNum + num;
        if (total < 0)
        {
            Log.Warning($"A spend of {-num} gems with {GameData.GemNum} held is refused.");
            return false;
        }
        GameData.GemNum = total > int.MaxValue ? int.MaxValue : (int)total;
        SaveGameData();
        if (needRefreshAsset) Notify(UIChangeEventType.RefreshAsset);
        return true;
    }

    public bool CheckGemEnough(int count) => GameData.GemNum >= count;

    /// <summary>
    /// Flies the gems to the counter, which counts up by <paramref name="num"/> when they land; with
    /// <paramref name="isAdd"/> they are added first (without a refresh, so the counter does not jump ahead).
    /// </summary>
    public void AddGemOnShowEffect(int num, Transform? startTransform, Transform? endTransform, bool isShowTopNode, bool isAdd)
    {
        if (isAdd && !AddGem(num, false)) return;
        var offset = new AssetOffset { AssetRequstId = 0, Offset = num };
        IRewardPresenter? presenter = RewardServices.Presenter;
        if (presenter == null)
        {
            Notify(UIChangeEventType.RefreshAsset, offset);
            return;
        }
        presenter.ShowGemFlight(num, startTransform, endTransform, isShowTopNode, () => Notify(UIChangeEventType.RefreshAsset, offset));
    }

    /// <summary>Queues the reward popup with <paramref name="num"/> gems; the popup grants them when it opens.</summary>
    public void AddGemOnShowForm(int num, Transform? startTransform, Transform? endTransform, bool isShowTopNode, bool isShowEffect)
    {
        var data = new GetRewardData
        {
            AssetRequstId = 0,
            StartTransform = startTransform,
            EndTransform = endTransform,
            IsShowTopNode = isShowTopNode,
            IsShowEffect = isShowEffect,
        };
        data.RewardDatas.Add(new RewardData { gid = ItemId.GemId, nums = num, ItemInfo = RewardServices.Items?.GemInfo });
        QueueRewardPopup(data);
    }

    /// <summary>
    /// The reward side of a stage win: queues the stage's clear reward when it is still to take, then records the
    /// win with the reward marked received.
    /// </summary>
    /// <summary>The clear reward of <paramref name="stageId"/> is still to take.</summary>
    public bool CanGetStageReward(int stageId) => StageRewards?.CanGetReward(stageId, GameMode.Stage) ?? false;

    public void RecordStageClear()
    {
        StageRewardUIData? reward = null;
        if (StageRewards != null && StageRewards.CanGetReward(m_CurStage, GameMode.Stage)) reward = StageRewards.GetStageRewardInfo(m_CurStage);
        if (reward != null) QueueRewardPopup(new GetRewardData { RewardDatas = reward.RewardDatas });
        RefreshStageData(reward != null);
    }

    /// <summary>Records a won stage: receipt of its clear reward, best score, stars, the next entry and the cannon unlock.</summary>
    public void RefreshStageData(bool canReceived)
    {
        if (CurStageInfo == null) Log.Error("A stage win was recorded with no stage loaded; nothing changed.");
        else RecordStageWin(CurStageInfo, m_Scores.Score, canReceived);
    }

    /// <summary>Records a won cannon level: best score, stars and the next entry.</summary>
    public void RefreshCannonData(bool canReceived)
    {
        if (CurCannonInfo == null) Log.Error("A cannon win was recorded with no cannon level loaded; nothing changed.");
        else RecordCannonWin(CurCannonInfo, m_Scores.Score, canReceived);
    }

    internal void RecordStageWin(StageInfo info, int score, bool canReceived)
    {
        m_StageNewStarNum = RefreshLevel(GameData.StageDatas, info.StageId, info.OneStar, info.TwoStar, info.ThreeStar, score, canReceived, out int previousStars);
        if (info.StageId == Config.UnlockCannon && previousStars == 0)
        {
            GameData.IsUnlockCannon = true;
            RequestUnlockAnnouncement(TabType.Cannon);
        }
        SaveGameData();
    }

    internal void RecordCannonWin(CannonInfo info, int score, bool canReceived)
    {
        RefreshLevel(GameData.CannonDatas, info.StageId, info.OneStar, info.TwoStar, info.ThreeStar, score, canReceived, out _);
        SaveGameData();
    }

    /// <summary>Progress inside the current star chest: all stage stars modulo 20.</summary>
    public int GetStageBarStar()
    {
        int sum = 0;
        List<StageData> list = GameData.StageDatas;
        for (int i = 0; i < list.Count; i++) sum += list[i].StarNum;
        return Normalise(sum);
    }

    /// <summary>
    /// Chest progress of the consecutively starred stages, with or without the stars of the game just won; always
    /// in 0 to 19, also when that game's stage lies outside the starred run.
    /// </summary>
    public int GetRewardStarNum(bool isCountNew)
    {
        int sum = GetStageStarNum();
        if (!isCountNew) sum -= m_StageNewStarNum;
        return Normalise(sum);
    }

    /// <summary>Stars of the stages from stage 1 up to the first stage without stars.</summary>
    public int GetStageStarNum() => ConsecutiveStars(GameData.StageDatas);

    public int GetCannonStarNum() => ConsecutiveStars(GameData.CannonDatas);

    /// <summary>Starts a new star-chest cycle.</summary>
    public void RefreshStageStarData()
    {
        GameData.IsGetStageStarReward1 = false;
        GameData.IsGetStageStarReward2 = false;
        SaveGameData();
    }

    public void SetIsGetStageStarReward1(bool isGet)
    {
        GameData.IsGetStageStarReward1 = isGet;
        if (isGet) SendEvent("Result_dia1");
        SaveGameData();
    }

    public void SetIsGetStageStarReward2(bool isGet)
    {
        GameData.IsGetStageStarReward2 = isGet;
        if (isGet) SendEvent("Result_dia2");
        SaveGameData();
    }

    /// <summary>The caller sets the cannon level's own flags; this only saves them.</summary>
    public void SetIsGetCannonStarReward1(bool isGet) => SaveGameData();

    /// <inheritdoc cref="SetIsGetCannonStarReward1"/>
    public void SetIsGetCannonStarReward2(bool isGet) => SaveGameData();

    /// <summary>Names the map of the next hundred-ball match: the ids run 1 to 30 and wrap.</summary>
    public void AddHundredBallInfoId()
    {
        int id = GameData.HundredBallInfoId;
        GameData.HundredBallInfoId = id >= HundredBallMapCount ? 1 : id + 1;
        SaveGameData();
    }

    /// <summary>Adds the game's score to the hundred-ball total; a full cycle starts the chests again.</summary>
    public void RefreshHundredBallData() => AddHundredBallScore(m_Scores.Score);

    internal void AddHundredBallScore(int score)
    {
        long total = (long)GameData.HundredBallScore + score;
        if (total >= HundredBallMaxScore)
        {
            GameData.HundredBallScore = 0;
            GameData.IsGetHundredBallReward1 = false;
            GameData.IsGetHundredBallReward2 = false;
        }
        else
        {
            GameData.HundredBallScore = (int)total;
        }
        SaveGameData();
    }

    public void SetIsGetHundredBallReward1(bool isGet)
    {
        GameData.IsGetHundredBallReward1 = isGet;
        SaveGameData();
    }

    public void SetIsGetHundredBallReward2(bool isGet)
    {
        GameData.IsGetHundredBallReward2 = isGet;
        SaveGameData();
    }

    /// <summary>
    /// Adds the game's score to the cannon points and turns every full box step into a box. With a box step the
    /// configuration got wrong (refused at start) the points still add up and no box is made.
    /// </summary>
    public void RefreshCannonBallData() => AddCannonBoxScore(m_Scores.Score);

    /// <summary>Adds <paramref name="score"/> cannon points; boxes in closed form, so no step can loop.</summary>
    internal void AddCannonBoxScore(int score)
    {
        if (score > 0)
        {
            long points = (long)GameData.CannonScore + score;
            int step = Config.CannonBoxScoreMax;
            if (step <= 0)
            {
                GameData.CannonScore = points > int.MaxValue ? int.MaxValue : (int)points;
            }
            else
            {
                GameData.CannonBoxCount += (int)(points / step);
                GameData.CannonScore = (int)(points % step);
            }
        }
        SaveGameData();
    }

    /// <summary>Opens one box and answers its gems (0 without a box); the caller grants them.</summary>
    public int OpenCannonBox()
    {
        if (GameData.CannonBoxCount <= 0) return 0;
        int gems = QZMath.RandomRange(Config.CannonBoxGemNumMin, Config.CannonBoxGemNumMax + 1);
        if (GameData.OpenCannonBoxCount == 0) gems = Config.OpenCannonBoxFirstGem;
        GameData.CannonBoxCount--;
        GameData.OpenCannonBoxCount++;
        SaveGameData();
        Notify(UIChangeEventType.ReloadCannonBoxCount);
        return gems;
    }

    /// <summary>
    /// Checks the reward values of the configuration at start and logs those it refuses: a box step of 0 or below
    /// would never fill a box, and fewer than three daily maps cannot fill the three daily slots.
    /// </summary>
    private void CheckRewardConfig()
    {
        if (Config.CannonBoxScoreMax <= 0)
            Log.Error($"CannonBoxScoreMax is {Config.CannonBoxScoreMax}; it must be above 0. Cannon points are kept but no box is made.");
        if (Config.DailyStageChallengeMaxId < DailySlotCount)
            Log.Error($"DailyStageChallengeMaxId is {Config.DailyStageChallengeMaxId}; it must be at least {DailySlotCount}. The daily slots wrap within the maps there are.");
    }

    internal void RequestUnlockAnnouncement(TabType tab)
    {
        IsShowUnlockForm = true;
        UnlockTab = tab;
    }

    /// <summary>Queues the popup; without one the rewards are granted here so they are never lost.</summary>
    private void QueueRewardPopup(GetRewardData data)
    {
        IRewardPresenter? presenter = RewardServices.Presenter;
        if (presenter != null)
        {
            presenter.QueueRewardPopup(data);
            return;
        }
        Log.Warning("No reward popup is registered; the gems of the reward are granted at once.");
        List<RewardData> rewards = data.RewardDatas;
        for (int i = 0; i < rewards.Count; i++)
        {
            if (rewards[i].ItemInfo == null || rewards[i].ItemInfo!.ItemType == 0) AddGem(rewards[i].nums, true);
            else Log.Warning($"The reward item {rewards[i].gid} needs the item manager and is not granted.");
        }
    }

    private void SendEvent(string eventName) => RewardServices.Analytics?.OnEvent(eventName);

    /// <summary>Updates one level entry after a win; answers the stars it gained.</summary>
    private static int RefreshLevel(List<StageData> list, int levelId, int oneStar, int twoStar, int threeStar, int score, bool canReceived, out int previousStars)
    {
        previousStars = 0;
        int newStars = 0;
        int index = levelId - 1;
        if (index >= 0 && index < list.Count)
        {
            StageData entry = list[index];
            if (canReceived) entry.Received = true;
            if (score > entry.HighestScore) entry.HighestScore = score;
            previousStars = entry.StarNum;
            if (entry.HighestScore >= threeStar) entry.StarNum = 3;
            else if (entry.HighestScore >= twoStar) entry.StarNum = 2;
            else if (entry.HighestScore >= oneStar) entry.StarNum = 1;
            newStars = entry.StarNum - previousStars;
        }
        // Winning the last listed level opens one more entry; the next start numbers it.
        if (levelId == list.Count) list.Add(new StageData());
        return newStars;
    }

    private static int ConsecutiveStars(List<StageData> list)
    {
        int sum = 0;
        for (int i = 0; i < list.Count && list[i].StarNum > 0; i++) sum += list[i].StarNum;
        return sum;
    }

    private static int Normalise(int stars) => ((stars % StageRewardStarNum) + StageRewardStarNum) % StageRewardStarNum;
}
