namespace Numbrick.Shell.Services;

/// <summary>The boot steps the loading screen announces.</summary>
public enum UpdateResourceEventType
{
    UpdateBuildInfo = 0,
    UpdateResourceFile = 1,
    CheckResourceFile = 2,
    UpdateResource = 3,
    LoadResource = 4,
    CloseLoading = 9,
}
