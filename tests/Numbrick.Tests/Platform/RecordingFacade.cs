using Numbrick.Platform;

namespace Numbrick.Tests.Platform;

/// <summary>The game's facade over a <see cref="RecordingPlatform"/>.</summary>
internal sealed class RecordingFacade : PlatformComponent
{
    public RecordingFacade() => Bridge = new RecordingPlatform(this);

    public RecordingPlatform Bridge { get; }

    protected override PlatformInterface CreatePlatform() => Bridge;
}
