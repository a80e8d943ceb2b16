using System.Text.Json.Serialization;

namespace Numbrick.Play.Records;

/// <summary>A hundred-ball map file ("HundredBallInfo/mapdata100ball_{id}.txt"); cells as in <see cref="StageInfo"/>.</summary>
public sealed class HundredBallInfo
{
    [JsonPropertyName("Id")] public int Id { get; set; }

    /// <summary>Kept for the file format; the game does not read it.</summary>
    [JsonPropertyName("BallPosX")] public float BallPosX { get; set; }

    /// <summary>Kept for the file format; the game does not read it.</summary>
    [JsonPropertyName("BallPosY")] public float BallPosY { get; set; }

    [JsonPropertyName("TypeData")] public string TypeData { get; set; } = "";

    [JsonPropertyName("HpData")] public string HpData { get; set; } = "";
}
