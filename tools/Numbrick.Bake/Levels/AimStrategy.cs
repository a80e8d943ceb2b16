namespace Numbrick.Bake.Levels;

/// <summary>
/// One way the level prover aims: at the lowest live brick, a sweep across the board, or one fixed angle.
/// A strategy answers the angle of each volley; null lets the bot aim at the lowest brick itself.
/// </summary>
public sealed class AimStrategy
{
    private const float SweepLow = 30f;
    private const float SweepHigh = 150f;
    private const float SweepStep = 13f;

    private readonly Func<int, float?> m_AngleOfVolley;

    private AimStrategy(string name, Func<int, float?> angleOfVolley)
    {
        Name = name;
        m_AngleOfVolley = angleOfVolley;
    }

    public string Name { get; }

    /// <summary>Tried in this order; the first that wins a level is its proof.</summary>
    public static IReadOnlyList<AimStrategy> All { get; } =
    [
        new("lowest brick", _ => null),
        new("sweep", SweepAngle),
        Fixed(60f),
        Fixed(120f),
        Fixed(75f),
        Fixed(105f),
        Fixed(90f),
        Fixed(40f),
        Fixed(140f),
    ];

    public float? AngleOf(int volley) => m_AngleOfVolley(volley);

    /// <summary>Walks left to right and back in even steps, one step per volley.</summary>
    private static float? SweepAngle(int volley)
    {
        float span = SweepHigh - SweepLow;
        float travelled = volley * SweepStep % (2f * span);
        return travelled <= span ? SweepLow + travelled : SweepHigh - (travelled - span);
    }

    private static AimStrategy Fixed(float angle) => new($"fixed {angle:0}°", _ => angle);
}
