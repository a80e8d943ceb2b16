using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>The outcome of a score submission for one time span.</summary>
public sealed class ScoreResult : QZModelBase
{
    public string formattedScore = "";
    public bool newBest;
    public long rawScore;
    public string scoreTag = "";
}
