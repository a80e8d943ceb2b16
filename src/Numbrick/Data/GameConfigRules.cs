/*
 * Checks a deserialized GameConfigData field by field and describes the first value outside its
 * range. FindFault chains the checks with ??, so each runs only while the earlier ones returned
 * null, and a file with several bad values reports just the first in chain order. The helpers
 * return null for a good value and a finished message for a bad one. GameConfigData.TryRead calls
 * this after parsing and drops the whole config on a fault. The checks keep no state, and a field
 * added to GameConfigData goes unchecked until it joins the chain.
 */
using System.Globalization;
using System.Numerics;

namespace Numbrick.Data;

/// <summary>
/// The ranges of the tuning values: a file with a value outside them is refused when it loads, as a level map with
/// one is, instead of play taking it (an aim preview pointing off the board, a ball that never moves). The ranges
/// are generous: they keep out what cannot work, not what a designer may want to try.
/// </summary>
public static class GameConfigRules
{
    /// <summary>
    /// Inclusive limit for each gem amount on its own; sums are not checked.
    /// </summary>
    public const int MaxGems = 1_000_000;
    /// <summary>
    /// Limits the two added-ball counts; BallAndWallCount has its own limit of 1000 in the chain.
    /// </summary>
    public const int MaxBalls = 999;
    /// <summary>
    /// Also bounds MaxCannon, the unlock levels and DailyStageChallengeMaxId, not just MaxStage.
    /// </summary>
    public const int MaxLevels = 10_000;
    public const float MaxSpeed = 1000f;
    /// <summary>
    /// For the longer waits; shoot intervals stop at 10 and animation times at 60.
    /// </summary>
    public const float MaxSeconds = 3600f;
    /// <summary>
    /// Bounds sizes from above, and vector components on both sides of 0.
    /// </summary>
    public const float MaxDistance = 1000f;

    /// <summary>Null when every value lies inside its range; otherwise the first fault, naming the field and value.</summary>
    public static string? FindFault(GameConfigData c) =>
        Angles("MinAngle", c.MinAngle, "MaxAngle", c.MaxAngle)
        ?? Angles("CannonMinAngle", c.CannonMinAngle, "CannonMaxAngle", c.CannonMaxAngle)
        ?? Above0("MaxSublineDistance", c.MaxSublineDistance, MaxDistance)
        ?? Whole("MaxReflectTimes", c.MaxReflectTimes, 0, 100)
        ?? Span("AfterSpeedUp", c.AfterSpeedUp, 0f, MaxSeconds)
        ?? Whole("SpeedUpSacle", c.SpeedUpSacle, 1, 100)
        ?? Above0("ShootInterval", c.ShootInterval, 10f)
        ?? Above0("BallSpeed", c.BallSpeed, MaxSpeed)
        ?? Whole("AdAddBallCount", c.AdAddBallCount, 0, MaxBalls)
        ?? Whole("BallAndWallCount", c.BallAndWallCount, 0, 1000)
        ?? Span("BallAndWallAngle", c.BallAndWallAngle, 0f, 90f)
        ?? Gems("AdAddGem", c.AdAddGem) ?? Gems("AdAddGemByResult", c.AdAddGemByResult) ?? Gems("AdSignGem", c.AdSignGem)
        ?? Gems("Result10StarAddGem", c.Result10StarAddGem) ?? Gems("Result20StarAddGem", c.Result20StarAddGem)
        ?? Gems("HundredBallReward1GemNum", c.HundredBallReward1GemNum) ?? Gems("HundredBallReward2GemNum", c.HundredBallReward2GemNum)
        ?? Whole("MaxStage", c.MaxStage, 1, MaxLevels)
        ?? Whole("DailyStageChallengeMaxId", c.DailyStageChallengeMaxId, 0, MaxLevels)
        ?? Gems("DailyStageChallengeReward", c.DailyStageChallengeReward)
        ?? Above0("BrickSize", c.BrickSize, MaxDistance) ?? Above0("CannonBrickSize", c.CannonBrickSize, MaxDistance)
        ?? Span("GoDownAnimTime", c.GoDownAnimTime, 0f, 60f)
        ?? Span("CannonTurnEndCountdown", c.CannonTurnEndCountdown, 0f, MaxSeconds)
        ?? Whole("MaxCannon", c.MaxCannon, 1, MaxLevels)
        ?? Gems("Cannon1StarGemNum", c.Cannon1StarGemNum) ?? Gems("Cannon2StarGemNum", c.Cannon2StarGemNum)
        ?? Above0("ShootIntervalByCannon", c.ShootIntervalByCannon, 10f)
        ?? Above0("BallSpeedByCannon", c.BallSpeedByCannon, MaxSpeed)
        ?? Gems("CannonBoxGemNumMin", c.CannonBoxGemNumMin) ?? Gems("CannonBoxGemNumMax", c.CannonBoxGemNumMax)
        ?? Order("CannonBoxGemNumMin", c.CannonBoxGemNumMin, "CannonBoxGemNumMax", c.CannonBoxGemNumMax)
        ?? Whole("CannonBoxScoreMax", c.CannonBoxScoreMax, 0, 100_000_000)
        ?? Gems("OpenCannonBoxFirstGem", c.OpenCannonBoxFirstGem)
        ?? Span("HowTimeShowGuideFinger", c.HowTimeShowGuideFinger, 0f, MaxSeconds)
        ?? Whole("CountDownNum", c.CountDownNum, 0, 1000)
        ?? Whole("UnlockDaily", c.UnlockDaily, 0, MaxLevels) ?? Whole("UnlockCannon", c.UnlockCannon, 0, MaxLevels)
        ?? Whole("ShowTipsWarn", c.ShowTipsWarn, 0, 100)
        ?? Whole("ClassicAddBallCount", c.ClassicAddBallCount, 0, MaxBalls)
        ?? Span("PieceAnimTime", c.PieceAnimTime, 0f, 60f)
        ?? Whole("PieceCount", c.PieceCount, 0, 100)
        ?? Vector("PieceJumpOffsetX", c.PieceJumpOffsetX) ?? Vector("PieceJumpOffsetY", c.PieceJumpOffsetY) ?? Vector("PieceJumpPower", c.PieceJumpPower)
        ?? Vector("Stage1GuideVec", c.Stage1GuideVec) ?? Vector("Stage2GuideVec", c.Stage2GuideVec) ?? Vector("Stage3GuideVec", c.Stage3GuideVec);

    /// <summary>An aim's angles, in degrees from the right along the bottom edge: both within the upper half, the first below the second.</summary>
    private static string? Angles(string minField, int min, string maxField, int max) =>
        Whole(minField, min, 0, 180) ?? Whole(maxField, max, 0, 180) ?? Order(minField, min, maxField, max, strict: true);

    /// <summary>
    /// Zero passes, which the gem fields without an initializer rely on when the file omits them.
    /// </summary>
    private static string? Gems(string field, int value) => Whole(field, value, 0, MaxGems);

    /// <summary>
    /// Both ends are allowed: MaxStage passes at 1 and at 10000, and fails at 0 or 10001.
    /// </summary>
    private static string? Whole(string field, int value, int min, int max) =>
        value < min || value > max ? Fault(field, Text(value), $"it runs from {Text(min)} to {Text(max)}") : null;

    /// <summary>
    /// The finite check comes first because NaN compares false with both bounds and would otherwise
    /// pass.
    /// </summary>
    private static string? Span(string field, float value, float min, float max) =>
        !float.IsFinite(value) || value < min || value > max ? Fault(field, Text(value), $"it runs from {Text(min)} to {Text(max)}") : null;

    /// <summary>
    /// Unlike Span, the lower end is excluded: a BallSpeed of 0 is a fault, while 1000 passes.
    /// </summary>
    private static string? Above0(string field, float value, float max) =>
        !float.IsFinite(value) || value <= 0f || value > max ? Fault(field, Text(value), $"it is above 0 and at most {Text(max)}") : null;

    /// <summary>
    /// Equal values fail only when strict: angles of 90 and 90 are refused, gem bounds of 0 and 0
    /// pass. The fault is reported under the low field.
    /// </summary>
    private static string? Order(string lowField, int low, string highField, int high, bool strict = false) =>
        low > high || (strict && low == high) ? Fault(lowField, Text(low), $"it must lie below {highField} ({Text(high)})") : null;

    /// <summary>
    /// The suffix makes the message name the component, such as "Stage1GuideVec.y".
    /// </summary>
    private static string? Vector(string field, Vector3 value) =>
        Span(field + ".x", value.X, -MaxDistance, MaxDistance) ?? Span(field + ".y", value.Y, -MaxDistance, MaxDistance) ?? Span(field + ".z", value.Z, -MaxDistance, MaxDistance);

    /// <summary>
    /// The added z of 0 always lies in range, so only x or y can be reported.
    /// </summary>
    private static string? Vector(string field, Vector2 value) => Vector(field, new Vector3(value, 0f));

    /// <summary>
    /// The invariant culture keeps messages alike whatever the machine's regional settings.
    /// </summary>
    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// "R" prints enough digits to read the same float back, so a value just over a limit does not
    /// show as the limit itself.
    /// </summary>
    private static string Text(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// A BallSpeed of 0 gives "BallSpeed is 0: it is above 0 and at most 1000".
    /// </summary>
    private static string Fault(string field, string value, string rule) => $"{field} is {value}: {rule}";
}
