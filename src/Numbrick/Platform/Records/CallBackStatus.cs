namespace Numbrick.Platform;

/// <summary>Status codes of native answers, downloads and server requests.</summary>
public enum CallBackStatus
{
    CALL_SUCCESS = 1,
    CALL_FALIED = 2,
    CALL_AD_SHOW = 8,
    CALL_AD_CLICK = 9,

    /// <summary>A download or resource update began.</summary>
    CALL_START = 11,

    /// <summary>A download or resource update made progress.</summary>
    CALL_UPDATE = 12,

    CALL_CLOSE = 15,
}
