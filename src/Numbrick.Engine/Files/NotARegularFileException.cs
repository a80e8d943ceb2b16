namespace Numbrick.Engine.Files;

/// <summary>A path that should be a file names a named pipe, a device, a socket or a folder instead.</summary>
public sealed class NotARegularFileException(string path, string message) : IOException(message)
{
    public string FileName { get; } = path;
}
