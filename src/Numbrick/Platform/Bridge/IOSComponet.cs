namespace Numbrick.Platform;

/// <summary>The iOS bridge: it overrides nothing, so it answers exactly as the simulated platform. Nothing makes one.</summary>
public sealed class IOSComponet : PlatformInterface
{
    public IOSComponet(PlatformComponentBase facade) : base(facade) { }
}
