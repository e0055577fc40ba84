namespace RavoView;

/// <summary>The idle timer of the hint overlay: after 8 s of real time without a touch, with no forced step on screen and no popup over the market, it asks the world for one hint.</summary>
public sealed class RavoMainUnforceGuideView : MonoSingleton<RavoMainUnforceGuideView>
{
    /// <summary>Seconds of real time without a touch before a hint is asked for.</summary>
    public const float IdleSeconds = 8f;

    /// <summary>Whether a forced step is on screen, as the hub last said.</summary>
    public bool mIsForceGuiding;

    /// <summary>The last hint request reported that a hint is showing.</summary>
    public bool mIsUnforceGuideShow;

    /// <summary>Touch count of the previous frame.</summary>
    public int mTouchCount;

    /// <summary>Real time of the last release or of the last hint request; -1 until the first frame.</summary>
    public double lastTouchTime = -1;

    protected override void Awake() => RavoGuideEventController.Instance.OnGuiding += OnGuiding;

    protected override void OnDestroy() => RavoGuideEventController.Instance.OnGuiding -= OnGuiding;

    private void OnGuiding(bool guiding, float offset) => mIsForceGuiding = RavoGuideEventController.Instance.IsGuiding;

    protected override void Start() => lastTouchTime = Time.RealTimeSinceStartup;

    protected override void Update()
    {
        var hub = RavoGuideEventController.Instance;
        var now = Time.RealTimeSinceStartup;
        var input = Runtime.Current.Input;
        var touches = input.PointerHeld || input.PointerEvents.Any(e => e.Action == PointerAction.Down) ? 1 : 0;
        if (mTouchCount == 0 && touches > 0)
        {
            hub.DismissUnforceGuide(false);
            mIsUnforceGuideShow = false;
        }
        if (mTouchCount == 1 && touches == 0) lastTouchTime = now;
        mTouchCount = touches;
        if (touches > 0) return;
        // The hub's own flag decides: a forced step that does not move the view still counts as on screen.
        mIsForceGuiding = hub.IsGuiding;
        // A hint points at the market: while a popup or the map covers it, the timer waits (closing one is a touch).
        if (now - lastTouchTime >= IdleSeconds && !mIsForceGuiding && !mIsUnforceGuideShow && !GameUtil.RavoWindowManager.HasPopupView())
        {
            mIsUnforceGuideShow = hub.ShowCustomerGuide();
            lastTouchTime = now;
        }
    }
}
