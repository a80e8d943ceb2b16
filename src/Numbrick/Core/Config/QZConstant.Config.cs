/*
 * Gathers the fixed strings by which settings, native actions and server messages are identified,
 * so that callers share one spelling. The nested classes keep the groups apart, since the same
 * constant name may carry different values in them. The strings are compile-time constants copied
 * into the assemblies that use them, so all users must be rebuilt after a change. The
 * advertisement names are the exception: a list can not be a constant, so it is created once at
 * run time, and its order is part of its meaning because callers index it by kind.
 */
namespace Numbrick.Core;

public static partial class QZConstant
{
    /// <summary>Configuration key names; each value equals its name.</summary>
    public static class Config
    {
        /// <summary>
        /// QZConfigComponent looks keys up in dictionaries that compare by exact case, so a value
        /// changed here must change in the configuration file too. Otherwise bool and text lookups
        /// quietly answer false or "", while number lookups throw.
        /// </summary>
        public const string TextFont = "TextFont";
        public const string TextSize = "TextSize";
        public const string TextSizeDelta = "TextSizeDelta";
        public const string GameVersion = "GameVersion";
        public const string GameCode = "GameCode";
        public const string ResourceServer = "ResourceServer";
        public const string ResourceTestServer = "ResourceTestServer";
#pragma warning disable IDE1006 // Configuration keys: each constant is named as the key it reads
        /// <summary>
        /// These are keys of their own beside GameVersion, GameCode and ResourceServer. The lookups
        /// do not fall back from one to the other, so a build that reads the iOS keys must define
        /// them.
        /// </summary>
        public const string iOSGameVersion = "iOSGameVersion";
        public const string iOSGameCode = "iOSGameCode";
        public const string iOSResourceServer = "iOSResourceServer";
#pragma warning restore IDE1006
        public const string GameType = "GameType";
        public const string ProjName = "ProjName";
        public const string Proj = "Proj";
        public const string WebProjName = "WebProjName";
        public const string WebGameVersion = "WebGameVersion";
        public const string WebGameCode = "WebGameCode";
        public const string ForcedUpdateVersion = "ForcedUpdateVersion";
        public const string NeedUpgradeResourceVersion = "NeedUpgradeResourceVersion";
        public const string InternalResourceVersion = "InternalResourceVersion";
        public const string ShowAllLog = "ShowAllLog";
        /// <summary>
        /// Switching this off does not by itself silence the network log:
        /// QZConfigComponent.IsShowNetLog also answers true when the platform facade's debug flag
        /// is set.
        /// </summary>
        public const string ShowNetLog = "ShowNetLog";
        /// <summary>
        /// Has no effect alone. With IsGM true but "isDebug" false or absent,
        /// QZConfigComponent.IsGM is still false.
        /// </summary>
        public const string IsGM = "IsGM";
        public const string OpenCheckNet = "OpenCheckNet";
        public const string RemoteConfig = "RemoteConfig";
        public const string CanShowVideoView = "CanShowVideoView";
        public const string CanShowBannerView = "CanShowBannerView";
        public const string AdVideoViewNode = "AdVideoViewNode";
        public const string BottomBannerNode = "BottomBannerNode";
        public const string TopBannerNode = "TopBannerNode";

        /// <summary>Custom key of the debug-build switch (lower-case i).</summary>
        public const string IsDebug = "isDebug";

        /// <summary>
        /// Read as a bool, so an absent entry means off; unlike IsGM it does not depend on
        /// "isDebug".
        /// </summary>
        public const string LogLocalWriter = "LogLocalWriter";

        /// <summary>
        /// Custom text key of the text cipher's initialisation vector (16 ASCII characters). It is build
        /// configuration, read through <see cref="QZConfigComponent.AesIv"/>, never a constant in the code.
        /// </summary>
        public const string AesIv = "AesIv";

        /// <summary>Display names of the advertisement kinds, indexed by the kind number (0 to 6).</summary>
        public static readonly IReadOnlyList<string> AdName = new[]
        {
            "",
            "顶部banner",
            "底部banner",
            "插屏广告",
            "激励视频",
            "",
            "全面屏",
        };
    }

    /// <summary>Names of the custom native actions; each value equals its name except <see cref="GPLogin"/>.</summary>
    public static class ActionName
    {
        /// <summary>
        /// The text is what identifies the action, so a value may change only together with the
        /// native side that recognises it. Renaming just the C# constant is harmless to that side.
        /// </summary>
        public const string GotoReview = "GotoReview";
        public const string SubmitScore = "SubmitScore";
        public const string LeaderboardScores = "LeaderboardScores";
        public const string CopyTextToClipboard = "CopyTextToClipboard";
        public const string ExitGame = "ExitGame";
        public const string JoinQQGroup = "JoinQQGroup";
        public const string LoadTopScores = "LoadTopScores";
        public const string LoadCurrentPlayerScore = "LoadCurrentPlayerScore";
        public const string LoadPlayerCenteredScores = "LoadPlayerCenteredScores";
        public const string GetLeaderboardPlayIcon = "GetLeaderboardPlayIcon";
        public const string ShowSavedGamesUI = "ShowSavedGamesUI";
        /// <summary>
        /// Because the value is "Login", nameof(GPLogin) can not replace the constant as it could
        /// for its neighbours.
        /// </summary>
        public const string GPLogin = "Login";
        public const string WriteSnapshot = "WriteSnapshot";
        public const string ResolvedSnapshot = "ResolvedSnapshot";
        public const string LoadSnapshot = "LoadSnapshot";
        public const string LogNormal = "LogNormal";
        public const string LogEvent = "LogEvent";
        public const string LogPerfStart = "LogPerfStart";
        public const string LogPerfStop = "LogPerfStop";
        /// <summary>
        /// Also the beginning of "LogExceptionStr", so action names have to be compared whole, not
        /// by prefix.
        /// </summary>
        public const string LogException = "LogException";
        public const string LogExceptionStr = "LogExceptionStr";
        public const string LocalNotification = "LocalNotification";
        public const string PrivacyPolicy = "PrivacyPolicy";
        public const string GetDeviceLevel = "GetDeviceLevel";
        public const string AdBlocking = "AdBlocking";
        public const string CMPPolicy = "CMPPolicy";
    }

    /// <summary>Keys of the game-server protocol.</summary>
    public static class NetKey
    {
        /// <summary>
        /// Differs from the standard HTTP header name Accept-Encoding, so HTTP libraries give it no
        /// special treatment.
        /// </summary>
        public const string AcceptEncoding = "lib-encoding";
        /// <summary>
        /// Inside NetKey the plain name ActionName means this string and hides the sibling class of
        /// the same name, which must be written QZConstant.ActionName here.
        /// </summary>
        public const string ActionName = "mCommand";
        /// <summary>
        /// The message keys have no "m" prefix, unlike "mData" or "mError", so a key can not be
        /// built from its constant's name by one rule.
        /// </summary>
        public const string RequestMsg = "requestMsg";
        public const string ResponseMsg = "responseMsg";
        public const string TimeName = "mTimestamp";
        public const string NetData = "mData";
        public const string Error = "mError";
        /// <summary>
        /// The four constants ending in Key drop that ending in the value and gain the prefix:
        /// ChannelIdKey is "mChannelId".
        /// </summary>
        public const string ChannelIdKey = "mChannelId";
        public const string DeviceIdKey = "mDeviceId";
        public const string PlayerIdKey = "mPlayerId";
        public const string VersionKey = "mVersion";
        /// <summary>
        /// Not interchangeable with TimeName, whose value is "mTimestamp"; the two address
        /// different entries.
        /// </summary>
        public const string Time = "time";
        /// <summary>
        /// From here on a value is its constant's name with a lower-case first letter, Lottery
        /// excepted.
        /// </summary>
        public const string KeepHeartBeat = "keepHeartBeat";
        public const string Advice = "advice";
        public const string FindMail = "findMail";
        public const string DeleteMail = "deleteMail";
        public const string CheckMail = "checkMail";
        public const string ReceiveAward = "receiveAward";
        public const string ReceiveNotice = "receiveNotice";
        public const string FindNotice = "findNotice";
        public const string UploadData = "uploadData";
        /// <summary>
        /// The value names one particular lottery, so it can not be derived from the constant's
        /// name.
        /// </summary>
        public const string Lottery = "midAutumnLottery";
        public const string FindCondition = "findCondition";
        public const string FindDictionaryApi = "findDictionaryApi";
        public const string FindLeaderBoard = "findLeaderBoard";
        public const string FindCrossFirstRank = "findCrossFirstRank";
        public const string CheckAndEditName = "checkAndEditName";
    }
}
