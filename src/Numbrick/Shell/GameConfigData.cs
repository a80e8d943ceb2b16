using System.Numerics;
using System.Text.Json;

namespace Numbrick.Shell;

/// <summary>
/// The tuning values of the game (angles in degrees, speeds in world units per second, intervals in seconds, gem
/// amounts), read from "Assets/GameMain/Configs/GameConfig.json" and reached as <c>CommonDataManager.Config</c>.
/// None is set in code: the field initialisers only say "not configured".
/// </summary>
public sealed class GameConfigData
{
    public const string AssetName = "Assets/GameMain/Configs/GameConfig.json";

    private static readonly JsonSerializerOptions s_Options = new()
    {
        IncludeFields = true,
        // The vectors are written with lower-case "x", "y", "z".
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    public int MinAngle;
    public int MaxAngle;
    public int CannonMinAngle;
    public int CannonMaxAngle;
    public float MaxSublineDistance;
    public int MaxReflectTimes;
    public float AfterSpeedUp;
    public int SpeedUpSacle;
    public float ShootInterval;
    public float BallSpeed;
    public int AdAddBallCount;
    public int BallAndWallCount;
    public float BallAndWallAngle;
    public int AdAddGem;
    public int AdAddGemByResult;
    public int AdSignGem;
    public int Result10StarAddGem;
    public int Result20StarAddGem;
    public int HundredBallReward1GemNum;
    public int HundredBallReward2GemNum;
    public int MaxStage;
    public int DailyStageChallengeMaxId;
    public int DailyStageChallengeReward;
    public float BrickSize;
    public float CannonBrickSize;
    public float GoDownAnimTime;
    public float CannonTurnEndCountdown;
    public int MaxCannon;
    public int Cannon1StarGemNum;
    public int Cannon2StarGemNum;
    public float ShootIntervalByCannon;
    public float BallSpeedByCannon;
    public int CannonBoxGemNumMin;
    public int CannonBoxGemNumMax;
    public int CannonBoxScoreMax;
    public int OpenCannonBoxFirstGem;
    public float HowTimeShowGuideFinger;
    public int CountDownNum;
    public int UnlockDaily;
    public int UnlockCannon;
    public int ShowTipsWarn;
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
    /// The tuning values from the file's text. False with a message (nothing thrown) when the text is no JSON, a
    /// value has the wrong kind, or a member names no field (a misspelt key would otherwise be lost silently).
    /// </summary>
    public static bool TryRead(string json, out GameConfigData? config, out string error)
    {
        try
        {
            config = JsonSerializer.Deserialize<GameConfigData>(json, s_Options);
            error = config is null ? "The tuning file holds no object." : "";
            return config is not null;
        }
        catch (JsonException exception)
        {
            config = null;
            error = "The tuning file can not be read: " + exception.Message;
            return false;
        }
    }
}
