/*
 * Loads FontLibrary from a temporary assets folder in which each face is shipped, damaged or
 * absent. Write puts the faces in place first, then FontLibrary.Load reads the folder, and the
 * tests judge the outcome by the logged lines, the measured text or the exception message. While
 * one face is still good the load must succeed; with none it must throw.
 */
using Numbrick.Desktop.Rendering;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop.Tests.Fonts;

public sealed class FontLibraryTests : IDisposable
{
    private readonly TempFolder m_Assets = new();

    public void Dispose() => m_Assets.Dispose();

    private string Folder => Path.Combine(m_Assets.Path, FontLibrary.FontFolder);

    private void Write(string file, byte[]? bytes)
    {
        // Null bytes stand for the shipped face, while an empty array is kept as it is and gives a
        // file of length zero.
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(Path.Combine(Folder, file), bytes ?? FontBytes.Shipped(file));
    }

    private static byte[] RandomBytes(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    [Fact]
    public void ADamagedOrEmptyFaceIsLeftOutWithALineNamingItAndTheTextStillMeasures()
    {
        Write(FontLibrary.MainFile, null);
        Write(FontLibrary.BoldFile, []);
        // The fixed seed gives the same bytes on every run.
        Write(FontLibrary.FallbackFile, RandomBytes(400_000, 3));
        var lines = new List<string>();
        ILogSink previous = Log.Sink;
        // The sink is static, so it is put back in the finally block even when Load throws;
        // otherwise later log lines would still land in this list.
        Log.Sink = new ListSink(lines, previous);
        FontLibrary fonts;
        try
        {
            fonts = FontLibrary.Load(m_Assets.Path);
        }
        finally
        {
            Log.Sink = previous;
        }

        using (fonts)
        {
            var measurer = new FontStashTextMeasurer(fonts);
            Assert.True(measurer.MeasureText(FontId.Bold, 20f, "Numbrick").X > 0);
            Assert.True(measurer.MeasureText(FontId.Main, 20f, "Numbrick 数字").X > 0);
        }
        // Single demands exactly one matching line, so logging the same face twice fails too,
        // while unrelated lines are ignored.
        Assert.Single(lines, line => line.Contains(Path.Combine(Folder, FontLibrary.BoldFile), StringComparison.Ordinal) && line.Contains("left out", StringComparison.Ordinal));
        Assert.Single(lines, line => line.Contains(Path.Combine(Folder, FontLibrary.FallbackFile), StringComparison.Ordinal) && line.Contains("does not start as a TrueType font", StringComparison.Ordinal));
    }

    [Fact]
    public void WithNoFaceLeftTheLoadFailsNamingEveryBadFile()
    {
        Write(FontLibrary.MainFile, RandomBytes(1000, 1));
        // A real beginning with the rest cut away, beside random bytes for the main face and no
        // fallback file at all: three different ways to be unusable.
        Write(FontLibrary.BoldFile, FontBytes.Shipped(FontLibrary.BoldFile)[..5000]);

        var failure = Assert.Throws<InvalidDataException>(() => FontLibrary.Load(m_Assets.Path));

        Assert.Contains(Path.Combine(Folder, FontLibrary.MainFile), failure.Message);
        Assert.Contains(Path.Combine(Folder, FontLibrary.BoldFile), failure.Message);
        Assert.Contains(Path.Combine(Folder, FontLibrary.FallbackFile) + ": the file is missing", failure.Message);
    }

    private sealed class ListSink(List<string> lines, ILogSink inner) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            // List is not safe for concurrent writers, hence the lock; the message is passed on so
            // that the previous sink still gets it.
            lock (lines) lines.Add(message);
            inner.Write(level, message);
        }
    }
}
