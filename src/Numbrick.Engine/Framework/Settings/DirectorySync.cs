using System.Runtime.InteropServices;

namespace Numbrick.Engine.Framework.Settings;

/// <summary>
/// Flushes a folder's entries to disk, so a rename inside it survives a power loss. On Windows the file system
/// journals the rename itself and there is nothing to do.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0;
    private const int DirectoryOnlyLinux = 0x10000;
    private const int DirectoryOnlyMac = 0x100000;

    /// <summary>False (nothing thrown) when the folder could not be flushed; the caller decides whether that matters.</summary>
    public static bool TryFlush(string folder)
    {
        if (OperatingSystem.IsWindows()) return true;
        int flags = ReadOnly | (OperatingSystem.IsMacOS() ? DirectoryOnlyMac : DirectoryOnlyLinux);
        int handle;
        try
        {
            handle = open(folder, flags);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // a system without the C library's calls under these names
        }
        if (handle < 0) return false;
        try
        {
            return fsync(handle) == 0;
        }
        finally
        {
            _ = close(handle);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int handle);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int handle);
}
