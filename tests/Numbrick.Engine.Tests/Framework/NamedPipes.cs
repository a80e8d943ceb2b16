using System.Runtime.InteropServices;

namespace Numbrick.Engine.Tests.Framework;

/// <summary>Named pipes for the tests of readers that must not wait on one.</summary>
internal static class NamedPipes
{
    /// <summary>Makes a named pipe at <paramref name="path"/>; false where the system has none.</summary>
    public static bool TryMakePipe(string path)
    {
        if (OperatingSystem.IsWindows()) return false;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return mkfifo(path, 0x1A4) == 0; // rw-r--r--
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
