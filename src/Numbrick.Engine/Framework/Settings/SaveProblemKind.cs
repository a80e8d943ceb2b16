namespace Numbrick.Engine.Framework.Settings;

/// <summary>Why the settings could not be written, as the player is told it.</summary>
public enum SaveProblemKind
{
    /// <summary>No room left on the disk (or the user's quota is used up).</summary>
    DiskFull,

    /// <summary>The folder or the file may not be written: read-only, or owned by someone else.</summary>
    NoPermission,

    /// <summary>A folder, a pipe or a device sits where the settings file or its temporary file goes.</summary>
    InTheWay,

    /// <summary>The settings file links to a file that is not a save of this game; it is left as it is.</summary>
    NotOurs,

    /// <summary>Any other failure of the system.</summary>
    Other,
}
