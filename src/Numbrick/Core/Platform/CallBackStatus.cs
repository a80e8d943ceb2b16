namespace Numbrick.Core;

/// <summary>Status codes of native answers and server requests; the platform services add their further codes here.</summary>
public enum CallBackStatus
{
    CALL_SUCCESS = 1,
    CALL_FALIED = 2,

    /// <summary>A download or resource update began.</summary>
    CALL_START = 11,

    /// <summary>A download or resource update made progress.</summary>
    CALL_UPDATE = 12,
}
