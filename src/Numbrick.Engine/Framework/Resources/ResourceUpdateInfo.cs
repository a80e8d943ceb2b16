namespace Numbrick.Engine.Framework.Resources;

/// <summary>Progress of one resource file of a grouped update.</summary>
public readonly record struct ResourceUpdateInfo(
    string Name,
    string GroupName,
    int CurrentLength,
    int CompressedLength,
    int RetryCount,
    int TotalRetryCount,
    string ErrorMessage);
