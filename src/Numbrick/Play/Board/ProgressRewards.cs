using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Records;
using Numbrick.Play.Rewards;

namespace Numbrick.Play.Board;

/// <summary>
/// The rewarded side of the progress record: gems, level stars, the star chest, the hundred-ball chests and the
/// cannon boxes, with the reward popup that shows them. Every change is saved at once.
/// </summary>
public sealed class ProgressRewards
{
    private readonly GameData m_Data;
    private readonly GameConfigData m_Config;
    private readonly Action m_Save;
    private readonly Action<UIChangeEventType, object?> m_Notify;

    public ProgressRewards(GameData data, GameConfigData config, Action save, Action<UIChangeEventType, object?> notify)
    {
        m_Data = data ?? throw new ArgumentNullException(nameof(data));
        m_Config = config ?? throw new ArgumentNullException(nameof(config));
        m_Save = save ?? throw new ArgumentNullException(nameof(save));
        m_Notify = notify ?? throw new ArgumentNullException(nameof(notify));
    }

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
        long total = (long)m_Data.GemNum + num;
        if (total < 0)
        {
            Log.Warning($"A spend of {-num} gems with {m_Data.GemNum} held is refused.");
            return false;
        }
        m_Data.GemNum = total > int.MaxValue ? int.MaxValue : (int)total;
        m_Save();
        if (needRefreshAsset) m_Notify(UIChangeEventType.RefreshAsset, null);
        return true;
    }

    /// <summary>The clear reward of <paramref name="stageId"/> is still to take.</summary>
    public bool CanGetStageReward(int stageId) => StageRewards?.CanGetReward(stageId, GameMode.Stage) ?? false;

    /// <summary>Queues the clear reward of a won stage when it is still to take; true when it was.</summary>
    public bool QueueStageClearReward(int stageId)
    {
        StageRewardUIData? reward = CanGetStageReward(stageId) ? StageRewards!.GetStageRewardInfo(stageId) : null;
        if (reward != null) QueueRewardPopup(new GetRewardData { RewardDatas = reward.RewardDatas });
        return reward != null;
    }

    public bool CheckGemEnough(int count) => m_Data.GemNum >= count;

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
            m_Notify(UIChangeEventType.RefreshAsset, offset);
            return;
        }
        presenter.ShowGemFlight(num, startTransform, endTransform, isShowTopNode, () => m_Notify(UIChangeEventType.RefreshAsset, offset));
    }

    /// <summary>Grants <paramref name="num"/> gems and queues the reward popup that shows them.</summary>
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

    public void RecordStageWin(StageInfo info, int score, bool canReceived)
    {
        m_StageNewStarNum = RefreshLevel(m_Data.StageDatas, info.StageId, info.OneStar, info.TwoStar, info.ThreeStar, score, canReceived, out int previousStars);
        if (info.StageId == m_Config.UnlockCannon && previousStars == 0)
        {
            m_Data.IsUnlockCannon = true;
            RequestUnlockAnnouncement(TabType.Cannon);
        }
        m_Save();
    }

    public void RecordCannonWin(CannonInfo info, int score, bool canReceived)
    {
        RefreshLevel(m_Data.CannonDatas, info.StageId, info.OneStar, info.TwoStar, info.ThreeStar, score, canReceived, out _);
        m_Save();
    }

    /// <summary>Progress inside the current star chest: all stage stars modulo 20.</summary>
    public int GetStageBarStar()
    {
        int sum = 0;
        List<StageData> list = m_Data.StageDatas;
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
    public int GetStageStarNum() => ConsecutiveStars(m_Data.StageDatas);

    public int GetCannonStarNum() => ConsecutiveStars(m_Data.CannonDatas);

    /// <summary>Starts a new star-chest cycle.</summary>
    public void RefreshStageStarData()
    {
        m_Data.IsGetStageStarReward1 = false;
        m_Data.IsGetStageStarReward2 = false;
        m_Save();
    }

    public void SetIsGetStageStarReward1(bool isGet)
    {
        m_Data.IsGetStageStarReward1 = isGet;
        if (isGet) SendEvent("Result_dia1");
        m_Save();
    }

    public void SetIsGetStageStarReward2(bool isGet)
    {
        m_Data.IsGetStageStarReward2 = isGet;
        if (isGet) SendEvent("Result_dia2");
        m_Save();
    }

    public void AddHundredBallScore(int score)
    {
        long total = (long)m_Data.HundredBallScore + score;
        if (total >= BrickGameManager.HundredBallMaxScore)
        {
            m_Data.HundredBallScore = 0;
            m_Data.IsGetHundredBallReward1 = false;
            m_Data.IsGetHundredBallReward2 = false;
        }
        else
        {
            m_Data.HundredBallScore = (int)total;
        }
        m_Save();
    }

    public void SetIsGetHundredBallReward1(bool isGet)
    {
        m_Data.IsGetHundredBallReward1 = isGet;
        m_Save();
    }

    public void SetIsGetHundredBallReward2(bool isGet)
    {
        m_Data.IsGetHundredBallReward2 = isGet;
        m_Save();
    }

    /// <summary>Adds <paramref name="score"/> cannon points; boxes in closed form, so no step can loop.</summary>
    public void AddCannonBoxScore(int score)
    {
        if (score > 0)
        {
            long points = (long)m_Data.CannonScore + score;
            int step = m_Config.CannonBoxScoreMax;
            if (step <= 0)
            {
                m_Data.CannonScore = points > int.MaxValue ? int.MaxValue : (int)points;
            }
            else
            {
                m_Data.CannonBoxCount += (int)(points / step);
                m_Data.CannonScore = (int)(points % step);
            }
        }
        m_Save();
    }

    /// <summary>Opens one box and answers its gems (0 without a box); the caller grants them.</summary>
    public int OpenCannonBox()
    {
        if (m_Data.CannonBoxCount <= 0) return 0;
        int gems = QZMath.RandomRange(m_Config.CannonBoxGemNumMin, m_Config.CannonBoxGemNumMax + 1);
        if (m_Data.OpenCannonBoxCount == 0) gems = m_Config.OpenCannonBoxFirstGem;
        m_Data.CannonBoxCount--;
        m_Data.OpenCannonBoxCount++;
        m_Save();
        m_Notify(UIChangeEventType.ReloadCannonBoxCount, null);
        return gems;
    }

    /// <summary>
    /// Checks the reward values of the configuration at start and logs those it refuses: a box step of 0 or below
    /// would never fill a box, and fewer than three daily maps cannot fill the three daily slots.
    /// </summary>
    public void CheckConfig()
    {
        if (m_Config.CannonBoxScoreMax <= 0)
            Log.Error($"CannonBoxScoreMax is {m_Config.CannonBoxScoreMax}; it must be above 0. Cannon points are kept but no box is made.");
        if (m_Config.DailyStageChallengeMaxId < BrickGameManager.DailySlotCount)
            Log.Error($"DailyStageChallengeMaxId is {m_Config.DailyStageChallengeMaxId}; it must be at least {BrickGameManager.DailySlotCount}. The daily slots wrap within the maps there are.");
    }

    public void RequestUnlockAnnouncement(TabType tab)
    {
        IsShowUnlockForm = true;
        UnlockTab = tab;
    }

    /// <summary>
    /// Grants the rewards and queues the popup that shows them. The grant is made here, in the frame that earned
    /// the rewards and set whatever flag says they were paid, so both are saved together: a popup waiting behind
    /// others (or a game stopped before it opens) can no longer lose them. The popup only shows and flies them.
    /// </summary>
    public void QueueRewardPopup(GetRewardData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!data.IsNotAdd)
        {
            Grant(data.RewardDatas);
            data.IsNotAdd = true;
        }
        IRewardPresenter? presenter = RewardServices.Presenter;
        if (presenter != null)
        {
            presenter.QueueRewardPopup(data);
            return;
        }
        Log.Warning("No reward popup is registered; the reward is granted without it.");
        m_Notify(UIChangeEventType.RefreshAsset, null);
    }

    /// <summary>Gems to the record (the counters count up as they land), every other item through the catalogue.</summary>
    private void Grant(List<RewardData> rewards)
    {
        for (int i = 0; i < rewards.Count; i++)
        {
            RewardData entry = rewards[i];
            if (IsGem(entry)) AddGem(entry.nums, false);
            else if (RewardServices.Items is { } items) items.GrantItem(entry);
            else Log.Warning($"The reward item {entry.gid} needs the item catalogue and is not granted.");
        }
    }

    private static bool IsGem(RewardData entry) => entry.ItemInfo is { } info ? info.ItemType == 0 : entry.gid == ItemId.GemId;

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

    private static int Normalise(int stars) => ((stars % BrickGameManager.StageRewardStarNum) + BrickGameManager.StageRewardStarNum) % BrickGameManager.StageRewardStarNum;
}
