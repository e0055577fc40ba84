using NuboClient;
using StoreCategoryType = NuboClient.StoreCategoryType;
using StoreItemType = NuboClient.StoreItemType;

namespace RavoView;

/// <summary>
/// The detail of an offer or a daily delivery, bought here for real money. The purchase manager grants the bought items
/// before the result comes back; the popup then rebuilds the store, closes and announces the purchase. A cancelled or
/// failed purchase leaves it open.
/// </summary>
public sealed class RavoStoreDetailView : Behaviour
{
    /// <summary>Path of a delivery's picture, followed by the delivery's title.</summary>
    public const string DeliveryArtRoot = "StoreView/DeliveryItem/";

    /// <summary>Title.</summary>
    public Text? m_TitleText;
    /// <summary>Money price.</summary>
    public Text? m_PriceText;
    /// <summary>Buy.</summary>
    public Button? m_PurchaseBtn;
    /// <summary>Back.</summary>
    public Button? m_BackBtn;
    /// <summary>Holder of the item lines.</summary>
    public Transform? m_DetailItemContentTra;
    /// <summary>Template of an item line.</summary>
    public Template? m_DetailItemObj;
    /// <summary>Holder of a delivery's picture.</summary>
    public Transform? m_ContentImageTrans;
    /// <summary>The panel.</summary>
    public RectTransform? m_MainContent;

    /// <summary>The delivery picture's sprite, shown again by the purchase popup.</summary>
    public Sprite? m_PackageSprite;
    /// <summary>Run after a successful purchase, before the popup closes; the store rebuilds itself here.</summary>
    public Action? OnPurchaseSuccess;

    private NuboStoreOfferInfo? _offer;
    private NuboIAPInfo? _product;
    private bool _isDelivery;
    private bool _closed;

    protected override void Start() => m_BackBtn?.OnClick.AddListener(ExitView);

    /// <summary>The lines of the popup now.</summary>
    public IEnumerable<RavoStoreDetailItem> Lines() =>
        m_DetailItemContentTra == null ? Enumerable.Empty<RavoStoreDetailItem>()
            : m_DetailItemContentTra.Children.Select(c => c.GameObject.GetComponent<RavoStoreDetailItem>()).OfType<RavoStoreDetailItem>();

    /// <summary>The localised name of a daily delivery: its title's key, blanks made underscores.</summary>
    public static string DeliveryName(string? title) =>
        RavoGameDataController.Instance.GetLocalizationText("Store_" + (title ?? "").Replace(" ", "_", StringComparison.Ordinal));

    /// <summary>Puts a delivery's picture into a holder; its sprite, or null when the delivery has no picture.</summary>
    public static Sprite? DeliveryArt(string? title, Transform holder)
    {
        var art = string.IsNullOrEmpty(title) ? null : WindowManager.GetPrefab(DeliveryArtRoot + title)?.Instantiate(holder);
        return art?.GetComponent<RavoPackageContent>()?.GetPackageSprite();
    }

    /// <summary>Fills the popup for an offer of the offers section.</summary>
    public void InitOffer(NuboStoreOfferInfo storeOffer, NuboIAPInfo iapConfig)
    {
        Fill(storeOffer, iapConfig, storeOffer.title ?? "");
        m_ContentImageTrans?.GameObject.SetActive(false);
        // An offer has no picture: its lines take the picture's place.
        if (m_DetailItemContentTra is RectTransform lines && m_ContentImageTrans is RectTransform art)
            lines.AnchoredPosition = lines.AnchoredPosition with { Y = art.AnchoredPosition.Y };
    }

    /// <summary>Fills the popup for a daily delivery, with its picture.</summary>
    public void InitDelivery(NuboStoreOfferInfo storeDelivery, NuboIAPInfo iapConfig)
    {
        _isDelivery = true;
        Fill(storeDelivery, iapConfig, DeliveryName(storeDelivery.title));
        if (m_ContentImageTrans != null) m_PackageSprite = DeliveryArt(storeDelivery.title, m_ContentImageTrans);
    }

    private void Fill(NuboStoreOfferInfo offer, NuboIAPInfo product, string title)
    {
        _offer = offer;
        _product = product;
        if (m_TitleText != null) m_TitleText.Value = title;
        if (m_PriceText != null) m_PriceText.Value = RavoStoreIapItem.PriceText(product.price);
        foreach (var item in offer.items ?? new List<NuboStoreItem?>())
        {
            // An offer's boost props are listed like the bonus's, so the player sees all a purchase grants.
            if (item is { ItemType: StoreItemType.Boost }) AddBoostLine(item);
            else if (item != null && Line(item) is { } line) AddLine(line.Icon, line.Text, "");
        }
        m_PurchaseBtn?.OnClick.RemoveAllListeners();
        m_PurchaseBtn?.OnClick.AddListener(Purchase);
    }

    private static (Sprite? Icon, string Text)? Line(NuboStoreItem item)
    {
        var game = RavoGameDataController.Instance;
        Sprite? Diamond() => SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreView, "rv_store_diamond_icon");
        return item.ItemType switch
        {
            StoreItemType.Diamonds => (Diamond(), item.count.ToString(CultureInfo.InvariantCulture) + " " + game.GetLocalizationText("Store_Tip_18")),
            StoreItemType.DeliveryDiamond => (Diamond(), string.Format(CultureInfo.InvariantCulture, game.GetLocalizationText("Store_Tip_15"), item.diamonds_per_day, item.days)),
            StoreItemType.DoubleIdleCash => (null, item.idle_increase_factor.ToString(CultureInfo.InvariantCulture) + game.GetLocalizationText("Store_Tip_13")),
            StoreItemType.DoubleCash => (null, item.income_increase_factor.ToString(CultureInfo.InvariantCulture) + game.GetLocalizationText("Store_Tip_14")),
            _ => null,
        };
    }

    private void AddLine(Sprite? icon, string text, string amount)
    {
        if (m_DetailItemObj == null || m_DetailItemContentTra == null) return;
        m_DetailItemObj.Instantiate(m_DetailItemContentTra)?.GetComponent<RavoStoreDetailItem>()?.Init(icon, text, amount);
    }

    /// <summary>Adds the first-purchase bonus lines when the product carries the bonus.</summary>
    public void InitBonusItem(bool haveBonus)
    {
        var bonus = RavoPurchaseManager.Instance.ShopConfig?.GetCategory(StoreCategoryType.FirstPurchase50xBonus);
        if (!haveBonus || bonus?.items == null) return;
        foreach (var item in bonus.items)
        {
            if (item is { ItemType: StoreItemType.Boost }) AddBoostLine(item);
        }
    }

    private void AddBoostLine(NuboStoreItem item)
    {
        var kind = (TypeOfProp)item.income_increase_factor;
        AddLine(RavoPropsSystemController.Instance.GetStorePropIcon(kind, item.active_time_seconds),
            string.Format(CultureInfo.InvariantCulture, RavoGameDataController.Instance.GetLocalizationText("Store_Tip_16"), item.income_increase_factor),
            "x" + item.count.ToString(CultureInfo.InvariantCulture));
    }

    private void Purchase()
    {
        if (_product == null || _offer == null) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        var offer = _offer;
        var product = _product;
        RavoPurchaseManager.Instance.Purchase(product, result =>
        {
            if (result.State != PurchaseState.Success) return;
            RavoZuBehaviorTrackHelper.TrackBuyMarketShop("offer", 1);
            var sprite = _isDelivery ? m_PackageSprite : null;
            if (IsAlive) PurchaseSuccessExit();
            RavoRewardViewController.ShowDeliveryOfferRewardView(offer.title ?? "", sprite, product.have_bonus);
        });
    }

    /// <summary>Runs the success action, then closes.</summary>
    public void PurchaseSuccessExit()
    {
        OnPurchaseSuccess?.Invoke();
        ExitView();
    }

    /// <summary>Closes the popup.</summary>
    public void ExitView()
    {
        if (_closed) return;
        _closed = true;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_STOREDETAILVIEW);
    }
}
