using Numbrick.Platform;

namespace Numbrick.Tests.Platform;

/// <summary>The game's facade over a <see cref="RecordingPlatform"/>.</summary>
internal sealed class RecordingFacade : PlatformComponent
{
    public RecordingFacade() => Bridge = new RecordingPlatform(this);

    public RecordingPlatform Bridge { get; }

    /// <summary>The user-property updates the bridge received.</summary>
    public List<(string Kind, string Json)>? UserProperties { get => Bridge.UserProperties; set => Bridge.UserProperties = value; }

    protected override PlatformInterface CreatePlatform() => Bridge;
}
