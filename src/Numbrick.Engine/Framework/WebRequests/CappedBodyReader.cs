namespace Numbrick.Engine.Framework.WebRequests;

/// <summary>
/// Reads a response body into memory up to a byte limit. A declared length above the limit is refused before a
/// byte is read; a body that runs past it (chunked, or longer than declared) is cut off there, so an endless or
/// huge answer costs at most the limit.
/// </summary>
public static class CappedBodyReader
{
    private const int ChunkSize = 64 * 1024;

    /// <summary>The whole body, at most <paramref name="maxBytes"/> long.</summary>
    /// <exception cref="InvalidDataException">The body is, or says it is, longer than <paramref name="maxBytes"/>.</exception>
    public static async Task<byte[]> ReadAsync(HttpContent content, int maxBytes, CancellationToken cancellation)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        long? declared = content.Headers.ContentLength;
        if (declared > maxBytes) throw TooLarge(maxBytes, declared.Value);

        await using Stream source = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        byte[] body = new byte[declared is { } length ? (int)length : Math.Min(ChunkSize, maxBytes)];
        int filled = 0;
        while (true)
        {
            // One byte of room past the limit tells a body of exactly the limit from a longer one.
            if (filled == body.Length)
            {
                if (body.Length > maxBytes) throw TooLarge(maxBytes, null);
                Array.Resize(ref body, (int)Math.Min((long)body.Length * 2 + 1, (long)maxBytes + 1));
            }

            int read = await source.ReadAsync(body.AsMemory(filled), cancellation).ConfigureAwait(false);
            if (read == 0) break;
            filled += read;
            if (filled > maxBytes) throw TooLarge(maxBytes, null);
        }

        if (filled != body.Length) Array.Resize(ref body, filled);
        return body;
    }

    private static InvalidDataException TooLarge(int maxBytes, long? declared)
        => new(declared is { } length
            ? $"The answer is {length} bytes long, more than the limit of {maxBytes} bytes; it was not read."
            : $"The answer is longer than the limit of {maxBytes} bytes; reading stopped there.");
}
