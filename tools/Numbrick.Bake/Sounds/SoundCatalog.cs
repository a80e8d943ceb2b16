/*
 * Pairs each sound name with a function that renders it to mono samples, so nothing is synthesised
 * until an entry's Render is called. Effects start a new Synth, whose Tone and Noise calls add
 * voices to one buffer and return the same Synth, and end with Normalise, which hands over the
 * finished array. Rising note runs go through Arpeggio, while the music entries call MusicLoop,
 * which scales its own output. Noise seeds are fixed numbers, so an entry renders the same noise
 * each time.
 */
namespace Numbrick.Bake.Sounds;

/// <summary>
/// Every sound the game ships, by file name ("Sounds/{Name}.wav"). Effects peak at about -6 dBFS or lower and
/// last well under a second; the music loops sit near -18 dBFS so they can play for an hour.
/// </summary>
public static class SoundCatalog
{
    /// <summary>
    /// Tone takes start, length, start and end pitch, gain, attack, decay and brightness; Noise
    /// takes start, length, gain, smoothness, seed, attack and decay. Gains only balance the voices
    /// within one sound, because Normalise sets the final level. A voice is cut off at the end of
    /// the Synth's buffer, so start plus length should fit: the last tone of "lose" runs 0.8 + 0.6
    /// = 1.4 s, exactly its buffer.
    /// </summary>
    public static readonly (string Name, Func<float[]> Render)[] Sounds =
    [
        ("ui_click", () => new Synth(0.08).Tone(0, 0.08, 1400, 900, 1, 0.001, 60).Noise(0, 0.02, 0.3, 0.3, 1, 0.0005, 200).Normalise(0.35)),
        ("brick_hit", () => new Synth(0.09).Tone(0, 0.09, 880, 660, 1, 0.001, 45, 0.3).Normalise(0.3)),
        ("brick_break", () => new Synth(0.35).Noise(0, 0.3, 1, 0.55, 2, 0.001, 14).Tone(0, 0.2, 520, 260, 0.6, 0.001, 18).Tone(0.02, 0.25, 1320, 1760, 0.25, 0.002, 16).Normalise(0.42)),
        ("bomb", () => new Synth(0.9).Noise(0, 0.9, 1, 0.93, 3, 0.002, 5).Tone(0, 0.6, 110, 40, 1.2, 0.002, 6).Noise(0, 0.2, 0.4, 0.4, 4, 0.001, 20).Normalise(0.55)),
        ("laser", () => new Synth(0.3).Tone(0, 0.3, 2200, 500, 1, 0.002, 9, 0.6).Tone(0, 0.3, 2230, 510, 0.5, 0.002, 9).Normalise(0.3)),
        ("add_ball_brick", () => new Synth(0.3).Tone(0, 0.12, 784, 784, 1, 0.002, 14).Tone(0.08, 0.2, 1175, 1175, 1, 0.002, 12).Normalise(0.35)),
        ("add_ball", () => Arpeggio(0.07, 0.35, 0.38, 659, 784, 988, 1319)),
        ("lose", () => new Synth(1.4).Tone(0, 0.45, 392, 370, 1, 0.01, 3, 0.2).Tone(0.4, 0.45, 330, 311, 1, 0.01, 3, 0.2).Tone(0.8, 0.6, 262, 247, 1, 0.01, 2.5, 0.2).Normalise(0.4)),
        ("warning", () => new Synth(0.6).Tone(0, 0.22, 660, 660, 1, 0.01, 4, 0.5).Tone(0.3, 0.22, 660, 660, 1, 0.01, 4, 0.5).Normalise(0.3)),
        ("match_start", () => new Synth(0.7).Tone(0, 0.6, 300, 900, 0.6, 0.01, 3).Noise(0, 0.5, 0.4, 0.8, 5, 0.2, 6).Tone(0.4, 0.3, 1047, 1047, 0.5, 0.005, 8).Normalise(0.38)),
        ("lightning", () => new Synth(0.8).Noise(0, 0.8, 1, 0.2, 6, 0.001, 5).Noise(0.05, 0.7, 0.8, 0.95, 7, 0.01, 4).Tone(0, 0.3, 1800, 200, 0.4, 0.001, 10).Normalise(0.5)),
        ("win", () => Arpeggio(0.11, 0.8, 0.45, 523, 659, 784, 1047, 1319)),
        ("praise_1", () => Arpeggio(0.06, 0.3, 0.35, 784, 1047)),
        ("praise_2", () => Arpeggio(0.06, 0.3, 0.36, 659, 880, 1175)),
        ("praise_3", () => Arpeggio(0.06, 0.35, 0.37, 659, 784, 1047, 1319)),
        ("praise_4", () => Arpeggio(0.055, 0.4, 0.38, 523, 659, 784, 1047, 1568)),
        ("praise_5", () => Arpeggio(0.05, 0.5, 0.4, 523, 659, 784, 1047, 1319, 1568)),
        ("clock", () => new Synth(0.5).Tone(0, 0.05, 2000, 2000, 1, 0.001, 60).Tone(0.25, 0.05, 1600, 1600, 1, 0.001, 60).Normalise(0.3)),
        ("wheel_tick", () => new Synth(0.04).Tone(0, 0.04, 2600, 1800, 1, 0.0005, 120).Noise(0, 0.015, 0.4, 0.1, 8, 0.0005, 300).Normalise(0.28)),
        ("star", () => new Synth(0.6).Tone(0, 0.6, 1568, 1568, 1, 0.002, 7).Tone(0.05, 0.55, 2093, 2093, 0.6, 0.002, 8).Tone(0.1, 0.5, 3136, 3136, 0.3, 0.002, 9).Normalise(0.35)),
        ("gem", () => new Synth(0.45).Tone(0, 0.2, 1760, 1760, 1, 0.001, 16).Tone(0.07, 0.35, 2637, 2637, 0.9, 0.001, 10).Normalise(0.33)),
        ("reward", () => Arpeggio(0.08, 0.6, 0.42, 784, 988, 1175, 1568)),
        ("ball_launch", () => new Synth(0.07).Tone(0, 0.07, 500, 900, 1, 0.002, 40).Noise(0, 0.04, 0.3, 0.6, 9, 0.001, 60).Normalise(0.22)),
        ("ball_return", () => new Synth(0.12).Tone(0, 0.12, 900, 500, 1, 0.003, 25).Normalise(0.22)),
        ("music_home", () => MusicLoop.Render(seed: 11, bpm: 90, bars: 12, [0, 9, 5, 7], rootHz: 261.63)),
        ("music_game", () => MusicLoop.Render(seed: 23, bpm: 120, bars: 16, [9, 5, 0, 7], rootHz: 220.0)),
    ];

    /// <summary>Rising bell notes, the shape of every "well done" sound.</summary>
    private static float[] Arpeggio(double step, double ring, double peak, params double[] notes)
    {
        // Leaves room for the last note to ring out: "win" has 5 notes, so 5 × 0.11 + 0.8 = 1.35
        // s, and its last note starts at 0.44 s and ends at 1.24 s.
        var synth = new Synth(step * notes.Length + ring);
        for (int i = 0; i < notes.Length; i++)
        {
            // Equal start and end pitches keep the note from gliding. A ring longer than the step
            // makes neighbouring notes overlap.
            synth.Tone(i * step, ring, notes[i], notes[i], 1, 0.002, 7, 0.15);
            // The octave above, at a quarter of the gain, decays faster (10 against 7), so the
            // note starts bright and mellows.
            synth.Tone(i * step, ring, notes[i] * 2, notes[i] * 2, 0.25, 0.002, 10);
        }

        // Overlapping notes add up, so the level is set only after the last one is in.
        return synth.Normalise(peak);
    }
}
