using Numbrick.Core;
namespace Numbrick.Shell.Services.Net;

/// <summary>What a request's callback receives: the status and its parameter (the response data, or the error code).</summary>
public readonly record struct CommandReply(CallBackStatus Status, object? Parameter);
