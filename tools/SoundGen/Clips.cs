/*
 * Builds the one-shot effects by mixing short voices into a fresh Track. Track.Voice runs a voice
 * at once, sample by sample in time order, which the stateful Noise sources rely on. Fixed seeds
 * make each run give the same samples. Gains only balance the voices within a clip, because the
 * caller rescales the finished track to a set peak. These tracks do not wrap, so sound past the
 * end is dropped.
 */
using static SoundGen.Osc;

namespace SoundGen;

/// <summary>The short sound effects, each a small recipe of tones and noise.</summary>
internal static class Clips
{
    /// <summary>Phase of an exponential sweep from f0 to f1 over d seconds, at time t.</summary>
    private static float SweepPhase(float t, float f0, float f1, float d)
    {
        // The phase is the integral of the frequency, in cycles. Multiplying a moving frequency by
        // t would bend the pitch wrongly. For 900 to 520 over 0.06 s, k is about -9.14 and the
        // phase at the end is 380 / 9.14, about 41.6 cycles.
        float r = f1 / f0;
        // Equal frequencies would make k zero and the division below fail, so a constant tone is
        // used.
        if (MathF.Abs(r - 1) < 1e-4f) return f0 * t;
        float k = MathF.Log(r) / d;
        // Time is capped at d and the rest runs on at f1, which keeps the phase continuous and
        // avoids a click.
        return f0 * (MathF.Exp(k * MathF.Min(t, d)) - 1) / k + (t > d ? f1 * (t - d) : 0);
    }

    /// <summary>A bell-like tone: sine with a bright, fast-dying overtone.</summary>
    private static Func<float, float> Bell(float f, float decay) => t =>
        (Sine(f * t) + 0.45f * Sine(2.76f * f * t) * MathF.Exp(-t * decay * 2.5f) + 0.2f * Sine(5.4f * f * t) * MathF.Exp(-t * decay * 4)) * Pluck(t, 0.002f, decay);

    /// <summary>A wooden marimba-like pluck.</summary>
    public static Func<float, float> Marimba(float f, float decay = 7) => t =>
        (Sine(f * t) + 0.35f * Sine(4 * f * t) * MathF.Exp(-t * 30)) * Pluck(t, 0.003f, decay);

    public static Track Button()
    {
        var tr = new Track(0.12f);
        tr.Voice(0, 0.12f, t => Sine(SweepPhase(t, 900, 520, 0.06f)) * Pluck(t, 0.001f, 45));
        var n = new Noise(1);
        tr.Voice(0, 0.02f, t => n.High(0.6f) * Pluck(t, 0.0005f, 250), 0.5f);
        return tr;
    }

    public static Track PopupOpen()
    {
        var tr = new Track(0.32f);
        var n = new Noise(2);
        // The filter opens from 0.05 to 0.38 over the voice, so the noise brightens. The half sine
        // is zero at both ends.
        tr.Voice(0, 0.22f, t => n.Low(0.05f + t * 1.5f) * MathF.Sin(MathF.PI * t / 0.22f), 0.8f);
        tr.Voice(0.1f, 0.22f, t => Sine(SweepPhase(t, 500, 1100, 0.05f)) * Pluck(t, 0.002f, 22));
        tr.Voice(0.16f, 0.16f, Marimba(Midi(84), 18), 0.4f);
        return tr;
    }

    public static Track PopupClose()
    {
        var tr = new Track(0.28f);
        var n = new Noise(3);
        // The reverse of the opening sound: the coefficient falls from 0.35 to 0.07 and stays
        // positive up to the voice's end.
        tr.Voice(0, 0.2f, t => n.Low(0.35f - t * 1.4f) * MathF.Sin(MathF.PI * t / 0.2f), 0.8f);
        tr.Voice(0.04f, 0.22f, t => Sine(SweepPhase(t, 900, 380, 0.12f)) * Pluck(t, 0.002f, 20));
        return tr;
    }

    public static Track Checkout()
    {
        // Cash register: the drawer clunk, then a bright bell and a few coins.
        var tr = new Track(0.9f);
        var n = new Noise(4);
        tr.Voice(0, 0.06f, t => (n.Low(0.3f) * 0.8f + Sine(SweepPhase(t, 160, 60, 0.05f))) * Pluck(t, 0.001f, 60));
        tr.Voice(0.06f, 0.8f, Bell(Midi(88), 5), 0.7f);
        tr.Voice(0.06f, 0.8f, Bell(Midi(95), 6), 0.45f);
        // Coins start at 0.14, 0.195, 0.25 and 0.305 s and alternate between notes 100 and 103.
        for (int i = 0; i < 4; i++) tr.Voice(0.14f + i * 0.055f, 0.25f, Bell(Midi(100 + (i % 2) * 3), 22), 0.25f);
        return tr;
    }

    public static Track UpgradeClick()
    {
        var tr = new Track(0.2f);
        tr.Voice(0, 0.18f, t => SoftSquare(SweepPhase(t, 520, 1040, 0.07f)) * Pluck(t, 0.002f, 24), 0.6f);
        tr.Voice(0.05f, 0.14f, Marimba(Midi(88), 20), 0.4f);
        return tr;
    }

    public static Track UpgradeProcess()
    {
        // A quick rising arpeggio with a shimmer on top.
        var tr = new Track(0.75f);
        int[] notes = { 72, 76, 79, 84, 88 };
        for (int i = 0; i < notes.Length; i++) tr.Voice(i * 0.07f, 0.4f, Marimba(Midi(notes[i]), 9), 0.8f);
        tr.Voice(0.3f, 0.45f, Bell(Midi(96), 7), 0.35f);
        var n = new Noise(5);
        tr.Voice(0.28f, 0.4f, t => n.High(0.9f) * Pluck(t, 0.05f, 8), 0.12f);
        return tr;
    }

    public static Track Tool()
    {
        // Using a boost: a magic whoosh up with sparkles.
        var tr = new Track(1.0f);
        // The triangle sweeps slightly above the sine, so the two drift apart and beat.
        tr.Voice(0, 0.7f, t => (Sine(SweepPhase(t, 300, 1200, 0.6f)) * 0.6f + Tri(SweepPhase(t, 302, 1210, 0.6f)) * 0.3f) * Adsr(t, 0.7f, 0.15f, 0.2f, 0.6f, 0.3f), 0.6f);
        int[] sparkle = { 96, 100, 103, 108, 103, 108 };
        // The last two notes start at 0.67 and 0.75 s and are cut at the track's end of 1 s.
        for (int i = 0; i < sparkle.Length; i++) tr.Voice(0.35f + i * 0.08f, 0.4f, Bell(Midi(sparkle[i]), 12), 0.25f);
        return tr;
    }

    public static Track BusComing()
    {
        // Two friendly honks over an engine rumble.
        var tr = new Track(1.6f);
        var n = new Noise(6);
        // The inner sine shifts the phase by up to 0.2 cycles six times a second, giving the
        // rumble its wobble.
        tr.Voice(0, 1.6f, t => (n.Low(0.02f) * 3 + Sine(42 * t + 0.2f * Sine(6 * t)) * 0.5f) * Adsr(t, 1.6f, 0.3f, 0.2f, 0.8f, 0.5f), 0.5f);
        foreach (float s in new[] { 0.25f, 0.6f })
            tr.Voice(s, 0.28f, t => (SoftSquare(330 * t) + SoftSquare(415 * t) * 0.7f) * Adsr(t, 0.28f, 0.01f, 0.05f, 0.8f, 0.06f), 0.5f);
        return tr;
    }

    public static Track VipClick()
    {
        var tr = new Track(0.4f);
        tr.Voice(0, 0.35f, Bell(Midi(91), 12), 0.8f);
        tr.Voice(0.05f, 0.3f, Bell(Midi(98), 14), 0.5f);
        return tr;
    }

    public static Track WinResource()
    {
        // A small fanfare: major arpeggio into a held chord with sparkle.
        var tr = new Track(1.6f);
        int[] run = { 67, 72, 76, 79 };
        // The lambda captures i itself, which works only because Voice evaluates it before the
        // loop moves on.
        for (int i = 0; i < run.Length; i++) tr.Voice(i * 0.09f, 0.5f, t => (SoftSquare(Midi(run[i]) * t) * 0.5f + Sine(Midi(run[i]) * t)) * Pluck(t, 0.004f, 7), 0.5f);
        foreach (int nte in new[] { 72, 76, 79, 84 })
            tr.Voice(0.36f, 1.2f, t => (Tri(Midi(nte) * t) * 0.6f + Sine(Midi(nte) * 1.003f * t) * 0.5f) * Adsr(t, 1.2f, 0.02f, 0.3f, 0.5f, 0.6f), 0.35f);
        // Stepping by 5 modulo 12 scatters the sparkle within one octave: 96, 101, 106, 99, 104,
        // 97.
        for (int i = 0; i < 6; i++) tr.Voice(0.4f + i * 0.1f, 0.4f, Bell(Midi(96 + (i * 5) % 12), 10), 0.18f);
        return tr;
    }

    /// <summary>Merge sounds rise in pitch with the merge step (1 to 5) and gain more sparkle.</summary>
    public static Track Merge(int step)
    {
        var tr = new Track(0.7f);
        int[] roots = { 72, 74, 76, 79, 81 };
        // A step outside 1 to 5 throws here. Step 3 gives root 76, a fifth at 83 and bells at 100,
        // 104 and 108.
        int root = roots[step - 1];
        tr.Voice(0, 0.12f, t => Sine(SweepPhase(t, 200, 90, 0.1f)) * Pluck(t, 0.001f, 35), 0.6f);
        tr.Voice(0.03f, 0.5f, Marimba(Midi(root), 8), 0.8f);
        tr.Voice(0.09f, 0.5f, Marimba(Midi(root + 7), 9), 0.5f);
        for (int i = 0; i < step; i++) tr.Voice(0.12f + i * 0.05f, 0.35f, Bell(Midi(root + 24 + (i % 3) * 4), 14), 0.18f);
        return tr;
    }
}
