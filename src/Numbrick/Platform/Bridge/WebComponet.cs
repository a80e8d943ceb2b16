namespace Numbrick.Platform;

/// <summary>The web bridge: it overrides nothing, so it answers exactly as the simulated platform. Nothing makes one.</summary>
public sealed class WebComponet : PlatformInterface
{
    public WebComponet(PlatformComponentBase facade) : base(facade) { }
}
