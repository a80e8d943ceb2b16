using Numbrick.Engine.Files;

namespace Numbrick.Desktop;

/// <summary>
/// Keeps a data folder to one running game: an exclusive lock on <c>numbrick.lock</c> in it, held for the whole
/// run. The system drops the lock when the process ends, also when it is killed, so a crash never leaves the folder
/// locked. Something else at the lock's place (a folder, a pipe, a link to anything but a file) would leave a second
/// game unstopped, so it is cleared when that loses nothing (an empty folder, a link to nothing) and refused otherwise.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "numbrick.lock";

    private readonly FileStream m_File;

    private DataFolderLock(FileStream file) => m_File = file;

    // What the runtime reports when another process holds the file: a sharing violation on Windows, the lock's
    // "would block" (EWOULDBLOCK) elsewhere — 11 on Linux, 35 on macOS.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int WouldBlockLinux = 11;
    private const int WouldBlockMac = 35;

    /// <summary>
    /// Takes the lock, or returns null: with <paramref name="heldElsewhere"/> when another process holds it, else
    /// with the reason it could not be made (a read-only folder, say) in <paramref name="failure"/>.
    /// </summary>
    public static DataFolderLock? TryAcquire(string dataDirectory, out bool heldElsewhere, out string? failure)
        => TryAcquire(dataDirectory, out heldElsewhere, out failure, out _);

    /// <summary>
    /// As the other form; null with <paramref name="blocker"/> when something at the lock's place keeps the lock from
    /// being taken: the game must not run then, as a second game on the folder could not be stopped either.
    /// </summary>
    public static DataFolderLock? TryAcquire(string dataDirectory, out bool heldElsewhere, out string? failure, out string? blocker)
    {
        heldElsewhere = false;
        failure = null;
        var path = Path.Combine(dataDirectory, FileName);
        blocker = ClearPlace(path);
        if (blocker is not null) return null;
        try
        {
            // FileShare.None is an exclusive lock on the file that every other opener is refused.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
            return new DataFolderLock(file);
        }
        catch (IOException e) when (IsHeldElsewhere(e.HResult))
        {
            heldElsewhere = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }

    public void Dispose() => m_File.Dispose();

    /// <summary>Null when the lock file can be opened at <paramref name="path"/> (clearing what loses nothing); else why not.</summary>
    private static string? ClearPlace(string path)
    {
        FileKind kind = FileKinds.Of(path, followLinks: false);
        try
        {
            switch (kind)
            {
                case FileKind.Missing or FileKind.Regular or FileKind.Unknown:
                    return null;
                case FileKind.Directory:
                    Directory.Delete(path, recursive: false);
                    return null;
                case FileKind.SymbolicLink:
                    FileKind target = FileKinds.Of(path, followLinks: true);
                    if (FileKinds.IsReadable(target)) return null;
                    if (target != FileKind.Missing) return $"the lock file {path} is a link to {FileKinds.Describe(target)}";
                    File.Delete(path);
                    return null;
                default:
                    return $"the lock file {path} is {FileKinds.Describe(kind)}";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the lock file {path} is {FileKinds.Describe(kind)} that cannot be removed ({e.Message})";
        }
    }

    private static bool IsHeldElsewhere(int code)
        => OperatingSystem.IsWindows() ? code == SharingViolation : code == (OperatingSystem.IsMacOS() ? WouldBlockMac : WouldBlockLinux);
}
