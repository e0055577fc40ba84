namespace Engine.Tweening;

/// <summary>
/// A sequence that is played again instead of being built anew: once played through (or stopped) it rests, out of
/// the tween pass, until <see cref="Replay"/> empties it and puts it back at the end of the pass, where a newly made
/// sequence would go, to be filled with the same Append/Insert/callback calls. The timeline, the callbacks and the
/// order of events are those of a <see cref="Sequence"/> built the same way, so a station that repeats one cycle
/// keeps a sequence (and its tweens and callbacks) instead of allocating them every cycle.
/// </summary>
public sealed class ReplaySequence : Tween
{
    private readonly List<Item> _items = new();
    private TweenRunner? _home;
    private float _appendAt;
    private float _lastStartAt;
    private float _lastTime = -1f;
    private float _length; // what the duration of a plain sequence of these items would be
    private bool _resting;
    private int _rendering;
    private int _order;
    private int _restFrame = -1;
    private double _restFixedTime = double.NaN;

    private struct Item
    {
        public float At;
        public Tween? Tween;
        public Action? Callback;
        public int Order;
    }

    /// <summary>Makes a resting sequence; nothing plays until <see cref="Replay"/>.</summary>
    public ReplaySequence()
    {
        // The base clock never reaches its end: this sequence ends itself where its own timeline ends, so it is never
        // killed for finishing and can play again.
        Duration = float.MaxValue;
        _home = Runner;
        Runner?.Remove(this);
        _resting = true;
        Pause();
    }

    /// <summary>True from <see cref="Replay"/> until the timeline has played through or <see cref="Stop"/> was called.</summary>
    public bool IsRunning => !_resting && !Killed;

    /// <summary>
    /// True while the sequence is running, inside one of its own callbacks, or came to rest in the tween pass (or the
    /// part of the frame) that is still going on; such a sequence cannot be replayed yet.
    /// </summary>
    public bool IsBusy => IsRunning || _rendering > 0 || RestedJustNow();

    // A pass ticks the tweens it found at its start. One that rested and played again within the same pass would be
    // ticked by it once more, a step early, where a newly made sequence waits for the next pass.
    private bool RestedJustNow()
    {
        if (_restFrame < 0 || !Runtime.HasCurrent) return false;
        var clock = Runtime.Current.Clock;
        if (clock.FrameCount != _restFrame) return false;
        return clock.InFixedStep ? clock.FixedTime.Equals(_restFixedTime) : double.IsNaN(_restFixedTime);
    }

    /// <summary>
    /// Empties the sequence and registers it to play from the next tween pass, as a new sequence would; false (and
    /// nothing changes) when it was killed or is <see cref="IsBusy"/>.
    /// </summary>
    public bool Replay()
    {
        if (Killed) return false;
        if (IsBusy)
        {
            Log.Warn("a replay sequence cannot start again while it plays or in the pass it came to rest in");
            return false;
        }
        Rest();
        foreach (var item in _items)
            if (item.Tween is IReplayChild child && child.Owner == this) child.Owner = null;
        _items.Clear();
        _appendAt = 0f;
        _lastStartAt = 0f;
        _lastTime = -1f;
        _length = 0f;
        _order = 0;
        Started = false;
        CompletedFired = false;
        Position = 0f;
        DelayElapsed = 0f;
        _home ??= Runtime.HasCurrent ? TweenRunner.For(Runtime.Current) : null;
        if (_home == null) return false;
        _home.Add(this);
        _resting = false;
        Play();
        return true;
    }

    /// <summary>Halts the sequence where it is (no further callbacks); it rests until replayed. Stopping from a callback ends the pass there.</summary>
    public void Stop()
    {
        if (!Killed) Rest();
    }

    /// <summary>Adds a tween at the sequence's current end.</summary>
    public ReplaySequence Append(Tween tween) => Insert(_appendAt, tween);

    /// <summary>Adds a tween at the start time of the one added last.</summary>
    public ReplaySequence Join(Tween tween) => Insert(_lastStartAt, tween);

    /// <summary>Adds a tween (fresh, or a replay tweener just retargeted) at a time from the sequence's start.</summary>
    public ReplaySequence Insert(float atTime, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanEdit()) return this;
        var child = tween as IReplayChild;
        // A tween of a resting replay sequence may move on to another one.
        if (child?.Owner is { } old && old != this && !old.IsBusy) old.Detach(tween);
        if (tween == this || tween.Parent != null || (child?.Owner != null && child.Owner != this) || tween.Started || tween.Killed)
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
        if (child != null) child.Owner = this;
        atTime = Math.Max(0f, atTime);
        Add(new Item { At = atTime, Tween = tween, Order = _order++ });
        _lastStartAt = atTime;
        _appendAt = Math.Max(_appendAt, atTime + tween.TotalLength);
        Refresh();
        return this;
    }

    /// <summary>Adds a pause at the end.</summary>
    public ReplaySequence AppendInterval(float seconds)
    {
        if (!CanEdit()) return this;
        _appendAt += Math.Max(0f, seconds);
        Refresh();
        return this;
    }

    /// <summary>Adds a callback at the current end.</summary>
    public ReplaySequence AppendCallback(Action callback) => InsertCallback(_appendAt, callback);

    /// <summary>Adds a callback at a time from the sequence's start.</summary>
    public ReplaySequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanEdit()) return this;
        atTime = Math.Max(0f, atTime);
        Add(new Item { At = atTime, Callback = callback, Order = _order++ });
        _appendAt = Math.Max(_appendAt, atTime);
        Refresh();
        return this;
    }

    private void Detach(Tween tween)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
            if (_items[i].Tween == tween) _items.RemoveAt(i);
        if (tween is IReplayChild child) child.Owner = null;
    }

    private bool CanEdit()
    {
        if (!Started && !Killed) return true;
        Log.Warn("a sequence cannot change once it has started");
        return false;
    }

    // Kept in (time, order) order as it is built, without a sort's comparer.
    private void Add(Item item)
    {
        var i = _items.Count;
        while (i > 0 && (_items[i - 1].At > item.At || (_items[i - 1].At == item.At && _items[i - 1].Order > item.Order))) i--;
        _items.Insert(i, item);
    }

    private void Refresh() => _length = Clamp(_appendAt);

    // A plain sequence's duration goes through the same guard: no NaN, no infinity, nothing below 0.
    private static float Clamp(float value) => float.IsFinite(value) && value > 0f ? value : 0f;

    private void Rest()
    {
        if (!_resting && Runtime.HasCurrent)
        {
            var clock = Runtime.Current.Clock;
            _restFrame = clock.FrameCount;
            _restFixedTime = clock.InFixedStep ? clock.FixedTime : double.NaN;
        }
        _resting = true;
        Pause();
        if (Runner != null)
        {
            _home = Runner;
            Runner.Remove(this);
        }
    }

    internal override Ease DefaultEase => Ease.Linear;

    internal override void CaptureStart()
    {
        // Children may have been given delays or loops after they were added; the timeline takes them as they are now.
        for (var i = 0; i < _items.Count; i++)
        {
            var t = _items[i].Tween;
            if (t != null) _appendAt = Math.Max(_appendAt, _items[i].At + t.TotalLength);
        }
        _length = Clamp(_appendAt);
        _lastTime = -1f;
    }

    internal override void Apply(float eased, int increment, bool callbacks)
    {
        if (_resting) return;
        // The base clock only counts; the timeline is worked out here just as a plain sequence of this length would.
        var d = _length;
        var pos = Math.Max(Math.Min(Position, d), 0f);
        var u = d <= 0f ? 1f : Math.Clamp(pos / d, 0f, 1f);
        var e = Easing.Evaluate(Ease.Linear, u);
        if (u <= 0f) e = 0f;
        _rendering++;
        try
        {
            RenderTo(Math.Clamp(e, 0f, 1f) * d, callbacks);
        }
        finally
        {
            _rendering--;
        }
        if (!_resting && !Killed && (d <= 0f || pos >= d)) Rest();
    }

    private void RenderTo(float time, bool callbacks)
    {
        if (time >= _lastTime)
        {
            var from = _lastTime;
            for (var i = 0; i < _items.Count; i++)
            {
                if (Killed || _resting) return;
                var item = _items[i];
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
                if (Killed || _resting) return;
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

/// <summary>A tween that can move from one resting replay sequence into another.</summary>
internal interface IReplayChild
{
    ReplaySequence? Owner { get; set; }
}
