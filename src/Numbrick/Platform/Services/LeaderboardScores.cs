/*
 * Groups one answer's entries with its status; the list starts empty, not null.
 */
using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>A page of leaderboard entries.</summary>
public sealed class LeaderboardScores : QZModelBase
{
    public string callBackName = "";
    public int status;
    public string leaderboardDisplayName = "";
    public List<LeaderboardScore> scores = new();
}
