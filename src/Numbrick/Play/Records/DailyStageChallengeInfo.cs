using System.Text.Json.Serialization;

namespace Numbrick.Play.Records;

/// <summary>
/// A daily stage map file ("DailyChallengeInfo/mapdataDaily_{id}.txt"); cells as in <see cref="StageInfo"/>,
/// and the board halves the points when it is built.
/// </summary>
public sealed class DailyStageChallengeInfo
{
    [JsonPropertyName("Id")] public int Id { get; set; }

    [JsonPropertyName("Ball")] public int Ball { get; set; }

    [JsonPropertyName("TypeData")] public string TypeData { get; set; } = "";

    [JsonPropertyName("HpData")] public string HpData { get; set; } = "";
}
