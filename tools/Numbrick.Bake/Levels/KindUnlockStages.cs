using Numbrick.Play.Bricks;

namespace Numbrick.Bake.Levels;

/// <summary>
/// The first stage at which each special brick kind may appear. The guide props of the prop table unlock at
/// the same stages (MapAddBall 3, MapBomb 6, MapLaser 10, MapRise 15), so a player meets a kind together with
/// its explanation; the generator places the kind at least twice on that stage.
/// </summary>
public static class KindUnlockStages
{
    public const int Triangle = 2;
    public const int AddBall = 3;
    public const int Double = 4;
    public const int Bomb = 6;
    public const int Laser = 10;
    public const int Rise = 15;
    public const int AddTwo = 20;
    public const int Barrier = 25;
    public const int AddThree = 30;
    public const int Glass = 35;

    /// <summary>The special kinds that may appear on a stage, each with its first stage.</summary>
    public static readonly (BrickType Kind, int Stage)[] Specials =
    [
        (BrickType.Triangle1, Triangle), (BrickType.Triangle2, Triangle), (BrickType.Triangle3, Triangle), (BrickType.Triangle4, Triangle),
        (BrickType.Add1, AddBall), (BrickType.Double, Double),
        (BrickType.HBomb, Bomb), (BrickType.VBomb, Bomb), (BrickType.CrossBomb, Bomb + 4), (BrickType.AreaBomb, Bomb + 2),
        (BrickType.HLaser, Laser), (BrickType.VLaser, Laser), (BrickType.CrossLaser, Laser + 5),
        (BrickType.Rise, Rise), (BrickType.Add2, AddTwo), (BrickType.Barrier, Barrier), (BrickType.Add3, AddThree),
        (BrickType.Glass, Glass),
    ];
}
