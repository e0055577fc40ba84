using NuboClient;
using StoreCategoryType = NuboClient.StoreCategoryType;
using StoreItemType = NuboClient.StoreItemType;

namespace RavoView;

/// <summary>A store row of boost props: pieces of one kind and duration for diamonds; free once, in the store guide.</summary>
public sealed class RavoStoreIncomeItem : Behaviour
{
    /// <summary>Duration.</summary>
    public Text? m_TileText;
    /// <summary>Diamond price.</summary>
    public Text? m_PriceText;
    /// <summary>The prop's icon.</summary>
    public Image? m_ItemIconImg;
    /// <summary>Buy.</summary>
    public Button? m_BuyBtn;
    /// <summary>The row itself, which buys too.</summary>
    public Button? m_BuySmallBtn;

    /// <summary>The configured item.</summary>
    public NuboStoreItem? mRealIncomeItemInfo;
    /// <summary>The item in effect: the configured one, or its free copy in the store guide.</summary>
    public NuboStoreItem? mIncomeItemInfo;
    /// <summary>The prop kind sold.</summary>
    public TypeOfProp mCurPropType;
    /// <summary>Scrolls the store to its diamonds; set by the store.</summary>
    public Action? MoveToDiamond;

    /// <summary>Raised with the kind when the buyer uses the just-bought prop at once.</summary>
    public event Action<TypeOfProp>? OnClickUse;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>Fills the row from its item.</summary>
    public void Init(NuboStoreItem item)
    {
        mRealIncomeItemInfo = item;
        mIncomeItemInfo = item;
        mCurPropType = (TypeOfProp)item.income_increase_factor;
        Refresh();
        Bind(Buy);
    }

    /// <summary>First-buy mode: the next buy is free and ends the store guide's step.</summary>
    public void StartGuide()
    {
        var real = mRealIncomeItemInfo;
        if (real == null) return;
        mIncomeItemInfo = new NuboStoreItem
        {
            ItemType = StoreItemType.Boost, item = "Boost", income_increase_factor = real.income_increase_factor, count = real.count,
            active_time_seconds = real.active_time_seconds, diamonds_cost = 0,
        };
        Refresh();
        Bind(FirstBuy);
    }

    private string Label() => string.Format(CultureInfo.InvariantCulture, "{0}x_{1}", (int)mCurPropType, NumberUnit.TimeFormat(mIncomeItemInfo?.active_time_seconds ?? 0));

    private void Refresh()
    {
        var item = mIncomeItemInfo;
        if (item == null) return;
        if (m_ItemIconImg != null && RavoPropsSystemController.Instance.GetStorePropIcon(mCurPropType, item.active_time_seconds) is { } icon) m_ItemIconImg.Sprite = icon;
        if (m_TileText != null) m_TileText.Value = NumberUnit.TimeFormat(item.active_time_seconds);
        if (m_PriceText != null) m_PriceText.Value = item.diamonds_cost.ToString(CultureInfo.InvariantCulture);
    }

    private void Bind(Action action)
    {
        foreach (var b in new[] { m_BuyBtn, m_BuySmallBtn })
        {
            if (b == null) continue;
            b.OnClick.RemoveAllListeners();
            ClickSound.Bind(b, action);
        }
    }

    private void Buy()
    {
        var item = mIncomeItemInfo;
        if (item == null) return;
        EventLogger.LogEvent("boost_shop", "click", Label());
        var text = string.Format(CultureInfo.InvariantCulture, RavoGameDataController.Instance.GetLocalizationText("Base_Tip_17"), (int)mCurPropType, NumberUnit.TimeFormat(item.active_time_seconds));
        RavoDiamondCheckout.Offer(item.diamonds_cost, text, m_ItemIconImg?.Sprite, MoveToDiamond, () => Purchase(item));
    }

    // Paid for already: the props, then the popup that offers to use one at once.
    private void Purchase(NuboStoreItem item)
    {
        RavoZuBehaviorTrackHelper.TrackBuyMarketShop("boost", (int)mCurPropType);
        EventLogger.OnGameBuy(Label(), 2, item.diamonds_cost);
        Users.ChangeNotUsedPropCount(true, mCurPropType, item.active_time_seconds, item.count);
        var kind = mCurPropType;
        RavoRewardViewController.ShowGetIncomeRewardView(m_ItemIconImg?.Sprite, kind, item.active_time_seconds, () => OnClickUse?.Invoke(kind));
    }

    private void FirstBuy()
    {
        var item = mIncomeItemInfo;
        if (item == null) return;
        Users.ChangeNotUsedPropCount(true, mCurPropType, item.active_time_seconds, item.count);
        var popup = RavoRewardViewController.ShowGetIncomeRewardView(m_ItemIconImg?.Sprite, mCurPropType, item.active_time_seconds, null);
        if (popup != null)
            popup.OnCloseView = () =>
            {
                if (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREVIEW) is { } store)
                    RavoMessageBoxManager.ShowLabelTips(RavoGameDataController.Instance.GetLocalizationText("Base_Tip_1"), store);
            };
        RavoGuideTriggers.Report(GuideMoment.StoreFirstBoostBought);
        mIncomeItemInfo = mRealIncomeItemInfo;
        Refresh();
        Bind(Buy);
    }
}
