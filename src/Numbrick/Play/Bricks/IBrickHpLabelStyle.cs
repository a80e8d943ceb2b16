namespace Numbrick.Play.Bricks;

/// <summary>The size and pulse of a brick's points label; a points label that supports them implements this beside <see cref="Board.IBrickHpLabel"/>.</summary>
public interface IBrickHpLabelStyle
{
    void SetFontSize(int fontSize);

    /// <summary>
    /// Stops the label's running scale tweens, sets its scale to <paramref name="from"/> and tweens it to
    /// <paramref name="to"/> in <paramref name="seconds"/> of game time, linear, <paramref name="loops"/> passes back and forth.
    /// </summary>
    void PulseScale(float from, float to, float seconds, int loops);

    /// <summary>Stops the label's scale tweens and leaves its scale at 1.</summary>
    void StopPulse();
}
