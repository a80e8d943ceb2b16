namespace Numbrick.Bake.Levels;

/// <summary>
/// Star scores that a board can actually yield. In stage play the k-th brick broken in a turn scores 10 k, so a
/// board of N point bricks cleared over T turns scores about T · 10 · m(m + 1) / 2 with m = N / T, and at least
/// 10 N. In cannon play a brick scores 10 times its row when it breaks.
/// </summary>
public static class StarThresholds
{
    public static (int One, int Two, int Three) ForStage(int pointBricks, int rows)
    {
        double turns = Math.Max(2, rows + 2);
        double perTurn = Math.Max(1, pointBricks / turns);
        double expected = turns * 10 * perTurn * (perTurn + 1) / 2;
        int one = RoundTen(pointBricks * 10 * 0.6);
        int two = Math.Max(one + 10, RoundTen(expected * 0.75));
        int three = Math.Max(two + 10, RoundTen(expected * 1.05));
        return (one, two, three);
    }

    public static (int One, int Two, int Three) ForCannon(int pointBricks)
    {
        int one = RoundTen(pointBricks * 10 * 1.5);
        int two = RoundTen(pointBricks * 10 * 2.5);
        int three = RoundTen(pointBricks * 10 * 3.5);
        return (one, Math.Max(two, one + 10), Math.Max(three, two + 20));
    }

    private static int RoundTen(double v) => Math.Max(10, (int)Math.Round(v / 10.0) * 10);
}
