using System.Text.Json.Serialization;

namespace Numbrick.Play.Records;

/// <summary>
/// A stage level map file ("StageInfo/mapdata{id}.txt"). The JSON keys are the property names as written;
/// <see cref="TypeData"/> and <see cref="HpData"/> are comma-separated cells, 9 per row, top row first.
/// </summary>
public sealed class StageInfo
{
    [JsonPropertyName("StageId")] public int StageId { get; set; }

    /// <summary>Balls at the start.</summary>
    [JsonPropertyName("Ball")] public int Ball { get; set; }

    [JsonPropertyName("OneStar")] public int OneStar { get; set; }

    [JsonPropertyName("TwoStar")] public int TwoStar { get; set; }

    [JsonPropertyName("ThreeStar")] public int ThreeStar { get; set; }

    /// <summary>Brick kinds of the cells (brick type codes, 0 empty).</summary>
    [JsonPropertyName("TypeData")] public string TypeData { get; set; } = "";

    /// <summary>Points of the cells, element by element matching <see cref="TypeData"/>.</summary>
    [JsonPropertyName("HpData")] public string HpData { get; set; } = "";
}
