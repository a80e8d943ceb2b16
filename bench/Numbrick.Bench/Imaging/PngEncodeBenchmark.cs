using BenchmarkDotNet.Attributes;
using Numbrick.Engine.Imaging;
using StbImageWriteSharp;

namespace Numbrick.Bench.Imaging;

/// <summary>
/// The engine's PNG writer against stb's on a window-sized RGB picture (what the game saves of the screen), both
/// to a PNG in memory.
/// </summary>
[MemoryDiagnoser]
public class PngEncodeBenchmark
{
    private const int Width = 540;
    private const int Height = 960;
    private RgbPixels m_Picture = null!;

    [GlobalSetup]
    public void Setup()
    {
        var data = new byte[Width * Height * 3];
        for (int i = 0; i < data.Length; i++) data[i] = (byte)((i * 7 % 251) * (i / (Width * 3) % 3));
        m_Picture = new RgbPixels(Width, Height, data);
    }

    [Benchmark(Baseline = true)]
    public long StbEncode()
    {
        using var output = new MemoryStream();
        new ImageWriter().WritePng(m_Picture.Data, Width, Height, ColorComponents.RedGreenBlue, output);
        return output.Length;
    }

    [Benchmark]
    public long EngineEncode() => PngEncoder.Encode(m_Picture).Length;
}
