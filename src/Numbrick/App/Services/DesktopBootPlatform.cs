using System.Diagnostics;
using System.Net.NetworkInformation;
using Numbrick.Core;
using Numbrick.Platform;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.App.Services;

/// <summary>
/// The desktop's platform: no native SDKs, reachability from the network interfaces, and addresses opened by the
/// system's opener with the address as a single argument — never through a shell, and only http or https.
/// </summary>
public sealed class DesktopBootPlatform : IBootPlatform
{
    private readonly PlatformComponentBase m_Facade;

    public DesktopBootPlatform(PlatformComponentBase facade)
    {
        m_Facade = facade ?? throw new ArgumentNullException(nameof(facade));
    }

    public BootPlatform Platform => BootPlatform.Other;

    public bool IsNetworkReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    /// <summary>Set when the game asked to end; the application hands it to the host.</summary>
    public bool QuitRequested { get; private set; }

    public void InitSdk(int type) => m_Facade.InitSdk(type);

    public bool OpenUrl(string url)
    {
        if (!SafeUrl.IsHttpAddress(url))
        {
            Log.Error($"Not opened: '{url}' is not an http or https address.");
            return false;
        }

        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) start.FileName = "explorer.exe";
        else if (OperatingSystem.IsMacOS()) start.FileName = "open";
        else start.FileName = "xdg-open";
        start.ArgumentList.Add(url);
        try
        {
            using Process? process = Process.Start(start);
            return process is not null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"The address '{url}' could not be opened: {exception.Message}");
            return false;
        }
    }

    public void DownloadApp(string url) => m_Facade.DownloadApp(url);

    public void Quit()
    {
        Log.Info("Quit requested.");
        QuitRequested = true;
    }
}
