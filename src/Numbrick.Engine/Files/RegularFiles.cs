namespace Numbrick.Engine.Files;

/// <summary>
/// Reads files only when they are regular files. Anything else (a named pipe, a device, a socket, a folder) is
/// refused with a <see cref="NotARegularFileException"/> naming it, so a reader that already reports an
/// <see cref="IOException"/> with its file's name reports this one the same way instead of hanging.
/// </summary>
public static class RegularFiles
{
    /// <summary>Null when <paramref name="path"/> may be read (or is missing, which the read itself reports); else why not.</summary>
    public static string? Refusal(string path)
    {
        FileKind kind = FileKinds.Of(path);
        return kind == FileKind.Missing || FileKinds.IsReadable(kind) ? null : RefusalText(path, kind);
    }

    /// <summary>The message for <paramref name="path"/> being of <paramref name="kind"/> instead of a regular file.</summary>
    public static string RefusalText(string path, FileKind kind) => $"'{path}' is {FileKinds.Describe(kind)}, not a regular file; it is not read.";

    /// <exception cref="NotARegularFileException">The path names something other than a regular file.</exception>
    public static byte[] ReadAllBytes(string path)
    {
        ThrowUnlessReadable(path);
        return File.ReadAllBytes(path);
    }

    /// <exception cref="NotARegularFileException">The path names something other than a regular file.</exception>
    public static string ReadAllText(string path)
    {
        ThrowUnlessReadable(path);
        return File.ReadAllText(path);
    }

    /// <exception cref="NotARegularFileException">The path names something other than a regular file.</exception>
    public static FileStream OpenRead(string path)
    {
        ThrowUnlessReadable(path);
        return File.OpenRead(path);
    }

    /// <exception cref="NotARegularFileException">The path names something other than a regular file.</exception>
    public static void ThrowUnlessReadable(string path)
    {
        if (Refusal(path) is { } refusal) throw new NotARegularFileException(path, refusal);
    }
}
