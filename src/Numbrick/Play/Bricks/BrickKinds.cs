namespace Numbrick.Play.Bricks;

/// <summary>The brick-kind groups the rules and the bricks test against.</summary>
public static class BrickKinds
{
    /// <summary>Kinds whose colour follows their points.</summary>
    public static bool CanChangeColor(BrickType t) => t is >= BrickType.Noraml and <= BrickType.Triangle4 || IsCannonShape(t);

    /// <summary>Kinds that have points (HP label, lowest board points, revive).</summary>
    public static bool HasHp(BrickType t) => t is >= BrickType.Noraml and <= BrickType.AreaBomb || IsCannonShape(t);

    /// <summary>Prop bricks: lasers, add-ball and rise.</summary>
    public static bool IsMapProp(BrickType t) => t is >= BrickType.HLaser and <= BrickType.Rise;

    public static bool IsTriangle(BrickType t) => t is >= BrickType.Triangle1 and <= BrickType.Triangle4;

    public static bool IsBomb(BrickType t) => t is >= BrickType.HBomb and <= BrickType.AreaBomb;

    public static bool IsLaser(BrickType t) => t is >= BrickType.HLaser and <= BrickType.CrossLaser;

    public static bool IsAddBall(BrickType t) => t is >= BrickType.Add1 and <= BrickType.Add3;

    public static bool IsCannonShape(BrickType t) => (int)t >= (int)BrickType.Brick2x2 && (int)t <= (int)BrickType.BrickCross;

    /// <summary>Prop bricks are triggers: balls pass through them.</summary>
    public static bool IsTrigger(BrickType t) => IsMapProp(t);
}
