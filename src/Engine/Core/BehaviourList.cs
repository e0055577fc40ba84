namespace Engine;

/// <summary>Live behaviours of one callback kind; removal leaves a hole that is compacted between passes.</summary>
internal sealed class BehaviourList
{
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;
    private int _iterating;
    private readonly Func<Behaviour, int> _getSlot;
    private readonly Action<Behaviour, int> _setSlot;
    private readonly bool _onlyStarted;

    /// <param name="onlyStarted">Frame callbacks wait for Start; application events reach every live behaviour.</param>
    public BehaviourList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot, bool onlyStarted = true)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
        _onlyStarted = onlyStarted;
    }

    public int Count => _count - _holes;

    public void Add(Behaviour b)
    {
        if (_getSlot(b) >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count] = b;
        _setSlot(b, _count);
        _count++;
    }

    public void Remove(Behaviour b)
    {
        var slot = _getSlot(b);
        if (slot < 0) return;
        _items[slot] = null;
        _setSlot(b, -1);
        _holes++;
    }

    /// <summary>Calls each behaviour present when the pass began and still present when its turn comes.</summary>
    public void ForEach(Action<Behaviour> call)
    {
        var end = _count;
        _iterating++;
        try
        {
            for (var i = 0; i < end; i++)
            {
                var b = _items[i];
                if (b == null || !b.Live || (_onlyStarted && !b.Started)) continue;
                call(b);
            }
        }
        finally
        {
            _iterating--;
        }
        if (_iterating == 0 && _holes > 0) Compact();
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            var b = _items[r];
            if (b == null) continue;
            _items[w] = b;
            _setSlot(b, w);
            w++;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}
