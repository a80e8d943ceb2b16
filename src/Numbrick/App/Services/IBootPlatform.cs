namespace Numbrick.App.Services;

/// <summary>What the boot asks of the platform: the native SDKs, reachability, and the app store.</summary>
public interface IBootPlatform
{
    BootPlatform Platform { get; }

    /// <summary>True when the device reports any internet reachability.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>Starts the native SDK layer; a second call does nothing.</summary>
    void InitSdk(int type);

    /// <summary>Opens the address (http or https only) in the system's browser or store.</summary>
    bool OpenUrl(string url);

    /// <summary>Asks the native side to open the app download for the address.</summary>
    void DownloadApp(string url);

    /// <summary>Ends the game (the settings are saved on the way out).</summary>
    void Quit();
}
