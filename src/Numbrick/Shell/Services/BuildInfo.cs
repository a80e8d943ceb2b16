namespace Numbrick.Shell.Services;

/// <summary>The build information of the "hotter" reply, and the built-in copy shipped with the game. Fields by name.</summary>
public sealed class BuildInfo
{
    public int mInternalGameVersion;
    public string mCheckVersionUrl = "";
    public string mCheckVersionIosUrl = "";
    public string mCheckVersionAndroidUrl = "";
    public string mStandaloneAppUrl = "";
    public string mIosAppUrl = "";
    public string mAndroidAppUrl = "";
    public int mStronger;
    public int mShenhe;
}
