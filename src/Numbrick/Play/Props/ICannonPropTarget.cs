using Numbrick.Shell.DataTables;

namespace Numbrick.Play.Props;

/// <summary>Where the cannon props land: the line countdown and the launcher's damage boost of the cannon mode.</summary>
public interface ICannonPropTarget
{
    /// <summary>Adds <paramref name="seconds"/> to the running line countdown.</summary>
    void AddCountdownSeconds(float seconds);

    /// <summary>
    /// Plays the boost of the row's kind and sets the damage of every ball in flight and of later balls to the row's
    /// <c>Damage</c>; null ends the boost (damage back to normal).
    /// </summary>
    void SetCannonAddDamage(QZPropInfo? info);
}
