namespace Engine.Tweening;

/// <summary>Tweens and callbacks placed on one timeline and played as a single tween.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private float _appendAt;
    private float _lastStartAt;
    private float _lastTime = -1f;

    private sealed class Item
    {
        public float At;
        public Tween? Tween;
        public Action? Callback;
        public int Order;
    }

    /// <summary>Adds a tween at the sequence's current end.</summary>
    public Sequence Append(Tween tween) => Insert(_appendAt, tween);

    /// <summary>Adds a tween at the start time of the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStartAt, tween);

    /// <summary>Adds a tween at a time from the sequence's start.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanEdit()) return this;
        if (tween == this || tween.Parent != null || tween.Started || tween.Killed)
        {
            Log.Warn("a tween that is playing, dead or already in a sequence cannot join one");
            return this;
        }
        if (tween.Infinite)
        {
            Log.Warn("an endless tween inside a sequence plays one loop");
            tween.Loops = 1;
        }
        tween.Runner?.Remove(tween);
        tween.Parent = this;
        atTime = Math.Max(0f, atTime);
        _items.Add(new Item { At = atTime, Tween = tween, Order = _items.Count });
        _lastStartAt = atTime;
        _appendAt = Math.Max(_appendAt, atTime + tween.TotalLength);
        Refresh();
        return this;
    }

    /// <summary>Adds a pause at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanEdit()) return this;
        _appendAt += Math.Max(0f, seconds);
        Refresh();
        return this;
    }

    /// <summary>Adds a pause at the start, moving everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanEdit()) return this;
        seconds = Math.Max(0f, seconds);
        foreach (var item in _items) item.At += seconds;
        _appendAt += seconds;
        _lastStartAt += seconds;
        Refresh();
        return this;
    }

    /// <summary>Adds a callback at the current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(_appendAt, callback);

    /// <summary>Adds a callback at a time from the sequence's start.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanEdit()) return this;
        atTime = Math.Max(0f, atTime);
        _items.Add(new Item { At = atTime, Callback = callback, Order = _items.Count });
        _appendAt = Math.Max(_appendAt, atTime);
        Refresh();
        return this;
    }

    private bool CanEdit()
    {
        if (!Started && !Killed) return true;
        Log.Warn("a sequence cannot change once it has started");
        return false;
    }

    private void Refresh()
    {
        _items.Sort((a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Order.CompareTo(b.Order));
        Duration = _appendAt;
    }

    internal override Ease DefaultEase => Ease.Linear;

    internal override void CaptureStart()
    {
        // Children may have been given delays or loops after they were added; the timeline takes them as they are now.
        foreach (var item in _items)
            if (item.Tween != null)
                _appendAt = Math.Max(_appendAt, item.At + item.Tween.TotalLength);
        Duration = _appendAt;
        _lastTime = -1f;
    }

    internal override void Apply(float eased, int increment, bool callbacks) =>
        RenderTo(Math.Clamp(eased, 0f, 1f) * Duration, callbacks);

    internal override void RewindForNextLoop()
    {
        RenderTo(0f, false);
        _lastTime = -1f; // callbacks at the very start run again in the next loop
    }

    private void RenderTo(float time, bool callbacks)
    {
        if (time >= _lastTime)
        {
            var from = _lastTime;
            foreach (var item in _items)
            {
                if (Killed) return;
                if (item.Callback != null)
                {
                    if (callbacks && item.At > from && item.At <= time) Invoke(item.Callback, "sequence callback");
                    continue;
                }
                var t = item.Tween!;
                if (time < item.At || t.Killed) continue;
                var local = time - item.At;
                if (t.CompletedFired && local >= t.TotalLength) continue;
                t.GotoLocal(local, callbacks);
            }
        }
        else
        {
            var from = _lastTime;
            for (var i = _items.Count - 1; i >= 0; i--)
            {
                if (Killed) return;
                var item = _items[i];
                if (item.Callback != null)
                {
                    if (callbacks && item.At <= from && item.At > time) Invoke(item.Callback, "sequence callback");
                    continue;
                }
                var t = item.Tween!;
                if (!t.Started || t.Killed) continue;
                t.GotoLocal(Math.Max(0f, time - item.At), callbacks);
            }
        }
        _lastTime = time;
    }

    internal override void KillChildren()
    {
        foreach (var item in _items) item.Tween?.KillSilently();
    }

    internal override IEnumerable<Tween> SelfAndDescendants()
    {
        yield return this;
        foreach (var item in _items)
        {
            if (item.Tween == null) continue;
            foreach (var t in item.Tween.SelfAndDescendants()) yield return t;
        }
    }
}
