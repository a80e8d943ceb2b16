namespace Numbrick.Desktop;

/// <summary>Where settings, saves and logs live when no <c>--data-dir</c> is given.</summary>
internal static class UserDataDirectory
{
    private const string FolderName = "Numbrick";

    /// <summary>$XDG_DATA_HOME/Numbrick (or ~/.local/share/Numbrick) on Linux; local application data elsewhere.</summary>
    public static string Resolve()
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // The XDG rules ignore a relative value.
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", FolderName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), FolderName);
    }
}
