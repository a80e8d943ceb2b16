using System.Numerics;
using Numbrick.Data;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Balls;
using Numbrick.Play.Board;

namespace Numbrick.Play.Launcher;

/// <summary>
/// The launcher's show data: the balls the player owns, this volley's extra balls, the per-ball damage list that
/// <see cref="HandlerBallCount"/> rebuilds, the shot parameters, the start point and the aim limits.
/// </summary>
public sealed class PlayerData : BoardEntityData
{
    /// <summary>A volley never fires more balls than this; a larger count is spread over them as damage.</summary>
    public const int MaxShootBalls = 100;

    private const int CannonBaseBalls = 50;

    public int CurBallCount;
    public int AddBallCount;
    public int MaxCount;
    public int BaseCount;
    public int MaxDamage;
    public int BaseDamage;
    public ShootBallData? ShootBallData;
    public Vector3 PlayerStartPos;
    public GameMode GameMode;
    public int BallIndex;
    public int ShootBallAllCount;
    public int MinAngle;
    public int MaxAngle;
    public readonly List<BallDamageData> BallDamages = new(MaxShootBalls);

    public int AllBallCount => CurBallCount + AddBallCount;

    public bool IsCannon => GameMode == GameMode.Cannon;

    /// <summary>Fills the shot parameters for a skin: its table row and the mode's speed and interval.</summary>
    public void InitBallData(Data.DataTables.QZBallSkinInfo? skin, GameConfigData config)
    {
        ShootBallData ??= ReferencePool.Acquire<ShootBallData>();
        ShootBallData.SkinInfo = skin;
        ShootBallData.Speed = IsCannon ? config.BallSpeedByCannon : config.BallSpeed;
        ShootBallData.ShootInterval = IsCannon ? config.ShootIntervalByCannon : config.ShootInterval;
    }

    public void ResetAddCount() => AddBallCount = 0;

    /// <summary>
    /// The extra balls of a multiplier: (int)(all × rate) - all, the product in single precision and truncated.
    /// Never below 0, so a rate under 1 takes no balls away.
    /// </summary>
    public static int ExtraBallsFor(int allBallCount, float rate)
    {
        float product = allBallCount * rate;
        return Math.Max(0, (int)product - allBallCount);
    }

    /// <summary>
    /// Rebuilds the damage list for <see cref="AllBallCount"/> and answers the highest damage per ball. Normal modes
    /// spread a count of 100 or more over 100 balls (the higher damages last in the list, which fires from its
    /// end); the cannon gives damage 2 to the balls beyond 50, at the front. The total is at least 1, so a volley
    /// always has a ball to end on.
    /// </summary>
    public int HandlerBallCount()
    {
        for (int i = BallDamages.Count - 1; i >= 0; i--) ReferencePool.Release(BallDamages[i]);
        BallDamages.Clear();
        int total = Math.Max(1, AllBallCount);

        if (IsCannon)
        {
            ShootBallAllCount = total;
            for (int i = 0; i < total; i++) Append(i <= total - CannonBaseBalls - 1 ? 2 : 1);
            MaxDamage = 2;
            BaseDamage = 1;
            bool boosted = total > CannonBaseBalls;
            MaxCount = boosted ? total - CannonBaseBalls : 0;
            BaseCount = boosted ? CannonBaseBalls : total;
            BallIndex = boosted ? 2 : 1;
            return BallIndex;
        }

        int q = total / MaxShootBalls;
        int a = total % MaxShootBalls;
        int n = total >= MaxShootBalls ? MaxShootBalls - a : 0;
        ShootBallAllCount = a + n;
        for (int i = 0; i < ShootBallAllCount; i++) Append(i < n ? q : q + 1);
        MaxDamage = q + 1;
        BaseDamage = q;
        MaxCount = a;
        BaseCount = n;
        BallIndex = a > 0 ? q + 1 : q;
        return BallIndex;
    }

    public override void Clear()
    {
        base.Clear();
        if (ShootBallData != null) ReferencePool.Release(ShootBallData);
        ShootBallData = null;
    }

    private void Append(int damage)
    {
        BallDamageData record = ReferencePool.Acquire<BallDamageData>();
        record.Damage = damage;
        BallDamages.Add(record);
    }
}
