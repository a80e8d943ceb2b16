namespace Numbrick.Play.Sounds;

/// <summary>The sound ids the match plays itself (rows of the sound table).</summary>
public static class PlaySoundId
{
    /// <summary>A brick fires its laser.</summary>
    public const int Laser = 3;

    /// <summary>A ball hits an extra-ball brick.</summary>
    public const int HitAddball = 4;

    /// <summary>A brick takes a hit.</summary>
    public const int Hit = 5;

    /// <summary>Extra balls join the launcher (prop, advertisement, doubling).</summary>
    public const int Propplus = 6;

    /// <summary>A live brick stands on the row above the death line.</summary>
    public const int Warning = 8;

    /// <summary>A bomb's blast.</summary>
    public const int Explode = 10;
}
