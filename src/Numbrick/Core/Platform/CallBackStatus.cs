namespace Numbrick.Core;

/// <summary>Status codes of native answers and server requests; the platform services add their further codes here.</summary>
public enum CallBackStatus
{
    CALL_SUCCESS = 1,
    CALL_FALIED = 2,
}
