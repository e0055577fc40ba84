using static SoundGen.Osc;

namespace SoundGen;

/// <summary>The background loop: 16 bars at 120 bpm of pad chords, bass, a marimba tune and soft drums.</summary>
internal static class Music
{
    private const float Bpm = 120;
    private const float Beat = 60f / Bpm;
    private const int Bars = 16;

    // I - V - vi - IV twice, then IV - V - iii - vi, IV - V - I - I: a cheerful, resolving cycle.
    private static readonly int[][] Chords =
    {
        new[] { 60, 64, 67 }, new[] { 59, 62, 67 }, new[] { 57, 60, 64 }, new[] { 57, 60, 65 },
        new[] { 60, 64, 67 }, new[] { 59, 62, 67 }, new[] { 57, 60, 64 }, new[] { 57, 60, 65 },
        new[] { 57, 60, 65 }, new[] { 59, 62, 67 }, new[] { 59, 64, 67 }, new[] { 57, 60, 64 },
        new[] { 57, 60, 65 }, new[] { 59, 62, 67 }, new[] { 60, 64, 67 }, new[] { 60, 64, 67 },
    };

    private static readonly int[] Roots = { 48, 43, 45, 41, 48, 43, 45, 41, 41, 43, 40, 45, 41, 43, 48, 48 };

    public static Track Render()
    {
        var tr = new Track(Bars * 4 * Beat, wrap: true);
        var rng = new Steps(20261226);
        for (int bar = 0; bar < Bars; bar++)
        {
            float t0 = bar * 4 * Beat;
            // Pad: slow-attack detuned triangles, one chord per bar.
            foreach (int n in Chords[bar])
            {
                float f = Midi(n);
                tr.Voice(t0, 4 * Beat + 0.4f, t => (Tri(f * t) * 0.5f + Sine(f * 1.004f * t) * 0.5f + Sine(f * 0.997f * t) * 0.3f) * Adsr(t, 4 * Beat + 0.4f, 0.35f, 0.6f, 0.7f, 0.6f), 0.09f);
            }
            // Bass: root on 1 and 3, a fifth on the "and" of 4.
            float rf = Midi(Roots[bar]);
            foreach (var (beat, mul, len) in new[] { (0f, 1f, 1.6f), (2f, 1f, 1.2f), (3.5f, 1.5f, 0.45f) })
                tr.Voice(t0 + beat * Beat, len * Beat, t => (Sine(rf * mul * t) + 0.25f * Sine(2 * rf * mul * t)) * Adsr(t, len * Beat, 0.01f, 0.15f, 0.6f, 0.08f), 0.32f);
            // Drums: kick on 1 and 3, a soft snap on 2 and 4, shaker on the off-beats.
            for (int b = 0; b < 4; b++)
            {
                float tb = t0 + b * Beat;
                if (b % 2 == 0) tr.Voice(tb, 0.25f, t => Sine(50 * t + 60 * (1 - MathF.Exp(-t * 30)) / 30 * 1.5f) * Pluck(t, 0.002f, 18), 0.45f);
                else
                {
                    var sn = new Noise((uint)(bar * 8 + b));
                    tr.Voice(tb, 0.15f, t => (sn.Low(0.4f) * 0.9f + Sine(190 * t) * 0.3f) * Pluck(t, 0.001f, 28), 0.16f);
                }
                var sh = new Noise((uint)(1000 + bar * 8 + b));
                tr.Voice(tb + Beat / 2, 0.06f, t => sh.High(0.92f) * Pluck(t, 0.004f, 70), 0.08f);
            }
            // Melody: marimba notes from the chord and the scale, in a steady, hummable rhythm.
            int[] scale = { 72, 74, 76, 79, 81, 84 };
            float[] rhythm = bar % 4 == 3 ? new[] { 0f, 1f, 2f } : new[] { 0f, 1f, 1.5f, 2.5f, 3f };
            int last = 2;
            foreach (float beat in rhythm)
            {
                int note;
                if (beat == 0) note = Chords[bar][rng.Next(0, 3)] + 12;
                else
                {
                    last = Math.Clamp(last + rng.Next(-2, 3), 0, scale.Length - 1);
                    note = scale[last];
                }
                if (bar % 4 == 3 && beat == 2f) note = Chords[bar][0] + 12;
                tr.Voice(t0 + beat * Beat, 0.9f, Clips.Marimba(Midi(note), 5), 0.22f);
            }
        }
        return tr;
    }
}

/// <summary>A tiny seeded step generator (LCG), so the tune never depends on the runtime's Random.</summary>
internal sealed class Steps
{
    private uint _s;

    public Steps(uint seed) { _s = seed; }

    /// <summary>An integer in [a, b).</summary>
    public int Next(int a, int b)
    {
        _s = _s * 1664525u + 1013904223u;
        return a + (int)((_s >> 8) % (uint)(b - a));
    }
}
