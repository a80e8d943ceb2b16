using System.Text.Json.Serialization;

namespace Numbrick.Play.Records;

/// <summary>
/// A cannon level file ("CannonInfo/mapData_N{id}.txt"). Cells are number arrays, 11 per row, top row first.
/// </summary>
public sealed class CannonInfo
{
    [JsonPropertyName("StageId")] public int StageId { get; set; }

    [JsonPropertyName("ballCount")] public int BallCount { get; set; }

    /// <summary>Kept for the file format; the game does not read it.</summary>
    [JsonPropertyName("hardBlockIndex")] public int HardBlockIndex { get; set; }

    [JsonPropertyName("blockKindList")] public int[] BlockKindList { get; set; } = [];

    [JsonPropertyName("blockHpList")] public int[] BlockHpList { get; set; } = [];

    [JsonPropertyName("OneStar")] public int OneStar { get; set; }

    [JsonPropertyName("TwoStar")] public int TwoStar { get; set; }

    [JsonPropertyName("ThreeStar")] public int ThreeStar { get; set; }
}
