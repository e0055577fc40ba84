namespace Engine.Tweening;

/// <summary>Chained settings of tweens and sequences: <c>t.SetEase(Ease.OutQuad).SetLoops(-1).OnComplete(...)</c>.</summary>
public static class TweenSettings
{
    /// <summary>Seconds to wait before starting; only before the tween has started.</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        if (!t.Started) t.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return t;
    }

    /// <summary>Eases by a named curve.</summary>
    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.Ease = ease;
        t.Curve = null;
        return t;
    }

    /// <summary>Eases by a custom curve evaluated from 0 to 1.</summary>
    public static T SetEase<T>(this T t, EaseCurve curve) where T : Tween
    {
        t.Curve = curve;
        return t;
    }

    /// <summary>Number of loops (-1 without end) and what each new loop does.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (t.Started) return t;
        if (t.Parent != null && loops < 0)
        {
            Log.Warn("an endless tween inside a sequence plays one loop");
            loops = 1;
        }
        t.Loops = loops;
        t.LoopType = type;
        return t;
    }

    /// <summary>Takes the end value as an offset from the start value.</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween
    {
        if (!t.Started) t.IsRelative = relative;
        return t;
    }

    /// <summary>Chooses the clock: scaled frame time (default), unscaled, or fixed steps.</summary>
    public static T SetTimeBase<T>(this T t, TimeBase timeBase) where T : Tween
    {
        t.TimeBase = timeBase;
        return t;
    }

    /// <summary>Runs on unscaled time when true (ignoring the time scale), else on scaled frame time.</summary>
    public static T SetUnscaled<T>(this T t, bool unscaled = true) where T : Tween =>
        t.SetTimeBase(unscaled ? TimeBase.Unscaled : TimeBase.Scaled);

    /// <summary>Ties the tween to a component or object: it dies with it and is found by KillTweensOf and IsTweening.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t.Target = target;
        return t;
    }

    /// <summary>Runs once, when the tween starts playing after its delay.</summary>
    public static T OnStart<T>(this T t, Action? callback) where T : Tween => Chain(t, ref t.OnStartCallback, callback);

    /// <summary>Runs after every update of the tween's values.</summary>
    public static T OnUpdate<T>(this T t, Action? callback) where T : Tween => Chain(t, ref t.OnUpdateCallback, callback);

    /// <summary>Runs once, when every loop has played (also on Complete and Kill(true)).</summary>
    public static T OnComplete<T>(this T t, Action? callback) where T : Tween => Chain(t, ref t.OnCompleteCallback, callback);

    /// <summary>Runs at the end of each loop.</summary>
    public static T OnStepComplete<T>(this T t, Action? callback) where T : Tween => Chain(t, ref t.OnStepCompleteCallback, callback);

    /// <summary>Runs when the tween is killed, also after it completes by itself.</summary>
    public static T OnKill<T>(this T t, Action? callback) where T : Tween => Chain(t, ref t.OnKillCallback, callback);

    // A callback setting stores its callback and hands the tween back for the next call of the chain; by reference, so
    // setting one costs no delegate of its own.
    private static T Chain<T>(T t, ref Action? slot, Action? callback) where T : Tween
    {
        slot = callback;
        return t;
    }
}
