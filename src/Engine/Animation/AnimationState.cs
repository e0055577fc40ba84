namespace Engine.Animation;

/// <summary>
/// Animation tracks of one figure. Each track has a current entry and a queue; a queued entry takes over when the
/// one before it reaches its start time. Completion events are raised after the whole update, so a handler may
/// set new animations safely.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> _tracks = new();
    private List<TrackEntry> _completed = new();
    private List<TrackEntry> _raising = new();
    private readonly List<TrackEntry> _retired = new(); // replaced or cleared this update: reusable from the next
    private readonly Stack<TrackEntry> _free = new();

    /// <summary>Empty tracks over a figure's data.</summary>
    public AnimationState(SkeletonData data) => Data = data;

    /// <summary>The data whose animations the tracks play.</summary>
    public SkeletonData Data { get; }

    /// <summary>Speed of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Raised after an entry's own event, at each loop end or the end of a non-looping animation.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>How many tracks have been used.</summary>
    public int TrackCount => _tracks.Count;

    /// <summary>The current entry of a track, or null.</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>The name of a track's current animation, or null.</summary>
    public string? CurrentAnimationName(int track) => GetCurrent(track)?.AnimationName;

    /// <summary>Plays an animation at once on a track, dropping what was queued; null (logged once) for an unknown name.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        var animation = Find(name);
        if (animation == null || track < 0) return null;
        return SetCurrent(track, Entry(track, animation, loop, 0f));
    }

    /// <summary>
    /// Queues an animation after the last one of a track. With a delay above 0 it starts that many seconds after the
    /// previous entry started; otherwise at the previous entry's end (the end of its current loop), plus the delay.
    /// On an empty track it becomes current and waits the delay first.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay)
    {
        var animation = Find(name);
        if (animation == null || track < 0) return null;
        if (!float.IsFinite(delay)) delay = 0f;
        var entry = Entry(track, animation, loop, delay);
        var last = GetCurrent(track);
        if (last == null)
        {
            entry.DelayLeft = Math.Max(delay, 0f);
            return SetCurrent(track, entry);
        }
        while (last.Next != null) last = last.Next;
        var d = last.Animation.Duration;
        if (delay <= 0f)
        {
            if (d > 0f) delay += last.Loop ? d * (1 + (int)(last.TrackTime / d)) : Math.Max(d, last.TrackTime);
            else delay = Math.Max(delay + last.TrackTime, 0f);
        }
        entry.StartAt = Math.Max(delay, 0f);
        last.Next = entry;
        return entry;
    }

    /// <summary>Shows the setup pose on a track; there is no blending, so the mix duration is not used.</summary>
    public TrackEntry SetEmptyAnimation(int track, float mixDuration) =>
        SetCurrent(Math.Max(track, 0), Entry(Math.Max(track, 0), AnimationData.Empty, false, 0f));

    /// <summary>Empties one track.</summary>
    public void ClearTrack(int track)
    {
        if (track < 0 || track >= _tracks.Count) return;
        Retire(_tracks[track]);
        _tracks[track] = null;
    }

    /// <summary>Empties every track.</summary>
    public void ClearTracks()
    {
        foreach (var e in _tracks) Retire(e);
        _tracks.Clear();
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds, then raises the completion events.</summary>
    public void Update(float delta)
    {
        if (!float.IsFinite(delta) || delta <= 0f) return;
        // Entries dropped before this update have had their last event: they can be handed out again.
        foreach (var e in _retired) _free.Push(e);
        _retired.Clear();
        delta *= TimeScale;
        for (var i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry == null) continue;
            var d = delta * entry.TimeScale;
            if (entry.DelayLeft > 0f)
            {
                entry.DelayLeft -= d;
                if (entry.DelayLeft > 0f) continue;
                d = -entry.DelayLeft;
                entry.DelayLeft = 0f;
            }
            Advance(entry, d);
            // Hand over to queued entries whose start has come, carrying the time left over.
            while (entry.Next != null && entry.TrackTime >= entry.Next.StartAt)
            {
                var next = entry.Next;
                var leftover = entry.TrackTime - next.StartAt;
                entry.Next = null;
                Retire(entry);
                _tracks[i] = next;
                entry = next;
                Advance(entry, leftover * entry.TimeScale);
            }
        }
        if (_completed.Count == 0) return;
        // Handlers may set animations that complete at once: those wait for the next update in the other list.
        (_raising, _completed) = (_completed, _raising);
        foreach (var e in _raising)
        {
            e.RaiseComplete();
            try
            {
                Complete?.Invoke(e);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "animation complete handler of " + e.AnimationName);
            }
        }
        _raising.Clear();
    }

    private void Advance(TrackEntry entry, float d)
    {
        var before = entry.TrackTime;
        entry.TrackTime = before + d;
        var duration = entry.Animation.Duration;
        if (duration <= 0f || d <= 0f) return;
        if (entry.Loop)
        {
            if ((int)(entry.TrackTime / duration) > (int)(before / duration)) _completed.Add(entry);
        }
        else if (before < duration && entry.TrackTime >= duration)
        {
            _completed.Add(entry);
        }
    }

    private TrackEntry SetCurrent(int track, TrackEntry entry)
    {
        while (_tracks.Count <= track) _tracks.Add(null);
        Retire(_tracks[track]);
        _tracks[track] = entry;
        return entry;
    }

    private TrackEntry Entry(int track, AnimationData animation, bool loop, float delay)
    {
        if (!_free.TryPop(out var e)) return new TrackEntry(track, animation, loop, delay);
        e.Reset(track, animation, loop, delay);
        return e;
    }

    // An entry and the ones queued after it leave their track.
    private void Retire(TrackEntry? entry)
    {
        for (var e = entry; e != null && !e.Retired; e = e.Next)
        {
            e.Retired = true;
            _retired.Add(e);
        }
    }

    private AnimationData? Find(string name)
    {
        var animation = Data.FindAnimation(name);
        if (animation == null)
            Log.Once(LogLevel.Warning, "animation:" + Data.Name + "/" + name, "animation not found in " + Data.Name + ": " + name);
        return animation;
    }
}
