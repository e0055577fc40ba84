using NuboClient;
using StoreCategoryType = NuboClient.StoreCategoryType;
using StoreItemType = NuboClient.StoreItemType;

namespace RavoView;

/// <summary>A store row of instant cash: seconds of the market's idle income, fixed when the row is built, for diamonds.</summary>
public sealed class RavoStoreCashItem : Behaviour
{
    /// <summary>The cash sold.</summary>
    public Text? m_TileText;
    /// <summary>Diamond price.</summary>
    public Text? m_PriceText;
    /// <summary>The row's icon.</summary>
    public Image? m_ItemIconImg;
    /// <summary>The small cash icon.</summary>
    public Image? m_cashIconImg;
    /// <summary>Buy.</summary>
    public Button? m_BuyBtn;
    /// <summary>The row itself, which buys too.</summary>
    public Button? m_BuySmallBtn;

    /// <summary>The configured item.</summary>
    public NuboStoreItem? mCashItemInfo;
    /// <summary>The cash sold.</summary>
    public double mRewardCount;
    /// <summary>Scrolls the store to its diamonds; set by the store.</summary>
    public Action? MoveToDiamond;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>Fills the row; the cash sold is fixed now.</summary>
    public void Init(NuboStoreItem item)
    {
        mCashItemInfo = item;
        var a = Users.GetUserCommonData();
        mRewardCount = RavoPropsSystemController.IdleCashPerSecond() * item.instant_cash_time;
        var area = a.AreaIndex.ToString(CultureInfo.InvariantCulture);
        if (m_ItemIconImg != null && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreViewAsset, "rv_store_cash_" + area + "_" + item.instant_cash_icon.ToString(CultureInfo.InvariantCulture)) is { } icon)
            m_ItemIconImg.Sprite = icon;
        if (m_TileText != null) m_TileText.Value = NumberUnit.MinifyFormat(mRewardCount);
        if (m_PriceText != null) m_PriceText.Value = item.diamonds_cost.ToString(CultureInfo.InvariantCulture);
        if (m_cashIconImg != null && SpriteLoadHelper.GetCashIconSprite() is { } cash) m_cashIconImg.Sprite = cash;
        foreach (var b in new[] { m_BuyBtn, m_BuySmallBtn })
            ClickSound.Bind(b, Buy);
    }

    private void Buy()
    {
        var item = mCashItemInfo;
        if (item == null) return;
        EventLogger.LogEvent("coin_shop", "click", item.diamonds_cost.ToString(CultureInfo.InvariantCulture));
        var text = string.Format(CultureInfo.InvariantCulture, "{0} Cash", NumberUnit.MinifyFormat(mRewardCount));
        RavoDiamondCheckout.Offer(item.diamonds_cost, text, m_ItemIconImg?.Sprite, MoveToDiamond, () =>
        {
            RavoZuBehaviorTrackHelper.TrackBuyMarketShop("cash", mRewardCount);
            EventLogger.OnGameBuy("instantcash_" + item.instant_cash_time.ToString(CultureInfo.InvariantCulture), 1, item.diamonds_cost);
            var before = Users.GetUserCommonData().GetCurrentCash();
            Users.ChangeCash(true, mRewardCount, -1);
            RavoRewardViewController.ShowGetCashRewardView(m_ItemIconImg?.Sprite, mRewardCount, before);
        });
    }
}
