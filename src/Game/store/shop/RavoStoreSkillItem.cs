using NuboClient;

namespace RavoView;

/// <summary>A store card of one research area's skill points: for that area's cash (price rising with every point so bought) or for diamonds.</summary>
public sealed class RavoStoreSkillItem : Behaviour
{
    /// <summary>Area name and "skill points".</summary>
    public Text? m_TitleText;
    /// <summary>The area's point icon.</summary>
    public Image? m_IconImg;
    /// <summary>Buys with the area's cash.</summary>
    public Button? m_CashBtn;
    /// <summary>Buys with diamonds.</summary>
    public Button? m_DiamondBtn;
    /// <summary>Cash price.</summary>
    public Text? m_CashText;
    /// <summary>Diamond price.</summary>
    public Text? m_DiamondText;
    /// <summary>The area's cash, shown while the area is unlocked.</summary>
    public GameObject? m_AreaCashContent;
    /// <summary>The area's cash icon.</summary>
    public Image? m_AreaCashImg;
    /// <summary>The area's cash.</summary>
    public Text? m_AreaCashText;
    /// <summary>The points owned.</summary>
    public GameObject? m_AreaSkillPointContent;
    /// <summary>Their icon.</summary>
    public Image? m_AreaSkillPointImg;
    /// <summary>Their count.</summary>
    public Text? m_AreaSkillPointText;
    /// <summary>The cash icon on the cash button.</summary>
    public Image? m_BtnAreaCashImg;
    /// <summary>Marks a card of ten points.</summary>
    public GameObject? m_X10PointIconObj;

    /// <summary>The configured item: its area, points and diamond price.</summary>
    public NuboStoreItem? mCurrentStoreItem;
    /// <summary>The current cash price; −1 once the price table has run out.</summary>
    public double mCashPrice = -1;
    /// <summary>Scrolls the store to its diamonds; set by the store.</summary>
    public Action? MoveToDiamond;

    private bool _listening;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    private int Area => mCurrentStoreItem?.area_index ?? 0;
    private int Count => mCurrentStoreItem?.count ?? 0;
    private bool AreaUnlocked => Area >= 0 && Area < Users.GetUserCommonData().CashList.Count;

    /// <summary>Fills the card and follows the points, the cash and the cash price.</summary>
    public void Init(NuboStoreItem item)
    {
        mCurrentStoreItem = item;
        m_CashBtn?.OnClick.AddListener(BuyWithCash);
        m_DiamondBtn?.OnClick.AddListener(BuyWithDiamonds);
        SetTexts();
        Users.OnPurchaseCashSkillPoint += RefreshCashPrice;
        Users.OnCashChanged += RefreshAreaCash;
        Users.OnSkillPointUiChanged += OnSkillPointUiChanged;
        Users.OnSkillPointCountChanged += OnSkillPointCountChanged;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (!_listening) return;
        Users.OnPurchaseCashSkillPoint -= RefreshCashPrice;
        Users.OnCashChanged -= RefreshAreaCash;
        Users.OnSkillPointUiChanged -= OnSkillPointUiChanged;
        Users.OnSkillPointCountChanged -= OnSkillPointCountChanged;
    }

    private void SetTexts()
    {
        var item = mCurrentStoreItem;
        if (item == null) return;
        if (m_TitleText != null) m_TitleText.Value = RavoMapNames.GetMapAreaName(Area) + " " + Text("Store_Tip_11");
        var owned = Users.GetUserCommonData().SkillPointModel.SkillPointCount.GetValueOrDefault(Area);
        m_AreaCashContent?.SetActive(AreaUnlocked);
        m_AreaSkillPointContent?.SetActive(AreaUnlocked || owned > 0);
        var points = RavoSkillTreeHelper.GetSkillPointSprite(Area);
        foreach (var img in new[] { m_IconImg, m_AreaSkillPointImg })
            if (img != null && points != null) img.Sprite = points;
        var cash = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_UIBase, "rv_icon_cash" + Area.ToString(CultureInfo.InvariantCulture));
        foreach (var img in new[] { m_AreaCashImg, m_BtnAreaCashImg })
            if (img != null && cash != null) img.Sprite = cash;
        if (m_AreaSkillPointText != null) m_AreaSkillPointText.Value = NumberUnit.MinifyFormat(owned);
        if (m_DiamondText != null) m_DiamondText.Value = item.diamonds_cost.ToString(CultureInfo.InvariantCulture);
        RefreshCashPrice();
        RefreshAreaCash();
        m_X10PointIconObj?.SetActive(item.count == 10);
    }

    /// <summary>The cash price of the card's points: the next rows of the price table added up, or −1 past its end.</summary>
    public double GetCashPrice()
    {
        var rows = RavoGameDataController.CurrentTables.SkillPointCostList;
        var i = Users.GetUserCommonData().SkillPointModel.CashSkillPointIndexDic.GetValueOrDefault(Area);
        if (i < 0 || i >= rows.Count || Count <= 0) return -1;
        double sum = 0;
        for (var k = i; k < i + Count; k++)
        {
            if (k >= rows.Count) return -1;
            sum += rows[k].Cost;
        }
        return sum;
    }

    private void RefreshCashPrice()
    {
        mCashPrice = GetCashPrice();
        if (m_CashText != null) m_CashText.Value = mCashPrice < 0 ? Text("Map_Tip_4") : NumberUnit.MinifyFormat(mCashPrice);
        if (mCashPrice < 0 && m_CashBtn != null) m_CashBtn.Interactable = false;
    }

    private void RefreshAreaCash()
    {
        if (m_AreaCashText == null) return;
        m_AreaCashText.Value = AreaUnlocked ? NumberUnit.FloorMinifyFormat(Users.GetUserCommonData().CashList.GetValueOrDefault(Area)) : "0";
    }

    private void OnSkillPointUiChanged(int area, int value)
    {
        if (area == Area && m_AreaSkillPointText != null) m_AreaSkillPointText.Value = NumberUnit.MinifyFormat(value);
    }

    private void OnSkillPointCountChanged(int area, int last, int current)
    {
        if (area == Area && last < current && m_AreaSkillPointContent is { ActiveSelf: false } group) group.SetActive(true);
    }

    private GameObject? StoreParent => RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREVIEW);

    private void BuyWithCash()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        if (mCurrentStoreItem == null || mCashPrice < 0) return;
        if (!AreaUnlocked)
        {
            RavoMessageBoxManager.ShowLabelTips(Text("Base_Tip_14"), StoreParent);
            return;
        }
        var price = mCashPrice;
        if (Users.GetUserCommonData().CashList.GetValueOrDefault(Area) < price)
        {
            RavoMessageBoxManager.ShowLabelTips(Text("Base_Tip_10"), StoreParent);
            return;
        }
        Users.ChangeCash(false, price, Area);
        Users.ChangeCashSkillPointIndex(true, Area, Count);
        Grant(m_CashBtn);
        Users.PurchaseCashSkillPoint();
    }

    private void BuyWithDiamonds()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        var item = mCurrentStoreItem;
        if (item == null) return;
        // The plural "s" of several points is added unless the text's word is plural already.
        var word = Text("Store_Tip_11");
        var text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", item.count, word) + (item.count > 1 && !word.EndsWith('s') ? "s" : "");
        RavoDiamondCheckout.Offer(item.diamonds_cost, text, m_IconImg?.Sprite, MoveToDiamond, () => Grant(m_DiamondBtn));
    }

    private void Grant(Component? from)
    {
        var area = Area;
        var count = Count;
        Users.ChangeSkillPoint(true, area, count);
        RavoGameDataController.Instance.SavePoint();
        var owned = Users.GetUserCommonData().SkillPointModel.SkillPointCount.GetValueOrDefault(area);
        var shown = owned - count;
        var start = from?.GameObject.RectTransform.WorldRect.Center ?? Vector2.Zero;
        CashAnimController.SkillPointFlyAnima(m_AreaSkillPointText, m_AreaSkillPointImg?.GameObject, start, RavoSkillTreeHelper.GetSkillPointSprite(area), count,
            _ => Users.ChangeStoreSkillPointUi(area, ++shown),
            () => Users.ChangeStoreSkillPointUi(area, Users.GetUserCommonData().SkillPointModel.SkillPointCount.GetValueOrDefault(area)));
    }

    private static string Text(string key) => RavoGameDataController.Instance.GetLocalizationText(key);
}
