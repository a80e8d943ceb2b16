namespace Numbrick.Shell.Services.Net;

/// <summary>How a server request ended, as its callback hears it.</summary>
public enum CallBackStatus
{
    /// <summary>The server answered with an error code (the callback's parameter), or the reply was unusable.</summary>
    CALL_FALIED = 0,
    CALL_SUCCESS = 1,
    CALL_TIMEOUT = 2,
}
