namespace Numbrick.Bake.Sounds;

/// <summary>
/// Small additive synthesiser for the sound effects. Every voice is added into a buffer with its own envelope,
/// so a sound is the sum of short notes, sweeps and noise bursts. Integer-only randomness keeps it repeatable.
/// </summary>
public sealed class Synth
{
    private const double Tau = Math.PI * 2;

    public Synth(double seconds) => Samples = new float[(int)(seconds * WavWriter.SampleRate)];

    public float[] Samples { get; }

    /// <summary>A tone gliding from f0 to f1 Hz, shaped by attack and exponential decay.</summary>
    /// <param name="bright">0 pure sine … 1 rich (odd harmonics)</param>
    public Synth Tone(double start, double length, double f0, double f1, double gain, double attack = 0.004, double decay = 6, double bright = 0)
    {
        int from = (int)(start * WavWriter.SampleRate);
        int count = (int)(length * WavWriter.SampleRate);
        double phase = 0;
        for (int i = 0; i < count && from + i < Samples.Length; i++)
        {
            double t = (double)i / WavWriter.SampleRate;
            double k = (double)i / count;
            double f = f0 * Math.Pow(f1 / f0, k);
            phase += Tau * f / WavWriter.SampleRate;
            double wave = Math.Sin(phase) + bright * (Math.Sin(3 * phase) / 3 + Math.Sin(5 * phase) / 6);
            Samples[from + i] += (float)(gain * Envelope(t, length, attack, decay) * wave);
        }

        return this;
    }

    /// <summary>Filtered noise burst; <paramref name="smooth"/> near 1 gives a dull thud, near 0 a hiss.</summary>
    public Synth Noise(double start, double length, double gain, double smooth, ulong seed, double attack = 0.002, double decay = 10)
    {
        int from = (int)(start * WavWriter.SampleRate);
        int count = (int)(length * WavWriter.SampleRate);
        var random = new BakeRandom(seed);
        double low = 0;
        for (int i = 0; i < count && from + i < Samples.Length; i++)
        {
            double t = (double)i / WavWriter.SampleRate;
            double white = random.NextDouble() * 2 - 1;
            low = low * smooth + white * (1 - smooth);
            Samples[from + i] += (float)(gain * Envelope(t, length, attack, decay) * low * (1 + smooth * 3));
        }

        return this;
    }

    /// <summary>Scales the whole sound so its loudest sample is <paramref name="peak"/>.</summary>
    public float[] Normalise(double peak)
    {
        float max = 0;
        foreach (float s in Samples)
            max = Math.Max(max, Math.Abs(s));
        if (max > 0)
        {
            float scale = (float)(peak / max);
            for (int i = 0; i < Samples.Length; i++)
                Samples[i] *= scale;
        }

        return Samples;
    }

    /// <summary>Linear attack, exponential decay, and a short fade at the very end so nothing clicks.</summary>
    private static double Envelope(double t, double length, double attack, double decay)
    {
        double a = t < attack ? t / attack : 1;
        double d = Math.Exp(-decay * Math.Max(0, t - attack));
        double tail = Math.Min(1, (length - t) / 0.005);
        return a * d * Math.Max(0, tail);
    }
}
