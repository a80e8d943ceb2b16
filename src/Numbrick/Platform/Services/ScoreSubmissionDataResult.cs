using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>The answer to a score submission, with the daily, weekly and all-time outcomes.</summary>
public sealed class ScoreSubmissionDataResult : QZModelBase
{
    public string callBackName = "";
    public int status;
    public string leaderboardId = "";
    public string playerId = "";
    public ScoreResult? scoreResultDaily;
    public ScoreResult? scoreResultWeekly;
    public ScoreResult? scoreResultAllTime;
}
