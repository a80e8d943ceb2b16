/*
 * Gives the envelope's JSON keys one spelling; RequestUserData.Read looks up the command and
 * timestamp by them, case-sensitively.
 */
namespace Numbrick.Platform.Net;

/// <summary>The member names of the server command envelope.</summary>
public static class QZNetKey
{
    public const string Command = "mCommand";
    /// <summary>
    /// Joined to the command as "command_timestamp" for the pending key, unless it is "0".
    /// </summary>
    public const string Timestamp = "mTimestamp";
    public const string ChannelId = "mChannelId";
    public const string Data = "mData";
    public const string DeviceId = "mDeviceId";
    public const string PlayerId = "mPlayerId";
    public const string AreaId = "mAreaId";
    public const string Version = "mVersion";
    public const string GameId = "mGameId";
}
