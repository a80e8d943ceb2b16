namespace Numbrick.Platform.Net;

/// <summary>Where a server request stands. Only <see cref="RS_MYDATA"/> requests are sent; <see cref="RS_NONE"/> ones never time out.</summary>
public enum ERequestStatus
{
    RS_NONE = 0,
    RS_MYDATA = 1,
    RS_URL = 2,
    RS_END = 3,
}
