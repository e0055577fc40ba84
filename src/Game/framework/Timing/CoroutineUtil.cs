namespace GameUtil;

/// <summary>Builders of the game's timed routines; the caller starts them on a component of its choice.</summary>
public static class CoroutineUtil
{
    /// <summary>Waits seconds of scaled game time, then runs the callback; 0 or less runs it inside the start call.</summary>
    public static IEnumerator DelayAction(float time, Action? callback2)
    {
        if (time > 0f) yield return new WaitSeconds(time);
        callback2?.Invoke();
    }

    /// <summary>Waits seconds of real time (whatever the time scale), then runs the callback.</summary>
    public static IEnumerator DelayActionRealtime(float time, Action? callback2)
    {
        if (time > 0f) yield return new WaitRealSeconds(time);
        callback2?.Invoke();
    }

    /// <summary>Waits a number of frames, then runs the callback; 0 or less runs it inside the start call.</summary>
    public static IEnumerator DelayFrameAction(int frame, Action? callback2)
    {
        while (frame > 0)
        {
            frame--;
            yield return null;
        }
        callback2?.Invoke();
    }

    /// <summary>Runs the callback count times, one interval of scaled time apart (the first at once when executeOnStart); a negative count runs without end.</summary>
    public static IEnumerator LoopAction(int time, float interval, Action? callback2, bool executeOnStart) =>
        Loop(time, interval, callback2, executeOnStart, realTime: false);

    /// <summary>As <see cref="LoopAction"/>, one interval of real time apart.</summary>
    public static IEnumerator LoopActionRealTime(int time, float interval, Action? callback2, bool executeOnStart) =>
        Loop(time, interval, callback2, executeOnStart, realTime: true);

    private static IEnumerator Loop(int time, float interval, Action? callback2, bool executeOnStart, bool realTime)
    {
        if (callback2 == null) yield break;
        if (executeOnStart)
        {
            time--;
            callback2();
        }
        // Only exactly 0 ends the loop: a negative count (or 0 with a first run at once) repeats until the owner stops it.
        while (time != 0)
        {
            yield return realTime ? new WaitRealSeconds(interval) : new WaitSeconds(interval);
            time--;
            callback2();
        }
    }
}
