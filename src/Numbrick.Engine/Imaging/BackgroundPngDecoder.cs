using Numbrick.Engine.Files;

namespace Numbrick.Engine.Imaging;

/// <summary>
/// Reads and decodes PNG files on the thread pool and hands the pixels back to the thread that asked (the frame
/// loop), by key: finished ones one at a time with <see cref="TryTakeFinished"/>, or one that is needed now with
/// <see cref="TryTake"/>, which waits for it. A key is decoded once however often it is started. Used from one
/// thread only; only the decoding itself runs elsewhere.
/// </summary>
public sealed class BackgroundPngDecoder
{
    private readonly Dictionary<string, Task<Result>> m_Running = new(StringComparer.Ordinal);
    private readonly List<string> m_Order = new();

    /// <summary>Decodes started and not yet taken.</summary>
    public int Count => m_Order.Count;

    public bool IsStarted(string key) => m_Running.ContainsKey(key);

    /// <summary>Starts decoding <paramref name="filePath"/> under <paramref name="key"/>, unless that key is already on its way.</summary>
    public void Start(string key, string filePath)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(filePath);
        if (m_Running.ContainsKey(key)) return;
        m_Running.Add(key, Task.Run(() => Decode(filePath)));
        m_Order.Add(key);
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
        if (!m_Running.TryGetValue(key, out Task<Result>? task)) return false;
        Result result = task.GetAwaiter().GetResult();
        Remove(key);
        (pixels, error) = (result.Pixels, result.Error);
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

    private void Remove(string key)
    {
        m_Running.Remove(key);
        m_Order.Remove(key);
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
