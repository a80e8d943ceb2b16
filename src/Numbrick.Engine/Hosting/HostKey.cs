namespace Numbrick.Engine.Hosting;

/// <summary>Keys the host forwards to the game.</summary>
public enum HostKey
{
    /// <summary>The back key: Escape on the desktop.</summary>
    Back,

    /// <summary>The letter A: a test aid of debug configurations.</summary>
    A,
}
