using System.Text;
using System.Text.Json;
using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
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
        AddReply(request.ThirdPartyUrl ? NetEnvelope.EmptyValueReply(request.Command, request.Timestamp) : DecodeReply(bytes, request));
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
    /// The reply text of a response body (Base64 of gzipped JSON, inflation capped); a body that does not decode
    /// to JSON becomes a failure reply of its own request, so it neither waits for the time-out nor reaches others.
    /// </summary>
    private string DecodeReply(byte[] bytes, RequestUserData request)
    {
        string text;
        try
        {
            text = StringUtils.DecompressString(Encoding.UTF8.GetString(bytes));
        }
        catch (Exception exception) when (exception is FormatException or InvalidDataException or DecoderFallbackException)
        {
            QZDebug.Error($"The reply to '{request.Command}_{request.Timestamp}' can not be decoded: {exception.Message}");
            return NetEnvelope.FailureReply(request.Command, request.Timestamp, CommandService.FailureErrorCode);
        }

        if (m_Config.IsShowNetLog) QZDebug.Log("responseJson：" + text);
        if (!text.Contains(NetEnvelope.ResponseMsgKey, StringComparison.Ordinal)) text = NetEnvelope.Wrap(text);
        if (IsJson(text)) return text;

        QZDebug.Error($"The reply to '{request.Command}_{request.Timestamp}' is no JSON.");
        return NetEnvelope.FailureReply(request.Command, request.Timestamp, CommandService.FailureErrorCode);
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

    private static bool IsJson(string text)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
