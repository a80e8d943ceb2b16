/*
 * Turns a JSON text into one object of play settings, with the public instance fields below
 * doubling as the schema. FromJson starts from an object holding the initialisers' values, walks
 * the fields by reflection and looks up a property of the same name for each. TryRead converts a
 * value by the field's type, with Component reading the parts of a vector, and only a successful
 * conversion overwrites the default. One bad entry therefore costs only its own field, while
 * unparsable text leaves all of them at their defaults.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Play.Board;

/// <summary>
/// The tuning values of play (sizes, speeds, angles, intervals, countdowns, gem amounts), read from
/// "Configs/GameConfig.json". Nothing in code writes them after loading.
/// </summary>
public sealed class GameConfigData
{
    /// <summary>
    /// Each field name is also its JSON key, matched with case, so renaming a field here without
    /// renaming the key makes the lookup miss and the default apply.
    /// </summary>
    public int MinAngle = 10;
    public int MaxAngle = 170;
    public int CannonMinAngle = 30;
    public int CannonMaxAngle = 150;
    public float MaxSublineDistance = 9f;
    public int MaxReflectTimes = 1;
    public float AfterSpeedUp = 3f;
    public int SpeedUpSacle = 3;
    public float ShootInterval = 0.08f;
    public float BallSpeed = 18f;
    /// <summary>
    /// Without an initialiser the fallback is 0, so a key missing from the JSON leaves this at 0
    /// with only a warning in the log.
    /// </summary>
    public int AdAddBallCount;
    public int BallAndWallCount = 4;
    public float BallAndWallAngle = 10f;
    public int AdAddGem;
    public int AdAddGemByResult;
    public int AdSignGem;
    public int Result10StarAddGem;
    public int Result20StarAddGem;
    public int HundredBallReward1GemNum;
    public int HundredBallReward2GemNum;
    public int MaxStage = 100;
    public int DailyStageChallengeMaxId;
    public int DailyStageChallengeReward;
    public float BrickSize = 1.18f;
    public float CannonBrickSize = 0.94f;
    public float GoDownAnimTime = 0.5f;
    public float CannonTurnEndCountdown = 10f;
    public int MaxCannon = 50;
    public int Cannon1StarGemNum;
    public int Cannon2StarGemNum;
    public float ShootIntervalByCannon = 0.1f;
    public float BallSpeedByCannon = 16f;
    public int CannonBoxGemNumMin;
    public int CannonBoxGemNumMax;
    public int CannonBoxScoreMax;
    public int OpenCannonBoxFirstGem;
    public float HowTimeShowGuideFinger;
    public int CountDownNum = 10;
    public int UnlockDaily;
    public int UnlockCannon = 10;
    public int ShowTipsWarn = 2;
    public int ClassicAddBallCount;
    public float PieceAnimTime;
    public int PieceCount;
    public Vector2 PieceJumpOffsetX;
    public Vector2 PieceJumpOffsetY;
    public Vector2 PieceJumpPower;
    public Vector3 Stage1GuideVec;
    public Vector3 Stage2GuideVec;
    public Vector3 Stage3GuideVec;

    /// <summary>
    /// Reads the values present in <paramref name="json"/>; absent or mistyped ones keep their defaults and are
    /// logged. Text that is not a JSON object answers the defaults with an error line.
    /// </summary>
    public static GameConfigData FromJson(string json)
    {
        var config = new GameConfigData();
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            // Thrown here so that valid JSON of the wrong shape, such as an array, ends in the
            // same catch as a syntax error; TryGetProperty below would throw
            // InvalidOperationException on it, which that catch does not take.
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the root is not an object");
            // Only public instance fields are visited: a setting added as a property would never
            // be loaded or reported.
            foreach (FieldInfo field in typeof(GameConfigData).GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!document.RootElement.TryGetProperty(field.Name, out JsonElement value))
                {
                    Log.Warning($"GameConfig has no \"{field.Name}\"; the default {field.GetValue(config)} is used.");
                    continue;
                }
                if (!TryRead(field.FieldType, value, out object? read))
                {
                    Log.Error($"GameConfig \"{field.Name}\" is not a {field.FieldType.Name}; the default is used.");
                    continue;
                }
                field.SetValue(config, read);
            }
        }
        catch (JsonException e)
        {
            Log.Error($"GameConfig could not be read ({e.Message}); defaults are used.");
        }
        return config;
    }

    /// <summary>
    /// Boxes the converted value, or leaves null to signal a mismatch. A field of a type other than
    /// these four needs a branch of its own, or it is refused whatever the JSON holds.
    /// </summary>
    private static bool TryRead(Type type, JsonElement value, out object? result)
    {
        result = null;
        // A fraction is refused, not rounded: 10.5 for an int field fails TryGetInt32, so the
        // field keeps its default.
        if (type == typeof(int) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i)) result = i;
        else if (type == typeof(float) && value.ValueKind == JsonValueKind.Number) result = value.GetSingle();
        else if (type == typeof(Vector2) && value.ValueKind == JsonValueKind.Object)
            result = new Vector2(Component(value, "x"), Component(value, "y"));
        else if (type == typeof(Vector3) && value.ValueKind == JsonValueKind.Object)
            result = new Vector3(Component(value, "x"), Component(value, "y"), Component(value, "z"));
        return result != null;
    }

    /// <summary>
    /// A missing or non-numeric part becomes 0 without a log line, so {"x": 2} read as a Vector2
    /// gives (2, 0) and replaces the whole default.
    /// </summary>
    private static float Component(JsonElement value, string name) =>
        value.TryGetProperty(name, out JsonElement c) && c.ValueKind == JsonValueKind.Number ? c.GetSingle() : 0f;
}
