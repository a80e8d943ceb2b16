namespace Numbrick.Play.Props;

/// <summary>The props and guide topics; the values are the prop table's <c>GameId</c> column.</summary>
public enum PropId
{
    None = 0,
    Retreat = 1,
    AddBall = 2,
    Lightning = 3,

    /// <summary>Guide topics 4 to 7: they carry a guide state and an unlock stage and are never fired.</summary>
    MapAddBall = 4,
    MapLaser = 5,
    MapRise = 6,
    MapBomb = 7,

    CannonLightning = 8,
    CannonClock = 9,
    CannonAddDamage1 = 10,
    CannonAddDamage2 = 11,
    AimLine = 12,
    AddMapLaser = 13,
    AddIron = 14,
}
