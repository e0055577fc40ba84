namespace Engine.Tweening;

/// <summary>
/// The timeline of a sequence: tweens and callbacks at their times, kept in (time, order) order, played forward or
/// backward to a time. The plain and the replay sequence both play through one, so that their timing and the order
/// of their events are the same by construction.
/// </summary>
internal sealed class Timeline
{
    private readonly List<Item> _items = new();
    private readonly Tween _owner;
    private readonly Func<bool>? _halted;
    private float _lastTime = -1f;
    private int _order;

    private struct Item
    {
        public float At;
        public Tween? Tween;
        public Action? Callback;
        public int Order;
    }

    /// <param name="owner">the sequence that plays the timeline</param>
    /// <param name="halted">besides the owner being killed, what stops a pass through the timeline at once</param>
    public Timeline(Tween owner, Func<bool>? halted = null)
    {
        _owner = owner;
        _halted = halted;
    }

    /// <summary>Where the next appended piece goes: the latest end of what was added, pauses included.</summary>
    public float End { get; private set; }

    /// <summary>The start time of the tween added last.</summary>
    public float LastStart { get; private set; }

    /// <summary>True while the owner has not started (nor been killed); otherwise warns.</summary>
    public bool CanEdit()
    {
        if (!_owner.Started && !_owner.Killed) return true;
        Log.Warn("a sequence cannot change once it has started");
        return false;
    }

    /// <summary>
    /// Places a tween at a time from the start, out of its runner; false, with a warning, for one that is playing,
    /// dead, the owner itself, or already in a sequence (<paramref name="heldElsewhere"/> for one the owner's kind tracks).
    /// </summary>
    public bool TryAddTween(float atTime, Tween tween, bool heldElsewhere)
    {
        if (tween == _owner || tween.Parent != null || heldElsewhere || tween.Started || tween.Killed)
        {
            Log.Warn("a tween that is playing, dead or already in a sequence cannot join one");
            return false;
        }
        if (tween.Infinite)
        {
            Log.Warn("an endless tween inside a sequence plays one loop");
            tween.Loops = 1;
        }
        tween.Runner?.Remove(tween);
        atTime = Math.Max(0f, atTime);
        Add(new Item { At = atTime, Tween = tween, Order = _order++ });
        LastStart = atTime;
        End = Math.Max(End, atTime + tween.TotalLength);
        return true;
    }

    /// <summary>Places a callback at a time from the start; false, with a warning, once the owner has started.</summary>
    public bool TryAddCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanEdit()) return false;
        atTime = Math.Max(0f, atTime);
        Add(new Item { At = atTime, Callback = callback, Order = _order++ });
        End = Math.Max(End, atTime);
        return true;
    }

    /// <summary>Moves the end on by a pause; false, with a warning, once the owner has started.</summary>
    public bool TryAddInterval(float seconds)
    {
        if (!CanEdit()) return false;
        End += Math.Max(0f, seconds);
        return true;
    }

    /// <summary>Moves everything later by a pause at the start; false, with a warning, once the owner has started.</summary>
    public bool TryDelay(float seconds)
    {
        if (!CanEdit()) return false;
        seconds = Math.Max(0f, seconds);
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            item.At += seconds;
            _items[i] = item;
        }
        End += seconds;
        LastStart += seconds;
        return true;
    }

    /// <summary>Takes a tween out again.</summary>
    public void Remove(Tween tween)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
            if (_items[i].Tween == tween) _items.RemoveAt(i);
    }

    /// <summary>Empties the timeline; the replay tweens it held are free to join another sequence.</summary>
    public void Clear()
    {
        foreach (var item in _items)
            if (item.Tween is IReplayChild child && child.Owner == _owner) child.Owner = null;
        _items.Clear();
        End = 0f;
        LastStart = 0f;
        _lastTime = -1f;
        _order = 0;
    }

    /// <summary>Whether a tween on the timeline, or one inside it, is alive and animates the target.</summary>
    public bool AnyAnimates(object target)
    {
        for (var i = 0; i < _items.Count; i++)
            if (_items[i].Tween is { } t && t.AnimatesInTree(target)) return true;
        return false;
    }

    /// <summary>Kills, without their callbacks, the tweens on the timeline and inside them that animate the target.</summary>
    public void KillTweensOf(object target)
    {
        // By index: a kill leaves the tween on its timeline, but a callback of the game may still change it.
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Tween is not { } t) continue;
            if (!t.Killed && t.TargetMatches(target)) t.KillSilently();
            t.KillInsideTweensOf(target);
        }
    }

    /// <summary>
    /// Children may have been given delays or loops after they were added; the timeline takes them as they are now,
    /// and plays from before its start again.
    /// </summary>
    public void CaptureStart()
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var t = _items[i].Tween;
            if (t != null) End = Math.Max(End, _items[i].At + t.TotalLength);
        }
        _lastTime = -1f;
    }

    /// <summary>Goes back to the start without callbacks; callbacks at the very start run again on the next pass.</summary>
    public void Rewind()
    {
        RenderTo(0f, false);
        _lastTime = -1f;
    }

    /// <summary>Brings every piece to <paramref name="time"/>, running the callbacks passed on the way.</summary>
    public void RenderTo(float time, bool callbacks)
    {
        var from = _lastTime;
        if (time >= from)
        {
            for (var i = 0; i < _items.Count; i++)
            {
                if (Halted()) return;
                var item = _items[i];
                if (item.Callback != null)
                {
                    if (callbacks && item.At > from && item.At <= time) Tween.Invoke(item.Callback, "sequence callback");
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
            for (var i = _items.Count - 1; i >= 0; i--)
            {
                if (Halted()) return;
                var item = _items[i];
                if (item.Callback != null)
                {
                    if (callbacks && item.At <= from && item.At > time) Tween.Invoke(item.Callback, "sequence callback");
                    continue;
                }
                var t = item.Tween!;
                if (!t.Started || t.Killed) continue;
                t.GotoLocal(Math.Max(0f, time - item.At), callbacks);
            }
        }
        _lastTime = time;
    }

    /// <summary>Kills every tween on the timeline without their callbacks.</summary>
    public void KillAll()
    {
        foreach (var item in _items) item.Tween?.KillSilently();
    }

    private bool Halted() => _owner.Killed || (_halted?.Invoke() ?? false);

    // Kept in (time, order) order as it is built, without a sort's comparer.
    private void Add(Item item)
    {
        var i = _items.Count;
        while (i > 0 && (_items[i - 1].At > item.At || (_items[i - 1].At == item.At && _items[i - 1].Order > item.Order))) i--;
        _items.Insert(i, item);
    }
}
