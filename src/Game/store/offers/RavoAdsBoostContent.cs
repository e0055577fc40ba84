namespace RavoView;

/// <summary>The heads-up row of running special boosts: one item with its countdown per boost started.</summary>
public sealed class RavoAdsBoostContent : Behaviour
{
    /// <summary>The item each boost gets.</summary>
    public Template? m_AdsBoostItemObj;

    private bool _listening;

    protected override void Start()
    {
        RavoUserDataController.Instance.OnStartAdsBoostEffect += OnStartAdsBoostEffect;
        _listening = true;
    }

    /// <summary>A boost started: its item shows and runs it.</summary>
    public void OnStartAdsBoostEffect(RewardAdsType kind, int seconds)
    {
        var go = m_AdsBoostItemObj?.Instantiate(Transform);
        var item = go?.GetComponent<RavoAdsBoostItem>();
        if (item == null)
        {
            // Without its item nothing would ever switch the boost off again, so it ends at once.
            Log.Error("RavoAdsBoostContent: no boost item template");
            if (go != null) GameObject.Destroy(go);
            RavoUserDataController.Instance.FinishAdsBoostEffect(kind);
            RavoSpecialBoost.EndOffer();
            return;
        }
        item.StartBoost(kind, seconds);
    }

    protected override void OnDestroy()
    {
        if (_listening) RavoUserDataController.Instance.OnStartAdsBoostEffect -= OnStartAdsBoostEffect;
        _listening = false;
    }
}
