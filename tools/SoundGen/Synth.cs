namespace SoundGen;

/// <summary>A mono float track with simple synthesis voices mixed in at times (seconds).</summary>
internal sealed class Track
{
    public Track(float seconds, bool wrap = false)
    {
        Data = new float[(int)(seconds * Wav.Rate)];
        Wrap = wrap;
    }

    public float[] Data { get; }

    /// <summary>When set, sound past the end wraps to the start, so the track loops seamlessly.</summary>
    public bool Wrap { get; }

    public float Seconds => Data.Length / (float)Wav.Rate;

    public void Add(int i, float v)
    {
        if (Wrap) i %= Data.Length;
        if (i >= 0 && i < Data.Length) Data[i] += v;
    }

    /// <summary>A tone whose sample at time t (s) is given by the voice; mixed from start for dur seconds.</summary>
    public void Voice(float start, float dur, Func<float, float> voice, float gain = 1f)
    {
        int s0 = (int)(start * Wav.Rate), n = (int)(dur * Wav.Rate);
        for (int k = 0; k < n; k++) Add(s0 + k, voice(k / (float)Wav.Rate) * gain);
    }

    /// <summary>Scales the track so its peak sits at the given dBFS.</summary>
    public float[] Normalized(float peakDb)
    {
        float peak = 1e-9f;
        foreach (var v in Data) peak = MathF.Max(peak, MathF.Abs(v));
        float target = MathF.Pow(10, peakDb / 20f), k = target / peak;
        var o = new float[Data.Length];
        for (int i = 0; i < o.Length; i++) o[i] = Data[i] * k;
        // Short fades at both ends of one-shot clips avoid clicks.
        if (!Wrap)
        {
            int f = Math.Min(o.Length / 4, 88);
            for (int i = 0; i < f; i++) { o[i] *= i / (float)f; o[^(i + 1)] *= i / (float)f; }
        }
        return o;
    }
}

/// <summary>Oscillators, envelopes and a seeded noise source.</summary>
internal static class Osc
{
    public const float TwoPi = MathF.PI * 2;

    public static float Sine(float phase) => MathF.Sin(TwoPi * phase);

    public static float Tri(float phase) { float p = phase - MathF.Floor(phase); return 4 * MathF.Abs(p - 0.5f) - 1; }

    /// <summary>A soft square: a few odd harmonics only, so it never sounds harsh.</summary>
    public static float SoftSquare(float phase) => (Sine(phase) + Sine(3 * phase) / 3 + Sine(5 * phase) / 5) * 0.8f;

    /// <summary>Attack, then exponential decay at the given rate.</summary>
    public static float Pluck(float t, float attack, float decay) => t < attack ? t / attack : MathF.Exp(-(t - attack) * decay);

    /// <summary>Attack, sustain level, release ending at dur.</summary>
    public static float Adsr(float t, float dur, float a, float d, float s, float rel)
    {
        float v = t < a ? t / a : t < a + d ? 1 - (1 - s) * (t - a) / d : s;
        if (t > dur - rel) v *= MathF.Max(0, (dur - t) / rel);
        return v;
    }

    public static float Midi(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);
}

/// <summary>A seeded white-noise source with a one-pole low-pass and high-pass.</summary>
internal sealed class Noise
{
    private uint _s;
    private float _lp, _hpIn, _hpOut;

    public Noise(uint seed) { _s = seed * 2654435761u + 1; }

    public float White()
    {
        _s ^= _s << 13; _s ^= _s >> 17; _s ^= _s << 5;
        return (_s / (float)uint.MaxValue) * 2 - 1;
    }

    /// <summary>White noise through a low-pass with coefficient a (0..1, larger = brighter).</summary>
    public float Low(float a) { _lp += a * (White() - _lp); return _lp; }

    /// <summary>White noise through a high-pass (coefficient near 1 keeps only the hiss).</summary>
    public float High(float a)
    {
        float x = White();
        _hpOut = a * (_hpOut + x - _hpIn);
        _hpIn = x;
        return _hpOut;
    }
}
