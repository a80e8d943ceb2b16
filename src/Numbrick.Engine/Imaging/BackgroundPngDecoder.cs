using Numbrick.Engine.Files;

namespace Numbrick.Engine.Imaging;

/// <summary>
/// Reads and decodes PNG files on the thread pool and hands the pixels back to the thread that asked (the frame
/// loop), by key: finished ones one at a time with <see cref="TryTakeFinished"/>, or one that is needed now with
/// <see cref="TryTake"/>, which waits for it. A key is decoded once however often it is started. Used from one
/// thread only; only the decoding itself runs elsewhere.
/// <para>
/// Decoded pixels wait in memory until taken, so the pixels decoded and not yet taken are held to a limit (read
/// from each file's header): a start that would go past it waits, in order, until takes make room — only ever
/// behind other decodes, never alone — and a decode that fits goes ahead of one that waits. A key taken while it
/// waits is decoded at once.
/// </para>
/// </summary>
public sealed class BackgroundPngDecoder(long waitingBytesLimit = long.MaxValue)
{
    private const int HeaderBytes = 64;

    private readonly Dictionary<string, Task<Result>> m_Running = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> m_Bytes = new(StringComparer.Ordinal);
    private readonly List<string> m_Order = new();
    private readonly List<(string Key, string FilePath, long Bytes)> m_Waiting = new();
    private long m_RunningBytes;

    /// <summary>Decodes started and not yet taken, with those waiting for room.</summary>
    public int Count => m_Order.Count + m_Waiting.Count;

    /// <summary>Decodes waiting for room under the limit.</summary>
    public int WaitingCount => m_Waiting.Count;

    public bool IsStarted(string key) => m_Running.ContainsKey(key) || WaitingIndex(key) >= 0;

    /// <summary>Starts decoding <paramref name="filePath"/> under <paramref name="key"/>, unless that key is already on its way.</summary>
    public void Start(string key, string filePath)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(filePath);
        if (IsStarted(key)) return;
        long bytes = DecodedBytes(filePath);
        if (m_Order.Count > 0 && m_RunningBytes + bytes > waitingBytesLimit)
        {
            m_Waiting.Add((key, filePath, bytes));
            return;
        }
        Launch(key, filePath, bytes);
    }

    /// <summary>
    /// Takes the decode of <paramref name="key"/>, waiting for it when it is still running; false when the key was
    /// never started (or already taken). <paramref name="pixels"/> is null when the file could not be decoded here,
    /// with the reason in <paramref name="error"/>.
    /// </summary>
    public bool TryTake(string key, out RgbaPixels? pixels, out string error)
    {
        pixels = null;
        error = "";
        int waiting = WaitingIndex(key);
        if (waiting >= 0)
        {
            (_, string filePath, long bytes) = m_Waiting[waiting];
            m_Waiting.RemoveAt(waiting);
            Launch(key, filePath, bytes);
        }
        if (!m_Running.TryGetValue(key, out Task<Result>? task)) return false;
        Result result = task.GetAwaiter().GetResult();
        Remove(key);
        (pixels, error) = (result.Pixels, result.Error);
        LaunchWaitingThatFit();
        return true;
    }

    /// <summary>Takes the earliest started decode that has finished, without waiting; false when none has.</summary>
    public bool TryTakeFinished(out string key, out RgbaPixels? pixels, out string error)
    {
        for (int i = 0; i < m_Order.Count; i++)
        {
            if (!m_Running[m_Order[i]].IsCompleted) continue;
            key = m_Order[i];
            return TryTake(key, out pixels, out error);
        }

        key = "";
        pixels = null;
        error = "";
        return false;
    }

    private void Launch(string key, string filePath, long bytes)
    {
        m_Running.Add(key, Task.Run(() => Decode(filePath)));
        m_Order.Add(key);
        m_Bytes[key] = bytes;
        m_RunningBytes += bytes;
    }

    private void Remove(string key)
    {
        m_Running.Remove(key);
        m_Order.Remove(key);
        if (m_Bytes.Remove(key, out long bytes)) m_RunningBytes -= bytes;
    }

    private void LaunchWaitingThatFit()
    {
        for (int i = 0; i < m_Waiting.Count; i++)
        {
            (string key, string filePath, long bytes) = m_Waiting[i];
            if (m_Order.Count > 0 && m_RunningBytes + bytes > waitingBytesLimit) continue;
            m_Waiting.RemoveAt(i--);
            Launch(key, filePath, bytes);
        }
    }

    private int WaitingIndex(string key)
    {
        for (int i = 0; i < m_Waiting.Count; i++)
            if (string.Equals(m_Waiting[i].Key, key, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The bytes the file's pixels take once decoded, from its header; 0 when it cannot be read (its decode then says why).</summary>
    private static long DecodedBytes(string filePath)
    {
        // A pipe or a device in a picture's place would hold this read up; its decode refuses it.
        if (RegularFiles.Refusal(filePath) is not null) return 0;
        Span<byte> header = stackalloc byte[HeaderBytes];
        try
        {
            using var file = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            int read = file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false);
            return ImageHeader.TryReadSize(header[..read], out int width, out int height) ? 4L * width * height : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    private static Result Decode(string filePath)
    {
        try
        {
            return PngDecoder.TryDecode(RegularFiles.ReadAllBytes(filePath), out RgbaPixels? pixels, out string error)
                ? new Result(pixels, "")
                : new Result(null, error);
        }
        // Whatever goes wrong here only means the picture is not ready: the caller then loads it the ordinary way,
        // which reports the fault.
        catch (Exception e)
        {
            return new Result(null, e.Message);
        }
    }

    private readonly record struct Result(RgbaPixels? Pixels, string Error);
}
