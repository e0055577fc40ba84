namespace Engine.Tweening;

/// <summary>A keyframed curve evaluated by cubic Hermite interpolation, used as a custom easing.</summary>
public sealed class EaseCurve
{
    private readonly List<CurveKey> _keys = new();

    /// <summary>Makes a curve from keys in any order.</summary>
    public EaseCurve(params CurveKey[] keys)
    {
        _keys.AddRange(keys);
        _keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>A straight line from (0, 0) to (1, 1).</summary>
    public static EaseCurve Linear() => new(new CurveKey(0, 0, 1, 1), new CurveKey(1, 1, 1, 1));

    /// <summary>A smooth start and end from (0, 0) to (1, 1).</summary>
    public static EaseCurve EaseInOut() => new(new CurveKey(0, 0), new CurveKey(1, 1));

    /// <summary>The keys in time order.</summary>
    public IReadOnlyList<CurveKey> Keys => _keys;

    /// <summary>Adds a key, keeping the keys in time order.</summary>
    public void AddKey(CurveKey key)
    {
        _keys.Add(key);
        _keys.Sort((a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The curve's value at a time; before the first key and after the last the end values hold.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Count == 0) return time;
        if (time <= _keys[0].Time) return _keys[0].Value;
        var last = _keys[^1];
        if (time >= last.Time) return last.Value;
        var i = 1;
        while (_keys[i].Time < time) i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        var dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        var t = (time - a.Time) / dt;
        float t2 = t * t, t3 = t2 * t;
        var h00 = 2 * t3 - 3 * t2 + 1;
        var h10 = t3 - 2 * t2 + t;
        var h01 = -2 * t3 + 3 * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
