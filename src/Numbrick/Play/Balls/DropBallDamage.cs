using Numbrick.Play.Launcher;

namespace Numbrick.Play.Balls;

/// <summary>A dropped ball that reaches the cannon joins its queue, continuing the cannon's damage rule.</summary>
public static class DropBallDamage
{
    /// <summary>Balls of damage 1 before further balls get damage 2.</summary>
    public const int CannonBaseBalls = 50;

    /// <summary>
    /// The damage of one more cannon ball, counted into the launcher's data: the higher damage once any ball has it
    /// or 50 balls have the base damage, else the base damage.
    /// </summary>
    public static int NextCannonDamage(PlayerData data)
    {
        if (data.MaxCount > 0 || data.BaseCount >= CannonBaseBalls)
        {
            data.MaxCount++;
            return data.MaxDamage;
        }
        data.BaseCount++;
        return data.BaseDamage;
    }
}
