namespace Numbrick.Shell.Services.Net;

/// <summary>
/// Sends server requests. Each reply text goes through <see cref="CommandDelegate.Delegate"/>'s
/// <see cref="CommandDelegate.ExecuteCommand"/>, whose answer is the status the request's callback then receives
/// with its parameter, on the main thread.
/// </summary>
public interface ICommandService
{
    void AddCommand(NetData netData);
}
