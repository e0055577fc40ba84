using NuboClient;
using StoreCategoryType = NuboClient.StoreCategoryType;
using StoreItemType = NuboClient.StoreItemType;

namespace RavoView;

/// <summary>
/// The store popup: the player's cash and diamonds, diamond packs for real money, boost props and instant cash for
/// diamonds. The real-money sections show only to a signed-in player whose network is up. Openers scroll it to a section
/// on its first frame. Its first boost row is free once, in the store guide.
/// </summary>
public sealed partial class RavoStoreView : Behaviour
{
    /// <summary>The diamond packs (real money).</summary>
    public RectTransform? m_DiamondContentTra;
    /// <summary>The boost-prop rows.</summary>
    public RectTransform? m_IncomeContentTra;
    /// <summary>The instant-cash rows.</summary>
    public RectTransform? m_CashContentTra;
    /// <summary>The daily-delivery banners (real money).</summary>
    public RectTransform? m_DeliveryContentTra;
    /// <summary>The offer banners (real money).</summary>
    public RectTransform? m_OfferContentTra;
    /// <summary>Template of a daily-delivery banner.</summary>
    public Template? m_StoreDeliveryBannerObj;
    /// <summary>Template of an offer banner.</summary>
    public Template? m_StoreActivitiesBannerObj;
    /// <summary>Template of a diamond-pack row.</summary>
    public Template? m_StoreIapItemObj;
    /// <summary>Template of a boost row.</summary>
    public Template? m_StoreIncomeItemObj;
    /// <summary>Template of an instant-cash row.</summary>
    public Template? m_StoreCashItemObj;
    /// <summary>The purchase-bonus banner, shown only while a purchase bonus is offered.</summary>
    public RavoStoreBonusBanner? m_StoreBonusBanner;
    /// <summary>Header cash.</summary>
    public Text? m_CashNumText;
    /// <summary>Header diamonds.</summary>
    public Text? m_DiamondNumText;
    /// <summary>Header cash icon.</summary>
    public Image? m_cashIconImg;
    /// <summary>Where bought cash lands.</summary>
    public GameObject? m_TransCashIcon;
    /// <summary>Where bought diamonds land.</summary>
    public GameObject? m_TransSuperCashIcon;
    /// <summary>The scroll view.</summary>
    public ScrollRect? m_StoreScroll;
    /// <summary>Its content.</summary>
    public RectTransform? m_ContentTra;
    /// <summary>Back.</summary>
    public Button? m_BackBtn;
    /// <summary>The free chest, for a rewarded video.</summary>
    public Button? m_VideoChestBtn;

    /// <summary>Run once on the first frame; openers put their scroll here.</summary>
    public Action? AfterFinishedInit;
    /// <summary>Run when the store is left through <see cref="ExitView"/>.</summary>
    public Action? AfterCloseStore;

    /// <summary>Delivery and offer banners built.</summary>
    public int mShowOfferNum;

    /// <summary>Width of the sections whose size the store sets.</summary>
    public const float SectionWidth = 1080;
    /// <summary>The room of one delivery or offer banner, and what their section adds around them.</summary>
    public const float BannerPlace = 400, BannerRoom = 24;

    private bool _closed;
    private bool? _moneyShown;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>Kinds bought and used at once in the store, flown to the props bar when it is left; kept across reopenings.</summary>
    public static List<TypeOfProp> mCurrentUsedPropList => Game.GameRoot.Scoped<UsedKinds>().List;

    /// <summary>The per-run list of kinds used in the store.</summary>
    public sealed class UsedKinds
    {
        /// <summary>The kinds.</summary>
        public readonly List<TypeOfProp> List = new();
    }

    protected override void Awake()
    {
        m_BackBtn?.OnClick.AddListener(Back);
        m_VideoChestBtn?.OnClick.AddListener(OpenChest);
        RefreshCash();
        RefreshDiamonds();
        BuildSections();
        SignIn();
        ShowMoneySections();
        if (m_cashIconImg != null && SpriteLoadHelper.GetCashIconSprite() is { } icon) m_cashIconImg.Sprite = icon;
        m_VideoChestBtn?.GameObject.SetActive(RavoStoreChestManager.Instance.CanShowChest());
        Users.OnCashChanged += RefreshCash;
        Users.OnSuperCashChanged += RefreshDiamonds;
    }

    protected override void Start() => AfterFinishedInit?.Invoke();

    // The network and the sign-in are looked at every frame: sections that may show appear on the next one.
    protected override void Update() => ShowMoneySections();

    // The chest is granted only for a watched video, and only once for it.
    private void OpenChest()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        RavoAdsShowController.Instance.ShowVideo("store_chest", (reward, _) =>
        {
            var chest = RavoStoreChestManager.Instance;
            if (!reward || !chest.CanShowChest()) return;
            chest.GetChestReward();
            if (IsAlive) m_VideoChestBtn?.GameObject.SetActive(chest.CanShowChest());
        }, Transform);
    }

    /// <summary>The header cash, which counts up as bought cash lands.</summary>
    public Text? TxtCashNum => m_CashNumText;
    /// <summary>The header diamonds, which count up as bought diamonds land.</summary>
    public Text? TxtSuperCashNum => m_DiamondNumText;
    /// <summary>Where bought cash lands.</summary>
    public GameObject? TransCashIcon => m_TransCashIcon;
    /// <summary>Where bought diamonds land.</summary>
    public GameObject? TransSuperCashIcon => m_TransSuperCashIcon;

    /// <summary>True while the real-money sections show.</summary>
    public bool MoneySectionsShown => _moneyShown ?? false;

    private static void SignIn()
    {
        var user = RavoUserInfoController.Instance;
        if (user.IsLoggedIn) return;
        NuboClient.Client.Login(_ => user.IsLoggedIn = true, null);
    }

    private void ShowMoneySections()
    {
        var show = RavoPurchaseManager.CanShowRealMoneySections();
        if (show == _moneyShown) return;
        _moneyShown = show;
        // An empty banner section stays, at a height that takes back the spacing before it.
        m_DiamondContentTra?.GameObject.SetActive(show);
        m_DeliveryContentTra?.GameObject.SetActive(show);
        m_OfferContentTra?.GameObject.SetActive(show);
        m_StoreBonusBanner?.GameObject.SetActive(show && RavoPurchaseManager.CanShowPurchaseBonus());
    }

    /// <summary>The height of a delivery or offer section for a number of banners; an empty one takes back the spacing before it.</summary>
    public static float BannerContentHeight(int banners) => banners == 0 ? -BannerRoom : banners * BannerPlace + BannerRoom;

    private static void SizeBannerContent(RectTransform? content, int banners)
    {
        if (content != null) content.SizeDelta = new Vector2(SectionWidth, BannerContentHeight(banners));
    }

    protected override void OnDestroy()
    {
        Users.OnCashChanged -= RefreshCash;
        Users.OnSuperCashChanged -= RefreshDiamonds;
    }

    /// <summary>The diamond-pack rows now in the store.</summary>
    public IEnumerable<RavoStoreIapItem> IapRows() => Rows<RavoStoreIapItem>(m_DiamondContentTra);

    /// <summary>The daily-delivery banners now in the store.</summary>
    public IEnumerable<RavoStoreDeliveryBanner> DeliveryBanners() => Rows<RavoStoreDeliveryBanner>(m_DeliveryContentTra);

    /// <summary>The offer banners now in the store.</summary>
    public IEnumerable<RavoStoreActivitiesBanner> OfferBanners() => Rows<RavoStoreActivitiesBanner>(m_OfferContentTra);

    /// <summary>The boost rows now in the store.</summary>
    public IEnumerable<RavoStoreIncomeItem> IncomeRows() => Rows<RavoStoreIncomeItem>(m_IncomeContentTra);

    /// <summary>The instant-cash rows now in the store.</summary>
    public IEnumerable<RavoStoreCashItem> CashRows() => Rows<RavoStoreCashItem>(m_CashContentTra);

    private static IEnumerable<T> Rows<T>(Transform? content) where T : Component =>
        content == null ? Enumerable.Empty<T>() : content.Children.Select(c => c.GameObject.GetComponent<T>()).OfType<T>();

    private void BuildSections()
    {
        var store = RavoPurchaseManager.Instance;
        if (store.ShopConfig == null) store.GetShopConfig();
        if (store.IapConfig == null) store.GetIapConfig();
        var products = store.IapConfig?.iap_list?.OfType<NuboIAPInfo>().ToList() ?? new List<NuboIAPInfo>();
        foreach (var item in store.Items(StoreCategoryType.Diamonds))
        {
            foreach (var product in products.Where(p => string.Equals(p.sku, item.sku, StringComparison.Ordinal)))
            {
                var row = m_StoreIapItemObj != null && m_DiamondContentTra != null ? m_StoreIapItemObj.Instantiate(m_DiamondContentTra)?.GetComponent<RavoStoreIapItem>() : null;
                row?.Init(product, item.count);
            }
        }
        AddBanners(StoreCategoryType.DailyDelivery, products, m_StoreDeliveryBannerObj, m_DeliveryContentTra,
            product => !RavoPurchaseManager.CheckHadPurchasedSameDelivery(product.product_id), (d, offer, product) => d.InitDelivery(offer, product));
        SizeBannerContent(m_DeliveryContentTra, DeliveryBanners().Count());
        AddBanners(StoreCategoryType.Offers, products, m_StoreActivitiesBannerObj, m_OfferContentTra, static _ => true, (d, offer, product) => d.InitOffer(offer, product));
        SizeBannerContent(m_OfferContentTra, OfferBanners().Count());
        foreach (var item in store.Items(StoreCategoryType.Boosts))
        {
            var row = m_StoreIncomeItemObj != null && m_IncomeContentTra != null ? m_StoreIncomeItemObj.Instantiate(m_IncomeContentTra)?.GetComponent<RavoStoreIncomeItem>() : null;
            if (row == null) continue;
            row.Init(item);
            row.MoveToDiamond = MoveToDiamond;
            row.OnClickUse += kind =>
            {
                if (!mCurrentUsedPropList.Contains(kind)) mCurrentUsedPropList.Add(kind);
            };
        }
        foreach (var item in store.Items(StoreCategoryType.InstantCash))
        {
            var row = m_StoreCashItemObj != null && m_CashContentTra != null ? m_StoreCashItemObj.Instantiate(m_CashContentTra)?.GetComponent<RavoStoreCashItem>() : null;
            if (row == null) continue;
            row.Init(item);
            row.MoveToDiamond = MoveToDiamond;
        }
        BuildSkillPointSection(store);
        RavoZuBehaviorTrackHelper.TrackOpenMarketShop(mShowOfferNum);
    }

    // Each offer of a category with each product of its sku, in the layout's order.
    private static IEnumerable<(NuboStoreOfferInfo Offer, NuboIAPInfo Product)> Offers(StoreCategoryType type, List<NuboIAPInfo> products) =>
        from offer in RavoPurchaseManager.Instance.ShopConfig?.GetCategory(type)?.offers?.OfType<NuboStoreOfferInfo>() ?? Enumerable.Empty<NuboStoreOfferInfo>()
        from product in products
        where string.Equals(product.sku, offer.sku, StringComparison.Ordinal)
        select (offer, product);

    // A banner for each offer of a category the store may sell, counted as shown; a tap opens the offer's detail.
    private void AddBanners(StoreCategoryType type, List<NuboIAPInfo> products, Template? template, RectTransform? content, Func<NuboIAPInfo, bool> offered,
        Action<RavoStoreDetailView, NuboStoreOfferInfo, NuboIAPInfo> detail)
    {
        foreach (var (offer, product) in Offers(type, products))
        {
            if (!RavoPurchaseManager.CheckCanInitIap(product) || !offered(product)) continue;
            var banner = template != null && content != null ? template.Instantiate(content)?.GetComponent<RavoStoreBanner>() : null;
            if (banner == null) continue;
            mShowOfferNum++;
            banner.Init(offer.title ?? "");
            banner.OnClickBanner = () => OpenDetail(d => detail(d, offer, product));
        }
    }

    private void OpenDetail(Action<RavoStoreDetailView> init)
    {
        var detail = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_STOREDETAILVIEW)?.GetComponent<RavoStoreDetailView>();
        if (detail == null) return;
        init(detail);
        detail.OnPurchaseSuccess = ResetStoreView;
    }

    /// <summary>Closes the store and opens it afresh, so what was just bought once is no longer offered.</summary>
    public void ResetStoreView()
    {
        ExitView();
        RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_STOREVIEW);
    }

    /// <summary>Scrolls to the diamond packs.</summary>
    public void MoveToDiamond()
    {
        EventLogger.LogEvent("diamond_shop", "action", "show");
        MoveScroll(m_DiamondContentTra);
    }

    /// <summary>Scrolls to the instant cash.</summary>
    public void MoveToCash()
    {
        EventLogger.LogEvent("coin_shop", "action", "show");
        MoveScroll(m_CashContentTra);
    }

    /// <summary>Scrolls to the boost props.</summary>
    public void MoveToIncome()
    {
        EventLogger.LogEvent("boost_shop", "action", "show");
        MoveScroll(m_IncomeContentTra);
    }

    // Jumps so the section's top is at the top of the view (as far as the content reaches), then the store guide's turn.
    private void MoveScroll(RectTransform? target)
    {
        if (m_ContentTra != null && m_StoreScroll?.Viewport is { } viewport && target != null && target.GameObject.ActiveInHierarchy)
        {
            LayoutRebuilder.ForceRebuild(m_ContentTra);
            var below = m_ContentTra.WorldRect.YMax - target.WorldRect.YMax;
            var range = Math.Max(0f, m_ContentTra.Rect.Height - viewport.Rect.Height);
            var scale = m_ContentTra.WorldRect.Height > 0 && m_ContentTra.Rect.Height > 0 ? m_ContentTra.WorldRect.Height / m_ContentTra.Rect.Height : 1f;
            m_ContentTra.AnchoredPosition = m_ContentTra.AnchoredPosition with { Y = Math.Clamp(below / scale, 0f, range) };
        }
        StoreGuide();
    }

    private bool _guideArmed;

    private void StoreGuide()
    {
        if (_guideArmed || RavoGameView.OnceGuide(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO) != GuideState.Guiding) return;
        var first = IncomeRows().FirstOrDefault();
        if (first == null) return;
        _guideArmed = true;
        first.StartGuide();
        m_BackBtn?.OnClick.AddListener(LeaveGuide);
        RavoGuideTriggers.ReportArea(GuideMoment.StoreGuideRowShown, -1, first.GameObject.RectTransform, first.GameObject.RectTransform);
    }

    private void LeaveGuide()
    {
        m_BackBtn?.OnClick.RemoveListener(LeaveGuide);
        RavoGuideTriggers.Report(GuideMoment.StoreLeftAfterGuide);
    }

    // The kinds used here fly once the store has gone; with another popup still open the props bar only updates.
    private void Back()
    {
        var used = mCurrentUsedPropList.ToList();
        mCurrentUsedPropList.Clear();
        ExitView(used.Count == 0 ? null : () =>
        {
            if (RavoWindowManager.HasPopupView()) (RavoGameTopView.HasInstance ? RavoGameTopView.Instance : GameObject.FindObjectOfType<RavoGameTopView>())?.ShowProp();
            else RavoWindowManager.ShowLoadingView(RavoViewPrefabName.RAVO_PROPUSEDANIMVIEW)?.GetComponent<RavoPropUsedAnimView>()?.ShowPropAnim(used);
        });
    }

    /// <summary>Closes the store and runs <see cref="AfterCloseStore"/>, once.</summary>
    public void ExitView() => ExitView(null);

    private void ExitView(Action? afterClosed)
    {
        if (_closed) return;
        _closed = true;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_STOREVIEW, afterClosed);
        AfterCloseStore?.Invoke();
    }

    private void RefreshCash()
    {
        if (m_CashNumText != null) m_CashNumText.Value = NumberUnit.FloorMinifyFormat(Users.GetUserCommonData().GetCurrentCash());
    }

    private void RefreshDiamonds()
    {
        if (m_DiamondNumText != null) m_DiamondNumText.Value = NumberUnit.MinifyFormat(Users.GetUserCommonData().SuperCash);
    }
}
