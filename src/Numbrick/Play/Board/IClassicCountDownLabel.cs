namespace Numbrick.Play.Board;

/// <summary>The classic obstacle countdown on a match screen that shows it, beside <see cref="IMatchScreen"/>.</summary>
public interface IClassicCountDownLabel
{
    /// <summary>Turns left before the next obstacle; 0 or below empties the label.</summary>
    void ReloadClassicCountDown(int count);
}
