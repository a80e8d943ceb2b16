/*
 * Checks the format and loudness of the game's WAV files, and that the two music tracks can loop
 * without an audible seam. Samples decodes the audio for both tests and relies on a fixed 44-byte
 * header, a layout that only the first test verifies. A new sound is covered only once its name is
 * added to s_Names.
 */
using System.Buffers.Binary;

namespace Numbrick.Tests.Content;

public sealed class SoundFilesTests
{
    private static readonly string[] s_Names =
    [
        "ui_click", "brick_hit", "brick_break", "bomb", "laser", "add_ball_brick", "add_ball", "lose", "warning", "match_start",
        "lightning", "win", "praise_1", "praise_2", "praise_3", "praise_4", "praise_5", "clock", "wheel_tick", "star", "gem",
        "reward", "ball_launch", "ball_return", "music_home", "music_game",
    ];

    private static string Folder => Path.Combine(RepoPaths.QResources, "Sounds");

    [Fact]
    public void EverySoundIs16BitMonoPcmAt44100AndQuietEnough()
    {
        foreach (string name in s_Names)
        {
            byte[] wav = File.ReadAllBytes(Path.Combine(Folder, name + ".wav"));
            var span = wav.AsSpan();
            Assert.True(span[..4].SequenceEqual("RIFF"u8) && span[8..12].SequenceEqual("WAVE"u8), name);
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..])); // PCM
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..])); // mono
            Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
            // The data size must equal everything after byte 44, so an additional chunk before or
            // after the samples fails here.
            Assert.Equal(wav.Length - 44, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
            short[] samples = Samples(wav);
            int peak = 0;
            foreach (short s in samples)
                peak = Math.Max(peak, Math.Abs((int)s));
            Assert.True(peak > 0 && peak < 20000, $"{name} peaks at {peak}");
        }
    }

    [Theory]
    [InlineData("music_home")]
    [InlineData("music_game")]
    public void MusicLoopsAreLongQuietAndJoinWithoutAClick(string name)
    {
        short[] samples = Samples(File.ReadAllBytes(Path.Combine(Folder, name + ".wav")));
        // With one channel, samples divided by the rate gives seconds; 30 seconds is 1,323,000
        // samples.
        double seconds = samples.Length / 44100.0;
        Assert.InRange(seconds, 30, 60);
        int largestStep = 0;
        // Starts at 1 because each sample is compared with the one before it; the differences are
        // computed as int and cannot overflow.
        for (int i = 1; i < samples.Length; i++)
            largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        // The jump from the last sample back to the first must look like any other step of the music.
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep, "seam jumps");
        Assert.True(largestStep < 1000, $"music has a {largestStep} step");
    }

    /// <summary>
    /// Sample i sits at byte 44 + 2i, so sample 3 is read from byte 50. An odd last byte is dropped
    /// by the division.
    /// </summary>
    private static short[] Samples(byte[] wav)
    {
        var samples = new short[(wav.Length - 44) / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2));
        return samples;
    }
}
