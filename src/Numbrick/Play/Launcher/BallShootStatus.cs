namespace Numbrick.Play.Launcher;

/// <summary>Where the shoot state is in its volley.</summary>
public enum BallShootStatus
{
    None = 0,
    Prepare = 1,
    TurnPrepare = 2,
    Start = 3,
    Shoot = 4,
    CheckRecycle = 5,
    Recycleing = 6,
    RecycleEnd = 7,
    ForceRecycle = 8,
    TurnBackRecycle = 9,
    CannonGameEnd = 10,
}
