using BenchmarkDotNet.Attributes;
using Numbrick.Engine.Imaging;
using StbImageSharp;

namespace Numbrick.Bench.Imaging;

/// <summary>
/// The engine's own PNG decoder against stb's (the one the host's texture loader is built on) on the game's six
/// shipped atlases, each to premultiplied RGBA as the preloader hands them to the device; the baseline does the
/// same premultiplication after stb's decode. The setup checks that both give the same bytes.
/// </summary>
[MemoryDiagnoser]
public class AtlasDecodeBenchmark
{
    private byte[][] m_Files = [];

    [GlobalSetup]
    public void Setup()
    {
        m_Files = BenchAssets.AtlasPictures().Select(File.ReadAllBytes).ToArray();
        if (m_Files.Length == 0) throw new InvalidOperationException("No atlas pictures found under assets/.");
        foreach (byte[] file in m_Files)
        {
            if (!Engine(file).AsSpan().SequenceEqual(Stb(file))) throw new InvalidOperationException("The two decoders disagree on an atlas.");
        }
    }

    [Benchmark(Baseline = true)]
    public int StbDecode()
    {
        int bytes = 0;
        foreach (byte[] file in m_Files) bytes += Stb(file).Length;
        return bytes;
    }

    [Benchmark]
    public int EngineDecode()
    {
        int bytes = 0;
        foreach (byte[] file in m_Files) bytes += Engine(file).Length;
        return bytes;
    }

    private static byte[] Engine(byte[] file) =>
        PngDecoder.TryDecode(file, out RgbaPixels? pixels, out string error) ? pixels!.Data : throw new InvalidOperationException(error);

    private static byte[] Stb(byte[] file)
    {
        byte[] rgba = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha).Data;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int alpha = rgba[i + 3];
            if (alpha == 255) continue;
            rgba[i] = (byte)(rgba[i] * alpha / 255);
            rgba[i + 1] = (byte)(rgba[i + 1] * alpha / 255);
            rgba[i + 2] = (byte)(rgba[i + 2] * alpha / 255);
        }
        return rgba;
    }
}
