using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Launcher;

namespace Numbrick.Play.Balls;

/// <summary>A dropped ball that reaches the cannon joins its queue, continuing the cannon's damage rule.</summary>
public static class DropBallDamage
{
    /// <summary>Balls of damage 1 before further balls get damage 2.</summary>
    public const int CannonBaseBalls = 50;

    /// <summary>Appends one damage record to the end of the cannon's queue; the waiting count is left as it is.</summary>
    public static void AppendCannonBall(PlayerData data)
    {
        BallDamageData record = ReferencePool.Acquire<BallDamageData>();
        if (data.MaxCount > 0 || data.BaseCount >= CannonBaseBalls)
        {
            record.Damage = data.MaxDamage;
            data.MaxCount++;
        }
        else
        {
            record.Damage = data.BaseDamage;
            data.BaseCount++;
        }
        data.BallDamages.Add(record);
    }
}
