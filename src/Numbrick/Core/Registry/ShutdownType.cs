namespace Numbrick.Core;

/// <summary>How the framework is ended.</summary>
public enum ShutdownType
{
    None = 0,
    Restart = 1,
    Quit = 2,
}
