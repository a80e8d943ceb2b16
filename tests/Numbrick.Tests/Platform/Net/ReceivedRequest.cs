using System.IO.Compression;
using System.Text;

namespace Numbrick.Tests.Platform.Net;

/// <summary>One request as the server saw it; for a command also its decoded gzip stream.</summary>
internal sealed class ReceivedRequest
{
    public ReceivedRequest(string method, string path, string body, string? contentType, string? libEncoding, string? token)
    {
        Method = method;
        Path = path;
        Body = body;
        ContentType = contentType;
        LibEncoding = libEncoding;
        Token = token;
        string unescaped = Uri.UnescapeDataString(body);
        if (!unescaped.StartsWith("requestMsg=", StringComparison.Ordinal)) return;

        try
        {
            Gzip = Convert.FromBase64String(unescaped["requestMsg=".Length..]);
            using var input = new GZipStream(new MemoryStream(Gzip), CompressionMode.Decompress);
            using var output = new MemoryStream();
            input.CopyTo(output);
            Envelope = Encoding.UTF8.GetString(output.ToArray());
        }
        catch (Exception exception) when (exception is FormatException or InvalidDataException)
        {
            Envelope = null;
        }
    }

    public string Method { get; }

    public string Path { get; }

    /// <summary>The body as it went over the wire.</summary>
    public string Body { get; }

    public string? ContentType { get; }

    public string? LibEncoding { get; }

    public string? Token { get; }

    /// <summary>The gzip stream of a command body; null otherwise.</summary>
    public byte[]? Gzip { get; }

    /// <summary>The envelope of a command body; null otherwise.</summary>
    public string? Envelope { get; }
}
