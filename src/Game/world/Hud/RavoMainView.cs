namespace RavoView;

/// <summary>The heads-up main view: holds the counters and handles pause, focus and the escape key.</summary>
public sealed class RavoMainView : Behaviour
{
    /// <summary>The game went to the background while no video or purchase ran.</summary>
    public bool hasPause;

    /// <summary>The top area of the view.</summary>
    public RectTransform? m_TopContent;

    protected override void Awake()
    {
        if (SafeAreaUtil.VerticalSafeAreaIsPresent && m_TopContent != null)
            m_TopContent.SizeDelta += new System.Numerics.Vector2(0, SafeAreaUtil.TopSafeAreaHeight);
    }

    // True once the return from this time away was handled, so it is credited once whichever callback comes first.
    private bool _resumed;

    protected override void OnApplicationPause(bool paused)
    {
        // Leaving for a rewarded video or a purchase is not time away from the game.
        if (RavoAdsShowController.Instance.IsVideoShow || RavoPurchaseManager.Instance.IsPurchasing) return;
        if (paused) _resumed = false;
        // On the desktop the window reports its restore before any focus change, which would clear the flag
        // before the focus handler reads it and lose the time away; so a return is also handled here.
        else if (hasPause) ResumeFromAway();
        hasPause = paused;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused && hasPause) ResumeFromAway();
    }

    private void ResumeFromAway()
    {
        if (_resumed) return;
        _resumed = true;
        RavoZuBehaviorTrackHelper.Init();
        RavoSubscribeManager.Instance.CheckSubscription();
        var offline = RavoOfflineTimeController.Instance;
        offline.ProcessResume();
        offline.ShowOfflineReward(null);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) RavoWindowManager.ShowLoadingView(RavoViewPrefabName.RAVO_COMFIREXITVIEW);
    }
}
