namespace Numbrick.Play.Props;

/// <summary>The props and guide topics; the prop table's GameId column.</summary>
public enum PropId
{
    None = 0,
    Retreat = 1,
    AddBall = 2,
    Lightning = 3,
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
