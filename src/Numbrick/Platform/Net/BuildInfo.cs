using System.Text.Json.Serialization;

namespace Numbrick.Platform.Net;

/// <summary>
/// The build information: the data of the "hotter" reply, and the copy built into the game. Field JSON reads
/// it by its field names ("mCheckVersionUrl"), the member mapper by its property names ("CheckVersionUrl"). Texts
/// start empty; absent members leave them so.
/// </summary>
[Serializable]
public sealed class BuildInfo
{
#pragma warning disable IDE1006 // Wire names: the server's reply and the shipped build file are read by these field names
    [JsonInclude] private string mGameVersion = "";
    [JsonInclude] private int mInternalGameVersion;
    [JsonInclude] private string mNewVersion = "";
    [JsonInclude] private string mResourceVersionName = "";
    [JsonInclude] private string mCheckVersionUrl = "";
    [JsonInclude] private string mCheckVersionIosUrl = "";
    [JsonInclude] private string mCheckVersionAndroidUrl = "";
    [JsonInclude] private string mStandaloneAppUrl = "";
    [JsonInclude] private string mIosAppUrl = "";
    [JsonInclude] private int mStronger;
    [JsonInclude] private int mShenhe;
    [JsonInclude] private string mAndroidAppUrl = "";

    // The closing member of the shipped file; it carries nothing and nothing reads it.
#pragma warning disable CS0414
    [JsonInclude] private string mEND_OF_JSON = "";
#pragma warning restore CS0414
#pragma warning restore IDE1006

    public string GameVersion
    {
        get => mGameVersion;
        set => mGameVersion = value ?? "";
    }

    public int InternalGameVersion
    {
        get => mInternalGameVersion;
        set => mInternalGameVersion = value;
    }

    public string NewVersion
    {
        get => mNewVersion;
        set => mNewVersion = value ?? "";
    }

    public string ResourceVersionName
    {
        get => mResourceVersionName;
        set => mResourceVersionName = value ?? "";
    }

    public string CheckVersionUrl
    {
        get => mCheckVersionUrl;
        set => mCheckVersionUrl = value ?? "";
    }

    public string CheckVersionIosUrl
    {
        get => mCheckVersionIosUrl;
        set => mCheckVersionIosUrl = value ?? "";
    }

    public string CheckVersionAndroidUrl
    {
        get => mCheckVersionAndroidUrl;
        set => mCheckVersionAndroidUrl = value ?? "";
    }

    public string StandaloneAppUrl
    {
        get => mStandaloneAppUrl;
        set => mStandaloneAppUrl = value ?? "";
    }

    public string IosAppUrl
    {
        get => mIosAppUrl;
        set => mIosAppUrl = value ?? "";
    }

    public int Stronger
    {
        get => mStronger;
        set => mStronger = value;
    }

    public int Shenhe
    {
        get => mShenhe;
        set => mShenhe = value;
    }

    public string AndroidAppUrl
    {
        get => mAndroidAppUrl;
        set => mAndroidAppUrl = value ?? "";
    }
}
