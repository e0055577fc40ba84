namespace Engine.Animation;

/// <summary>
/// One animation set or queued on a track, with its own time scale and completion event. Entries are reused: once an
/// entry has been replaced or cleared it may come back for a later animation from the next update on, so keep one
/// only while it is current.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, AnimationData animation, bool loop, float delay)
    {
        Animation = animation;
        Reset(trackIndex, animation, loop, delay);
    }

    /// <summary>The track the entry belongs to.</summary>
    public int TrackIndex { get; private set; }

    /// <summary>The animation the entry plays.</summary>
    public AnimationData Animation { get; private set; }

    /// <summary>The animation's name ("&lt;empty&gt;" for an empty entry).</summary>
    public string AnimationName => Animation.Name;

    /// <summary>True for the entry of <see cref="AnimationState.SetEmptyAnimation"/>.</summary>
    public bool IsEmpty => ReferenceEquals(Animation, AnimationData.Empty);

    /// <summary>Whether the entry repeats.</summary>
    public bool Loop { get; set; }

    /// <summary>Speed of this entry, on top of the state's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The delay it was set or queued with, in seconds.</summary>
    public float Delay { get; private set; }

    /// <summary>Seconds this entry has played (its delay not counted).</summary>
    public float TrackTime { get; internal set; }

    /// <summary>Where in the animation the entry is: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0f) return 0f;
            return Loop ? TrackTime % d : Math.Min(TrackTime, d);
        }
    }

    /// <summary>True once a non-looping entry has reached its end.</summary>
    public bool IsComplete => !Loop && Animation.Duration > 0f && TrackTime >= Animation.Duration;

    /// <summary>Raised at each loop's end, or once at the end of a non-looping animation.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>The entry queued after this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>Seconds of delay still to wait before a current entry starts.</summary>
    internal float DelayLeft;

    /// <summary>For a queued entry: the previous entry's track time at which this one takes over.</summary>
    internal float StartAt;

    /// <summary>Off its track, waiting to be reused.</summary>
    internal bool Retired;

    internal void Reset(int trackIndex, AnimationData animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
        TimeScale = 1f;
        TrackTime = 0f;
        Complete = null;
        Next = null;
        DelayLeft = 0f;
        StartAt = 0f;
        Retired = false;
    }

    internal void RaiseComplete()
    {
        try
        {
            Complete?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, "animation complete handler of " + AnimationName);
        }
    }

    public override string ToString() => AnimationName;
}
