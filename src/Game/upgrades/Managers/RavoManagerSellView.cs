namespace RavoView;

/// <summary>Sells a hired, unassigned manager for half its price, or for all of it after a rewarded video.</summary>
public sealed class RavoManagerSellView : Behaviour
{
    /// <summary>Sell for half.</summary>
    public Button? m_BtnSellHalf;
    /// <summary>Sell for the whole price after a video.</summary>
    public Button? m_BtnSell;
    /// <summary>Close without selling.</summary>
    public Button? m_BtnBack;
    /// <summary>The price paid.</summary>
    public Text? m_TxtPrice;
    /// <summary>The read-only card.</summary>
    public RavoManagerBaseItem? mManagerBaseItem;
    /// <summary>Currency icon.</summary>
    public Image? m_cashIconImg;
    /// <summary>The manager for sale.</summary>
    public RavoManagerData? mManagerData;
    /// <summary>Receives the refund after a sale; set by the opener.</summary>
    public Action<double>? OnSell;

    private bool _sold;

    /// <summary>Opening: sound, log, buttons and icon.</summary>
    protected override void Awake()
    {
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN);
        EventLogger.LogEvent("dialog_sell_manager", "action", "show");
        m_BtnBack?.OnClick.AddListener(() =>
        {
            UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MANAGERSELLVIEW);
            UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE);
        });
        m_BtnSellHalf?.OnClick.AddListener(SellHalf);
        m_BtnSell?.OnClick.AddListener(SellForVideo);
        var icon = SpriteLoadHelper.GetCashIconSprite();
        if (icon != null && m_cashIconImg != null) m_cashIconImg.Sprite = icon;
    }

    /// <summary>Shows the manager and its price.</summary>
    public void Refresh(RavoManagerData manager)
    {
        mManagerData = manager;
        mManagerBaseItem?.Refresh(manager);
        if (m_TxtPrice != null) m_TxtPrice.Value = GameUtil.NumberUnit.MinifyFormat(manager.buyCost);
    }

    private void SellHalf()
    {
        if (mManagerData == null) return;
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        EventLogger.LogEvent("dialog_sell_manager", "action", "sell");
        UpgradeServices.Track("sell_manager", SaleDetail("normal", 0.5));
        OnSellSuccess(true);
    }

    private void SellForVideo()
    {
        if (mManagerData == null) return;
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        EventLogger.LogEvent("dialog_sell_manager", "action", "video_sell");
        UpgradeServices.ShowVideo("SellManager", (reward, _) =>
        {
            // A video that gives nothing sells nothing; the popup stays. Only a paid video is recorded as an "ad" sale.
            if (!reward) return;
            UpgradeServices.Track("sell_manager", SaleDetail("ad", 1));
            UpgradeServices.Track("play_ad_sellmanager", "");
            OnSellSuccess(false);
        }, Transform);
    }

    // How it was sold, the station, the managers of that station before the sale, and the proceeds the event reports.
    private string SaleDetail(string way, double share)
    {
        var m = mManagerData!;
        return string.Join(":", way, UpgradeServices.TypeName(m.MType), RavoGameDataCalculater.GetManagerNum(m.MType).ToString(CultureInfo.InvariantCulture),
            (m.buyCost * share).ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>Completes a sale: refund, the opener's callback, close, and the cash flying to the counter.</summary>
    public void OnSellSuccess(bool isHalf)
    {
        var m = mManagerData;
        if (m == null || _sold) return;
        var start = UpgradePricing.CurrentCash();
        var refund = RavoUserDataController.Instance.DeleteManager(m, isHalf);
        _sold = true;
        OnSell?.Invoke(refund);
        var from = m_TxtPrice != null ? m_TxtPrice.Transform.Position : Vector3.Zero;
        if (IsAlive) RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MANAGERSELLVIEW);
        var (text, icon) = UpgradeServices.CashCounter();
        if (text != null && icon != null && refund > 0)
            CashAnimController.CashFlyAnim(text, icon, new Vector2(from.X, from.Y), start, refund, 15, null);
    }
}
