namespace ArtGen;

/// <summary>A small seeded generator (xorshift64*), so output never depends on the runtime's Random.</summary>
internal sealed class Rng
{
    private ulong _s;

    public Rng(ulong seed) { _s = seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL; if (_s == 0) _s = 1; }

    public ulong NextU()
    {
        _s ^= _s >> 12; _s ^= _s << 25; _s ^= _s >> 27;
        return _s * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextU() >> 40) / (float)(1UL << 24);

    public float Range(float a, float b) => a + (b - a) * Next();

    public int Int(int a, int bExclusive) => a + (int)(NextU() % (ulong)(bExclusive - a));
}
