using System.Runtime.InteropServices;

namespace Numbrick.Engine.Files;

/// <summary>
/// Tells what a path names, so that a reader opens only regular files: opening a named pipe waits for a writer
/// forever, and reading a device such as /dev/zero never ends. On Unix the file's mode comes from the runtime's own
/// stat call (the managed file API reports a pipe or a device as a normal file); elsewhere from its attributes.
/// </summary>
public static class FileKinds
{
    // The runtime's file status record: a flags word, then the mode word; the buffer is larger than the record.
    private const int StatusSize = 256;
    private const int ModeOffset = 4;
    private const int TypeMask = 0xF000;
    private const int TypePipe = 0x1000;
    private const int TypeCharDevice = 0x2000;
    private const int TypeDirectory = 0x4000;
    private const int TypeBlockDevice = 0x6000;
    private const int TypeRegular = 0x8000;
    private const int TypeLink = 0xA000;
    private const int TypeSocket = 0xC000;

    private static bool s_NoStat;

    // One status buffer per thread: pictures are read on the thread pool while the frame loop saves.
    [ThreadStatic]
    private static byte[]? s_Status;

    /// <summary>
    /// What <paramref name="path"/> names; with <paramref name="followLinks"/> a link answers what it finally points
    /// at (<see cref="FileKind.Missing"/> when that is nothing), without it <see cref="FileKind.SymbolicLink"/>.
    /// </summary>
    public static FileKind Of(string path, bool followLinks = true)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (OperatingSystem.IsWindows() || s_NoStat) return FromAttributes(path, followLinks);
        byte[] status = s_Status ??= new byte[StatusSize];
        int result;
        try
        {
            result = followLinks ? Stat(path, status) : LStat(path, status);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            s_NoStat = true;
            return FromAttributes(path, followLinks);
        }

        if (result != 0) return FileKind.Missing;
        int mode = BitConverter.ToInt32(status, ModeOffset);
        return (mode & TypeMask) switch
        {
            TypeRegular => FileKind.Regular,
            TypeDirectory => FileKind.Directory,
            TypeLink => FileKind.SymbolicLink,
            TypePipe => FileKind.NamedPipe,
            TypeCharDevice or TypeBlockDevice => FileKind.Device,
            TypeSocket => FileKind.Socket,
            _ => FileKind.Unknown,
        };
    }

    /// <summary>Whether a path of this kind may be opened to read: a regular file, or one the system cannot tell.</summary>
    public static bool IsReadable(FileKind kind) => kind is FileKind.Regular or FileKind.Unknown;

    /// <summary>The kind as a player or a log reads it: "a named pipe", "a folder" ….</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Missing => "nothing",
        FileKind.Regular => "a file",
        FileKind.Directory => "a folder",
        FileKind.SymbolicLink => "a symbolic link",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        _ => "something the system cannot name",
    };

    private static FileKind FromAttributes(string path, bool followLinks)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            if (!followLinks) return FileKind.SymbolicLink;
            FileSystemInfo? target = info.ResolveLinkTarget(returnFinalTarget: true);
            return target is null ? FileKind.Missing : FromAttributes(target.FullName, false);
        }

        if (Directory.Exists(path)) return FileKind.Directory;
        if (!info.Exists) return FileKind.Missing;
        return (info.Attributes & FileAttributes.Device) != 0 ? FileKind.Device : FileKind.Regular;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat")]
    private static extern int LStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
