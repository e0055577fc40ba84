namespace Engine.Particles;

/// <summary>
/// The numbers a <see cref="Random"/> made from a seed gives, from a generator that can start over from a seed without
/// being made anew: an emitter restarts its cycle at every play, and a burst plays every few seconds.
/// </summary>
internal sealed class ReseedableRandom : Random
{
    private const int Seeded = 161803398;
    private readonly int[] _state = new int[56];
    private int _next, _nextP;

    public ReseedableRandom(int seed) => Reseed(seed);

    /// <summary>Starts over: the values that follow are those of <c>new Random(seed)</c>.</summary>
    public void Reseed(int seed)
    {
        var s = _state;
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = Seeded - subtraction;
        s[55] = mj;
        var mk = 1;
        var ii = 0;
        for (var i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55) ii -= 55;
            s[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += int.MaxValue;
            mj = s[ii];
        }
        for (var k = 1; k < 5; k++)
        {
            for (var i = 1; i < 56; i++)
            {
                var n = i + 30;
                if (n >= 55) n -= 55;
                s[i] -= s[1 + n];
                if (s[i] < 0) s[i] += int.MaxValue;
            }
        }
        _next = 0;
        _nextP = 21;
    }

    public override double NextDouble() => Sample();

    public override int Next() => InternalSample();

    protected override double Sample() => InternalSample() * (1.0 / int.MaxValue);

    private int InternalSample()
    {
        var next = _next + 1;
        if (next >= 56) next = 1;
        var nextP = _nextP + 1;
        if (nextP >= 56) nextP = 1;
        var value = _state[next] - _state[nextP];
        if (value == int.MaxValue) value--;
        if (value < 0) value += int.MaxValue;
        _state[next] = value;
        _next = next;
        _nextP = nextP;
        return value;
    }
}
