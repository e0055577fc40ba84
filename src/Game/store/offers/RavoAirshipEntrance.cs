namespace RavoView;

/// <summary>
/// The airship in flight: it crosses from right to left, bobbing, and opens the airship popup when tapped. Its
/// scene is re-armed when the flight ends untapped, or by the popup when that closes.
/// </summary>
public sealed class RavoAirshipEntrance : Behaviour
{
    /// <summary>The tap target.</summary>
    public Button? m_EnterBtn;
    /// <summary>The airship was tapped.</summary>
    public bool mIsClick;
    /// <summary>Re-arms the airship's scene.</summary>
    public Action? DoAirshipCountDown;

    private RavoAirshipAdCreator? _creator;
    private bool _done;

    /// <summary>Starts the flight at a height; rearm is run once when the flight is over.</summary>
    public void StartFlight(RavoAirshipAdCreator creator, int y, Action rearm)
    {
        _creator = creator;
        DoAirshipCountDown = rearm;
        m_EnterBtn?.OnClick.AddListener(Tapped);
        Transform.LocalPosition = new Vector3(RavoAirshipAdCreator.EdgeX, y, 0);
        Transform.TweenLocalMoveX(-RavoAirshipAdCreator.EdgeX, creator.MoveXTime).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(FlightEnded);
        Transform.TweenLocalMoveY(y + 100, 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetTarget(Transform);
    }

    private void FlightEnded()
    {
        if (_done) return;
        _done = true;
        DoAirshipCountDown?.Invoke();
        GameObject.Destroy(GameObject);
    }

    private void Tapped()
    {
        if (_done) return;
        _done = true;
        mIsClick = true;
        EventLogger.LogEvent("ad_airship", "action", "click");
        RavoZuBehaviorTrackHelper.TrackZuAirship("click", 0);
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        var popup = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_AIRSHIP_ADS_VIEW)?.GetComponent<RavoAirshipAdsView>();
        if (popup != null)
        {
            popup.Creator = _creator;
            popup.OnCloseView = DoAirshipCountDown;
        }
        else DoAirshipCountDown?.Invoke();
        GameObject.Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        Tween.KillTweensOf(Transform);
        // Gone some other way (its parent torn down): the scene must not wait for it for good.
        if (_done) return;
        _done = true;
        DoAirshipCountDown?.Invoke();
    }
}
