using NuboClient;

namespace RavoView;

/// <summary>
/// A store row of a diamond pack, bought for real money. The purchase manager grants the pack's diamonds before the
/// result comes back here, so the row only announces them.
/// </summary>
public sealed class RavoStoreIapItem : Behaviour
{
    /// <summary>The pack's diamonds.</summary>
    public Text? m_TileText;
    /// <summary>The money price.</summary>
    public Text? m_PriceText;
    /// <summary>The pack's picture.</summary>
    public Image? m_IconImg;
    /// <summary>The pack's tag ("hot", "best", ...); hidden without one.</summary>
    public Image? m_TagImg;
    /// <summary>The first-purchase bonus mark.</summary>
    public GameObject? m_BonusObj;
    /// <summary>Buy.</summary>
    public Button? m_BuyBtn;
    /// <summary>The row itself, which buys too.</summary>
    public Button? m_BuySmallBtn;

    /// <summary>The product.</summary>
    public NuboIAPInfo? mCurIapInfo;
    /// <summary>Diamonds of the pack: the store item's count.</summary>
    public int mRewardCount;

    private RavoPurchaseManager? _store;

    /// <summary>Fills the row from its product and the store item's count.</summary>
    public void Init(NuboIAPInfo iapInfo, int count)
    {
        mCurIapInfo = iapInfo;
        mRewardCount = count;
        if (m_IconImg != null && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreViewAsset, "rv_store_diamond_icon_" + iapInfo.sku) is { } icon) m_IconImg.Sprite = icon;
        if (m_TileText != null) m_TileText.Value = NumberUnit.StoreDiamondTextFormat(count);
        if (m_PriceText != null) m_PriceText.Value = PriceText(iapInfo.price);
        RefreshBonusAndTag();
        // A granted purchase bonus may change the marks while the store is open.
        _store = RavoPurchaseManager.Instance;
        _store.OnGetPurchaseBonus += RefreshBonusAndTag;
        foreach (var b in new[] { m_BuyBtn, m_BuySmallBtn })
            ClickSound.Bind(b, Buy);
    }

    /// <summary>A money price as the store shows it: "$" and the number's plain text.</summary>
    public static string PriceText(double price) => "$" + price.ToString(CultureInfo.InvariantCulture);

    protected override void OnDestroy()
    {
        if (_store != null) _store.OnGetPurchaseBonus -= RefreshBonusAndTag;
    }

    private void RefreshBonusAndTag()
    {
        m_BonusObj?.SetActive((mCurIapInfo?.have_bonus ?? false) && RavoPurchaseManager.CanShowPurchaseBonus());
        if (m_TagImg == null) return;
        var tag = mCurIapInfo?.tag;
        var sprite = string.IsNullOrEmpty(tag) ? null : SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, "rv_store_tag_" + tag);
        if (sprite != null) m_TagImg.Sprite = sprite;
        m_TagImg.GameObject.SetActive(sprite != null);
    }

    private void Buy()
    {
        var product = mCurIapInfo;
        if (product == null) return;
        EventLogger.LogEvent("diamond_shop", "click", product.price.ToString(CultureInfo.InvariantCulture));
        RavoPurchaseManager.Instance.Purchase(product, OnPurchased);
    }

    private void OnPurchased(PurchaseUpdate result)
    {
        if (result.State != PurchaseState.Success) return;
        var product = mCurIapInfo;
        RavoZuBehaviorTrackHelper.TrackBuyMarketShop("diamond", mRewardCount);
        var before = Math.Max(0, RavoUserDataController.Instance.GetUserCommonData().SuperCash - mRewardCount);
        RavoRewardViewController.ShowGetDiamondRewardView(mRewardCount, m_IconImg?.Sprite, product?.have_bonus ?? false, before, "");
    }
}
