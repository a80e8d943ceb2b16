using System.Numerics;
using System.Text.Json;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Data;

/// <summary>
/// The tuning values of play (sizes, speeds, angles, intervals, countdowns, gem amounts), read from
/// "Configs/GameConfig.json". Nothing in code writes them after loading.
/// </summary>
public sealed class GameConfigData
{
    public const string AssetName = "Assets/GameMain/Configs/GameConfig.json";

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
    /// The tuning values from the file's text. False with a message (nothing thrown) when the text is no JSON, a
    /// value has the wrong kind, a member names no field (a misspelt key would otherwise be lost silently), or a
    /// value lies outside its range (<see cref="GameConfigRules"/>; the message names the field and the value).
    /// </summary>
    public static bool TryRead(string json, out GameConfigData? config, out string error)
    {
        try
        {
            config = JsonSerializer.Deserialize(json, GameConfigJsonContext.Default.GameConfigData);
            error = config is null ? "The tuning file holds no object." : "";
            if (config is not null && GameConfigRules.FindFault(config) is { } fault)
            {
                config = null;
                error = "The tuning file holds a value out of range: " + fault;
            }
            return config is not null;
        }
        catch (JsonException exception)
        {
            config = null;
            error = "The tuning file can not be read: " + exception.Message;
            return false;
        }
    }

    /// <summary>
    /// Reads the tuning file; a file that cannot be read answers the defaults with an error line, so play still starts.
    /// </summary>
    public static GameConfigData FromJson(string json)
    {
        if (TryRead(json, out GameConfigData? config, out string error)) return config!;
        Log.Error(error + " The default tuning values are used.");
        return new GameConfigData();
    }
}
