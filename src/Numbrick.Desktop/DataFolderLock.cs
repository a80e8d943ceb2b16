namespace Numbrick.Desktop;

/// <summary>
/// Keeps a data folder to one running game: an exclusive lock on <c>numbrick.lock</c> in it, held for the whole
/// run. The system drops the lock when the process ends, also when it is killed, so a crash never leaves the folder
/// locked.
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
    {
        heldElsewhere = false;
        failure = null;
        var path = Path.Combine(dataDirectory, FileName);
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

    private static bool IsHeldElsewhere(int code)
        => OperatingSystem.IsWindows() ? code == SharingViolation : code == (OperatingSystem.IsMacOS() ? WouldBlockMac : WouldBlockLinux);
}
