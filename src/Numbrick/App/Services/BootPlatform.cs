namespace Numbrick.App.Services;

/// <summary>The platform kinds the version check tells apart.</summary>
public enum BootPlatform
{
    Other,
    Android,
    IPhone,
}
