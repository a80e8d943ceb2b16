using System.Text.Json.Serialization;

namespace Numbrick.Data;

/// <summary>
/// The tuning file's JSON contract, generated at build time: the boot reads the file before its first screen, and
/// the reflection-based reader would first spend tens of milliseconds learning the type. The vectors are written
/// with lower-case "x", "y", "z"; a member that names no field is refused.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(GameConfigData))]
internal sealed partial class GameConfigJsonContext : JsonSerializerContext;
