namespace Numbrick.Bake.Sounds;

/// <summary>
/// A calm loop: soft pad chords, a sine bass and a sparse plucked melody on the major pentatonic. The buffer is
/// circular: a note whose tail runs past the end is added onto the start, which is exactly what the listener
/// hears when the loop repeats, so the seam is continuous in level and phase. The loop length is a whole number
/// of bars and of samples.
/// </summary>
public static class MusicLoop
{
    private const double Tau = Math.PI * 2;
    private static readonly int[] s_Pentatonic = [0, 2, 4, 7, 9, 12, 14, 16];

    /// <param name="chords">chord roots of the bars in semitones above <paramref name="rootHz"/>; minor when 9 (relative minor)</param>
    public static float[] Render(int seed, int bpm, int bars, int[] chords, double rootHz)
    {
        int beat = WavWriter.SampleRate * 60 / bpm;
        int length = beat * 4 * bars;
        var buffer = new double[length];
        var random = new BakeRandom((ulong)seed);

        for (int bar = 0; bar < bars; bar++)
        {
            int root = chords[bar % chords.Length];
            bool minor = root == 9 || root == 2 || root == 4;
            int[] triad = minor ? [0, 3, 7] : [0, 4, 7];
            int barStart = bar * beat * 4;
            foreach (int interval in triad)
                AddNote(buffer, barStart, beat * 5, Hz(rootHz, root + interval - 12), 0.11, attackSeconds: 0.9, decay: 0.35, harmonic: 0.12);
            AddNote(buffer, barStart, beat * 4, Hz(rootHz, root - 24), 0.22, attackSeconds: 0.05, decay: 0.9, harmonic: 0.05);
            AddNote(buffer, barStart + beat * 2, beat * 2, Hz(rootHz, root - 24 + 7), 0.12, attackSeconds: 0.05, decay: 1.2, harmonic: 0.05);

            for (int eighth = 0; eighth < 8; eighth++)
            {
                if (!random.Chance(eighth % 2 == 0 ? 0.55 : 0.25))
                    continue;
                int note = s_Pentatonic[random.Range(0, s_Pentatonic.Length)];
                AddNote(buffer, barStart + eighth * beat / 2, beat * 3, Hz(rootHz, note + (root > 6 ? root - 12 : root) % 12), 0.09, attackSeconds: 0.006, decay: 2.8, harmonic: 0.2);
            }
        }

        var samples = new float[length];
        double max = 0;
        foreach (double v in buffer)
            max = Math.Max(max, Math.Abs(v));
        double scale = max > 0 ? 0.13 / max : 0;
        for (int i = 0; i < length; i++)
            samples[i] = (float)(buffer[i] * scale);
        return samples;
    }

    private static double Hz(double root, int semitones) => root * Math.Pow(2, semitones / 12.0);

    private static void AddNote(double[] buffer, int start, int samples, double hz, double gain, double attackSeconds, double decay, double harmonic)
    {
        int attack = (int)(attackSeconds * WavWriter.SampleRate);
        int release = Math.Min(samples / 3, WavWriter.SampleRate / 2);
        for (int i = 0; i < samples; i++)
        {
            double t = (double)i / WavWriter.SampleRate;
            double env = (i < attack ? (double)i / attack : 1) * Math.Exp(-decay * t);
            if (i > samples - release)
                env *= (double)(samples - i) / release;
            double phase = Tau * hz * t;
            buffer[(start + i) % buffer.Length] += gain * env * (Math.Sin(phase) + harmonic * Math.Sin(2 * phase));
        }
    }
}
