namespace Numbrick.Engine.Framework.Events;

/// <summary>
/// Event ids of the framework's own events. They occupy 1000–1999; the game's events take numbers outside it.
/// </summary>
public static class FrameworkEventId
{
    public const int LoadDataTableSuccess = 1001;
    public const int LoadDataTableFailure = 1002;

    public const int LoadDictionarySuccess = 1011;
    public const int LoadDictionaryFailure = 1012;

    public const int WebRequestSuccess = 1022;
    public const int WebRequestFailure = 1023;

    public const int DownloadStart = 1031;
    public const int DownloadUpdate = 1032;
    public const int DownloadSuccess = 1033;
    public const int DownloadFailure = 1034;

    // Reserved for the form and entity components, which report by serial id the same way.
    public const int OpenUIFormSuccess = 1041;
    public const int OpenUIFormFailure = 1042;
    public const int CloseUIFormComplete = 1043;
    public const int ShowEntitySuccess = 1051;
    public const int ShowEntityFailure = 1052;
    public const int HideEntityComplete = 1053;

    public const int LoadSceneSuccess = 1061;
    public const int LoadSceneFailure = 1062;
}
