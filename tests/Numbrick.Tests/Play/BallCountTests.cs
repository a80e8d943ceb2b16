/*
 * Checks how PlayerData turns a ball count into the balls actually fired and the damage each
 * carries. HandlerBallCount reads CurBallCount and the game mode, then fills the damage list and
 * the shot count, which the tests compare in two parts split at a given index. The multiplier
 * arithmetic of ExtraBallsFor is tested on its own.
 */
using Numbrick.Play.Board;
using Numbrick.Play.Launcher;

namespace Numbrick.Tests.Play;

public class BallCountTests
{
    /// <summary>
    /// Above 100 the count is divided by 100 and the remainder goes out as one extra damage each:
    /// 250 gives 50 balls of 2 and 50 of 3, which is 100 + 150. Up to 99 each ball has damage 1 and
    /// the base part is empty; at exactly 100 the upper part is empty instead.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 0, 0, 7, 1)]
    [InlineData(99, 99, 0, 0, 99, 1)]
    [InlineData(100, 100, 100, 1, 0, 0)]
    [InlineData(101, 100, 99, 1, 1, 2)]
    [InlineData(150, 100, 50, 1, 50, 2)]
    [InlineData(250, 100, 50, 2, 50, 3)]
    [InlineData(1234, 100, 66, 12, 34, 13)]
    public void NormalCountsSpreadOverAtMost100Balls(int total, int balls, int baseCount, int baseDamage, int maxCount, int maxDamage)
    {
        var data = new PlayerData { CurBallCount = total };

        data.HandlerBallCount();

        Assert.Equal(balls, data.ShootBallAllCount);
        Assert.Equal(balls, data.BallDamages.Count);
        // Capping the balls must not lose damage: for 1234, 66 x 12 + 34 x 13 = 792 + 442 = 1234.
        Assert.Equal(total, data.BallDamages.Sum(d => d.Damage));
        // Lower damages first in the list: the volley fires from its end, so the strong balls fly first.
        Assert.All(data.BallDamages.Take(baseCount), d => Assert.Equal(baseDamage, d.Damage));
        Assert.All(data.BallDamages.Skip(baseCount), d => Assert.Equal(maxDamage, d.Damage));
        Assert.Equal(maxCount, data.BallDamages.Count - baseCount);
    }

    /// <summary>
    /// Cannon mode does not cap the balls. With 80, the 30 beyond fifty deal 2, so the total damage
    /// is 110 and not 80. The returned number is 2 once any ball is doubled, otherwise 1.
    /// </summary>
    [Theory]
    [InlineData(51, 1, 2)]
    [InlineData(50, 0, 1)]
    [InlineData(80, 30, 2)]
    public void CannonGivesDamageTwoToTheBallsBeyondFiftyAtTheFront(int total, int doubled, int ballIndex)
    {
        var data = new PlayerData { CurBallCount = total, GameMode = GameMode.Cannon };

        Assert.Equal(ballIndex, data.HandlerBallCount());

        Assert.Equal(total, data.ShootBallAllCount);
        Assert.All(data.BallDamages.Take(doubled), d => Assert.Equal(2, d.Damage));
        Assert.All(data.BallDamages.Skip(doubled), d => Assert.Equal(1, d.Damage));
    }

    [Fact]
    public void ACountOfZeroStillFiresOneBallSoTheVolleyCanEnd()
    {
        var data = new PlayerData { CurBallCount = 0 };

        data.HandlerBallCount();

        Assert.Equal(1, data.ShootBallAllCount);
    }

    /// <summary>
    /// The product is cut to a whole number before the original balls are taken off: 10 x 2.6 gives
    /// 26 - 10 = 16. For 15 x 4.2 single precision yields 62, so 47 extra, where an exact 63 would
    /// give 48.
    /// </summary>
    [Theory]
    [InlineData(10, 2.6f, 16)]
    [InlineData(15, 4.2f, 47)] // 62.999996 in single precision
    [InlineData(10, 1f, 0)]
    [InlineData(10, 0.5f, 0)] // a rate below 1 never takes balls away
    public void ExtraBallsOfAMultiplierTruncateTheSinglePrecisionProduct(int all, float rate, int extra)
    {
        Assert.Equal(extra, PlayerData.ExtraBallsFor(all, rate));
    }
}
