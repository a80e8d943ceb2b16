using System.Text.Json.Serialization;

namespace Numbrick.Engine.Assets;

/// <summary>
/// The sprite list's JSON contract, generated at build time: the boot reads its first atlas list before the loading
/// screen can draw, and the reflection-based reader would first spend tens of milliseconds learning the types.
/// </summary>
[JsonSerializable(typeof(AtlasManifest))]
internal sealed partial class AtlasManifestJsonContext : JsonSerializerContext;
