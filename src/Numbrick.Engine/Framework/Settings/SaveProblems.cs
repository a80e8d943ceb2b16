using Numbrick.Engine.Files;

namespace Numbrick.Engine.Framework.Settings;

/// <summary>Sorts a failed write of the settings into the causes a player can act on.</summary>
internal static class SaveProblems
{
    // What the runtime puts in an IOException's HResult: the C library's error number on Unix (ENOSPC, EDQUOT on
    // Linux and on macOS, EROFS), the Win32 error as an HRESULT on Windows.
    private const int NoSpace = 28;
    private const int QuotaLinux = 122;
    private const int QuotaMac = 69;
    private const int ReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtected = unchecked((int)0x80070013);

    public static SaveProblem Classify(Exception exception, string target, string tempPath)
    {
        string detail = exception.Message;
        if (InTheWay(target)) return new SaveProblem(SaveProblemKind.InTheWay, target, $"{FileKinds.Describe(FileKinds.Of(target, followLinks: false))} stands where the settings file goes ({detail})");
        if (InTheWay(tempPath)) return new SaveProblem(SaveProblemKind.InTheWay, tempPath, $"{FileKinds.Describe(FileKinds.Of(tempPath, followLinks: false))} stands where the temporary file goes ({detail})");
        int code = exception.HResult;
        if (code is NoSpace or WindowsDiskFull or WindowsHandleDiskFull || (code == QuotaLinux && OperatingSystem.IsLinux()) || (code == QuotaMac && OperatingSystem.IsMacOS()))
            return new SaveProblem(SaveProblemKind.DiskFull, target, detail);
        if (exception is UnauthorizedAccessException || code is ReadOnlyFileSystem or WindowsWriteProtected)
            return new SaveProblem(SaveProblemKind.NoPermission, target, detail);
        return new SaveProblem(SaveProblemKind.Other, target, detail);
    }

    private static bool InTheWay(string path)
        => FileKinds.Of(path, followLinks: false) is FileKind.Directory or FileKind.NamedPipe or FileKind.Device or FileKind.Socket;
}
