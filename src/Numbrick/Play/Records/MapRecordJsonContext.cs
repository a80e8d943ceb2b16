using System.Text.Json.Serialization;

namespace Numbrick.Play.Records;

/// <summary>
/// The map files' JSON contracts, generated at build time: the first stage's file is read on the way to the first
/// screen, where the reflection-based reader would first spend its time learning the types.
/// </summary>
[JsonSerializable(typeof(StageInfo))]
[JsonSerializable(typeof(HundredBallInfo))]
[JsonSerializable(typeof(DailyStageChallengeInfo))]
[JsonSerializable(typeof(CannonInfo))]
internal sealed partial class MapRecordJsonContext : JsonSerializerContext;
