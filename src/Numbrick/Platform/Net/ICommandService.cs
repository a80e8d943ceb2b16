namespace Numbrick.Platform.Net;

/// <summary>
/// Takes server requests. Each request that is sent ends once through its callback, on the main thread: success
/// with its response data, or failure with the request itself carrying its error code.
/// </summary>
public interface ICommandService
{
    void AddCommand(NetData netData);
}
