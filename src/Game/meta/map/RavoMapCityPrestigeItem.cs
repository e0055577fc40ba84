namespace RavoView;

/// <summary>One owned market in the prestige list: its picture, level, factor and income, and the button to its confirmation.</summary>
public sealed class RavoMapCityPrestigeItem : Behaviour
{
    /// <summary>Prestige levels the list offers per market.</summary>
    public const int MaxPrestigeLevel = 5;

    /// <summary>Opens the confirmation.</summary>
    public Button? m_PrestigeBtn;
    /// <summary>The market's picture.</summary>
    public Image? m_MarketImg;
    /// <summary>Name.</summary>
    public Text? m_NameText;
    /// <summary>Prestige level (empty at 0).</summary>
    public Text? m_PrestigeLevelText;
    /// <summary>Income factor.</summary>
    public Text? m_IncomeRateText;
    /// <summary>Income per second.</summary>
    public Text? m_IdleIncomeText;
    /// <summary>The button's caption.</summary>
    public Text? m_BtnText;
    /// <summary>The continent's currency icon.</summary>
    public Image? m_CashIcon;

    /// <summary>The market of the row.</summary>
    public int mCityIndex;

    /// <summary>Fills the row for a market.</summary>
    public void Init(int index)
    {
        mCityIndex = index;
        SetCashIcon(m_CashIcon, (index - 1) / 5);
        InitUI();
    }

    /// <summary>The row's picture and texts, and what its button does.</summary>
    public void InitUI()
    {
        var data = RavoGameDataController.Instance;
        var b = RavoUserDataController.Instance.GetUserCommonData().BaseDataList.GetValueOrDefault(mCityIndex);
        SetMarketPicture(m_MarketImg, mCityIndex);
        if (m_NameText != null)
            m_NameText.Value = RavoMapNames.GetMapCityName(mCityIndex - 1).ToUpperInvariant() + " " + data.GetLocalizationText("Manager_Tip_2").ToUpperInvariant();
        var level = b?.PrestigeLevel ?? 0;
        if (m_PrestigeLevelText != null) m_PrestigeLevelText.Value = level > 0 ? level.ToString(CultureInfo.InvariantCulture) : "";
        if (m_IncomeRateText != null) m_IncomeRateText.Value = "x" + NumberUnit.MinifyFormat(b?.Factor ?? 1);
        if (m_IdleIncomeText != null) m_IdleIncomeText.Value = NumberUnit.MinifyFormat(b?.IdleCash ?? 0) + "/s";
        if (m_PrestigeBtn == null) return;
        var image = m_PrestigeBtn.TargetGraphic as Image;
        if (level < MaxPrestigeLevel)
        {
            if (m_BtnText != null) m_BtnText.Value = data.GetLocalizationText("Map_Tip_3");
            SetSprite(image, "ic_map_btn_prestige");
            m_PrestigeBtn.OnClick.AddListener(DoPrestige);
        }
        else
        {
            if (m_BtnText != null) m_BtnText.Value = data.GetLocalizationText("Map_Tip_4");
            m_PrestigeBtn.Interactable = false;
            SetSprite(image, "ic_map_btn_prestige_disable");
        }
    }

    /// <summary>Opens the confirmation for this market over the list.</summary>
    public void DoPrestige()
    {
        EventLogger.LogEvent("dialog_prestige", "action", "prestige");
        RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_PRESTIGEVIEW)?.GetComponent<RavoPrestigeView>()?.Init(mCityIndex);
    }

    /// <summary>Shows the map picture of a market at its own size.</summary>
    internal static void SetMarketPicture(Image? image, int index)
    {
        var area = RavoGameDataController.Instance.GetRavoIdentifierData(index)?.AreaIndex ?? (index - 1) / 5;
        var a = area.ToString(CultureInfo.InvariantCulture);
        if (image == null || SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_AreaMapBase + a, "rv_map_area" + a + "_city" + index.ToString(CultureInfo.InvariantCulture) + "_market") is not { } picture) return;
        image.Sprite = picture;
        // Native size, but never past the box the row keeps for it: the map's pictures are drawn for the map.
        var box = image.RectTransform.SizeDelta;
        image.SetNativeSize();
        var native = image.RectTransform.SizeDelta;
        if (native.X <= 0 || native.Y <= 0) return;
        var k = MathF.Min(1f, MathF.Min(box.X / native.X, box.Y / native.Y));
        image.RectTransform.SizeDelta = native * k;
    }

    /// <summary>Shows the currency icon of a continent.</summary>
    internal static void SetCashIcon(Image? image, int area)
    {
        if (image != null && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_UIBase, "rv_icon_cash" + area.ToString(CultureInfo.InvariantCulture)) is { } icon) image.Sprite = icon;
    }

    private static void SetSprite(Image? image, string name)
    {
        if (image != null && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_MapView, name) is { } s) image.Sprite = s;
    }
}
