using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Threading;
using Numbrick.Engine.Framework.WebRequests;

namespace Numbrick.Platform.Net;

public sealed partial class NetService
{
    private void OnWebRequestSuccess(object? sender, GameEventArgs e)
    {
        var args = (WebRequestSuccessEventArgs)e;
        if (m_CustomWebRequestDict.Remove(args.SerialId, out CustomWebRequest? custom))
        {
            custom.Succeed(args);
            return;
        }

        if (!m_NetRequestDict.Remove(args.SerialId)) return;

        // An empty page answers nothing: the request ends by its time-out.
        byte[] bytes = args.GetWebResponseBytes();
        if (bytes.Length == 0) return;

        RequestUserData request = RequestUserData.Read(args.UserData);
        if (request.ThirdPartyUrl) AddReply(NetEnvelope.EmptyValueReply(request.Command, request.Timestamp));
        else DecodeReply(bytes, request);
    }

    private void OnWebRequestFailure(object? sender, GameEventArgs e)
    {
        var args = (WebRequestFailureEventArgs)e;
        if (m_CustomWebRequestDict.Remove(args.SerialId, out CustomWebRequest? custom))
        {
            custom.Fail(args);
            return;
        }

        if (!m_NetRequestDict.Remove(args.SerialId)) return;

        RequestUserData request = RequestUserData.Read(args.UserData);
        AddReply(NetEnvelope.FailureReply(request.Command, request.Timestamp, CommandService.FailureErrorCode));
        QZDebug.Log("请求失败" + args.ErrorMessage);
    }

    /// <summary>
    /// Decodes a command's answer (<see cref="ReplyDecoder"/>) and queues its reply: on the thread pool when the
    /// main-thread queue was given, at once otherwise.
    /// </summary>
    private void DecodeReply(byte[] bytes, RequestUserData request)
    {
        var job = new DecodeJob(request, bytes, MaxReplyTextBytes);
        if (m_MainThread is null)
        {
            job.Run();
            TakeDecoded(job);
            return;
        }

        MainThreadQueue mainThread = m_MainThread;
        Action<object?> take = m_TakeDecoded;
        _ = Task.Run(() =>
        {
            job.Run();
            mainThread.Enqueue(take, job);
        });
    }

    /// <summary>Back on the main thread: the log lines of the decoding, then its reply.</summary>
    private void TakeDecoded(object? state)
    {
        var job = (DecodeJob)state!;
        DecodedReply decoded = job.Result;
        string key = job.Request.PendingKey;
        if (decoded.Problem is not null) QZDebug.Error($"The reply to '{key}' {decoded.Problem}.");
        if (decoded.Text is not null && m_Config.IsShowNetLog) QZDebug.Log("responseJson：" + decoded.Text);
        if (decoded.Reply is not null) AddReply(decoded.Reply);
    }

    private void AddReply(string text)
    {
        if (m_AddReply is null)
        {
            QZDebug.Error("NetService: a reply arrived but no command service is connected; it is dropped.");
            return;
        }

        m_AddReply(text);
    }

    /// <summary>One answer on its way through the decoder; the result is read only after the hand-back.</summary>
    private sealed class DecodeJob(RequestUserData request, byte[] body, int maxTextBytes)
    {
        public RequestUserData Request { get; } = request;

        public DecodedReply Result { get; private set; }

        public void Run()
        {
            try
            {
                Result = ReplyDecoder.Decode(body, Request, maxTextBytes);
            }
            catch (Exception exception)
            {
                // Off the frame loop nothing would hear it: the request fails instead of waiting for its time-out.
                Result = DecodedReply.Failed(Request, $"could not be decoded: {exception.Message}");
            }
        }
    }
}
