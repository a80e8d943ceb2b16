namespace Numbrick.Desktop;

/// <summary>
/// Where settings, saves and logs live when no <c>--data-dir</c> is given: always an absolute path, or none with a
/// message naming what is missing — a relative one would put the saves wherever the game happens to be started.
/// </summary>
internal static class UserDataDirectory
{
    private const string FolderName = "Numbrick";

    /// <summary>$XDG_DATA_HOME/Numbrick (or $HOME/.local/share/Numbrick) on Linux; local application data elsewhere.</summary>
    public static bool TryResolve(out string path, out string error)
        => TryResolve(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), out path, out error);

    /// <param name="environment">Reads an environment variable (null when it is not set).</param>
    /// <param name="linux">Whether to follow the XDG rules rather than the system's local application data.</param>
    internal static bool TryResolve(Func<string, string?> environment, bool linux, out string path, out string error)
    {
        path = "";
        error = "";
        if (!linux) return TryUnder(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "the local application data folder", out path, out error);

        var xdg = environment("XDG_DATA_HOME");
        // The XDG rules ignore a relative value.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            path = Path.Combine(xdg, FolderName);
            return true;
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            error = "neither XDG_DATA_HOME nor HOME is set, so there is no folder for the saves";
            return false;
        }

        if (!TryUnder(home, $"HOME (\"{home}\")", out path, out error)) return false;
        path = Path.Combine(home, ".local", "share", FolderName);
        return true;
    }

    private static bool TryUnder(string folder, string name, out string path, out string error)
    {
        path = "";
        error = "";
        if (string.IsNullOrEmpty(folder) || !Path.IsPathRooted(folder))
        {
            error = $"{name} is not an absolute path, so there is no folder for the saves";
            return false;
        }

        if (!Directory.Exists(folder))
        {
            error = $"{name} names a folder that does not exist, so there is no folder for the saves";
            return false;
        }

        path = Path.Combine(folder, FolderName);
        return true;
    }
}
