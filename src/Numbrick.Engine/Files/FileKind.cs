namespace Numbrick.Engine.Files;

/// <summary>What a path names in the file system.</summary>
public enum FileKind
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>A regular file: the only kind the game reads or replaces.</summary>
    Regular,

    Directory,

    /// <summary>A symbolic link (only when links are not followed).</summary>
    SymbolicLink,

    NamedPipe,

    /// <summary>A character or block device, such as /dev/zero.</summary>
    Device,

    Socket,

    /// <summary>The system could not tell (no way to ask it); treated as a regular file.</summary>
    Unknown,
}
