using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>One leaderboard entry as the native game services answer it.</summary>
public sealed class LeaderboardScore : QZModelBase
{
    public int status;
    public string playerId = "";
    public string callBackName = "";
    public string displayRank = "";
    public string displayScore = "";
    public long rank;
    public long rawScore;
    public string scoreTag = "";
    public long timestampMillis;
    public string scoreHolderDisplayName = "";
}
