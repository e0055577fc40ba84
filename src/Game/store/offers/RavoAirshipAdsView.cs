namespace RavoView;

/// <summary>
/// The airship's popup: a cash reward, a multiple of the market's idle income per second fixed when it opens, for a
/// rewarded video. It pays once, saved at once; closing it in any way re-arms the airship's scene once.
/// </summary>
public sealed class RavoAirshipAdsView : Behaviour
{
    /// <summary>The ad place of the video.</summary>
    public const string AdPlace = "airship";

    /// <summary>The reward shown and paid.</summary>
    public double mRewardNum;
    /// <summary>The reward text.</summary>
    public Text? m_RewardText;
    /// <summary>The continent's cash icon.</summary>
    public Image? m_cashIconImg;
    /// <summary>Watch the video.</summary>
    public Button? m_WatchAdBtn;
    /// <summary>Close.</summary>
    public Button? m_BackBtn;
    /// <summary>Re-arms the airship's scene; set by the airship.</summary>
    public Action? OnCloseView;
    /// <summary>The scheduler whose loop counter this popup steps; set by the airship.</summary>
    public RavoAirshipAdCreator? Creator { get; set; }

    private Vector3 _watchPosition;
    private bool _paid;
    private bool _closed;

    /// <summary>True once the reward was paid.</summary>
    public bool Paid => _paid;

    protected override void Start()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        var creator = Creator ?? RavoAirshipAdCreator.Placed;
        creator?.AddShowTimes();
        mRewardNum = creator?.GetReward() ?? 0;
        if (m_RewardText != null) m_RewardText.Value = NumberUnit.MinifyFormat(mRewardNum);
        m_BackBtn?.OnClick.AddListener(Close);
        if (m_WatchAdBtn != null) _watchPosition = m_WatchAdBtn.Transform.Position;
        m_WatchAdBtn?.OnClick.AddListener(WatchVideo);
        if (m_cashIconImg != null && SpriteLoadHelper.GetCashIconSprite() is { } icon) m_cashIconImg.Sprite = icon;
    }

    private void WatchVideo()
    {
        if (_paid || _closed) return;
        RavoAdsShowController.Instance.ShowVideo(AdPlace, (reward, _) =>
        {
            if (!reward || _paid || _closed || !IsAlive) return;
            Pay();
            Close();
        }, Transform);
    }

    private void Pay()
    {
        _paid = true;
        EventLogger.LogEvent("ad_airship", "action", "watch");
        RavoZuBehaviorTrackHelper.TrackZuAirship("watch", mRewardNum);
        var users = RavoUserDataController.Instance;
        var before = users.GetUserCommonData().GetCurrentCash();
        users.ChangeCash(true, mRewardNum, -1);
        // Paid for a watched video: a stop right after must not lose it.
        RavoGameDataController.Instance.SavePoint();
        (Creator ?? RavoAirshipAdCreator.Placed)?.ClearShowTimes();
        var counter = RavoMessageBoxManager.GetInChildren<RavoMainCashView>(RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MAINVIEW));
        if (counter?.TxtCurrentCash != null && counter.TransIcon != null && mRewardNum > 0)
            CashAnimController.CashFlyAnim(counter.TxtCurrentCash, counter.TransIcon.GameObject, new Vector2(_watchPosition.X, _watchPosition.Y), before, mRewardNum, 15, null);
    }

    private void Close()
    {
        if (_closed) return;
        _closed = true;
        OnCloseView?.Invoke();
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_AIRSHIP_ADS_VIEW);
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
    }

    protected override void OnDestroy()
    {
        if (_closed) return;
        _closed = true;
        OnCloseView?.Invoke();
    }
}
