namespace Numbrick.Platform;

/// <summary>The device's connection kind, plus a state of the game's own for a connection that does not reach anything.</summary>
public enum EnumNetWorkState
{
    None = -1,
    No = 0,
    Wifi = 1,
    Mobile = 2,
    AloneAPPNotNet = 3,
}
