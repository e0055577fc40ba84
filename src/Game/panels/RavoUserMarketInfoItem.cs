namespace RavoView;

/// <summary>One market of the area tab: picture, name, earnings, prestige level, unlocked floors and idle income, or a locked face.</summary>
public sealed class RavoUserMarketInfoItem : Behaviour
{
    /// <summary>Market number, from 1.</summary>
    public int mCityIndex;
    /// <summary>Owned or not.</summary>
    public bool mIsUnlock;
    /// <summary>The market's earned cash as shown last; 0 for a locked market.</summary>
    public double TotalCash;
    /// <summary>The owned face.</summary>
    public GameObject? m_UnlockObj;
    /// <summary>The locked face.</summary>
    public GameObject? m_LockObj;
    /// <summary>Market picture.</summary>
    public Image? m_IconImg;
    /// <summary>Market name.</summary>
    public Text? m_CityNameTxt;
    /// <summary>Earned cash.</summary>
    public Text? m_TotalCashTxt;
    /// <summary>Prestige level; empty at level 0.</summary>
    public Text? m_PrestigeLevelTxt;
    /// <summary>Unlocked floors.</summary>
    public Text? m_UnlockBusinessTxt;
    /// <summary>Idle income per second.</summary>
    public Text? m_IdleCashTxt;
    /// <summary>Currency icon.</summary>
    public Image? m_CashImg;

    /// <summary>Shows market <paramref name="cityIndex"/> owned or locked.</summary>
    public void Init(int cityIndex, bool isUnlock)
    {
        mCityIndex = cityIndex;
        mIsUnlock = isUnlock;
        m_UnlockObj?.SetActive(isUnlock);
        m_LockObj?.SetActive(!isUnlock);
        var icon = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_UIBase,
            SpriteLoadHelper.CashIconSpriteName + ((cityIndex - 1) / RavoUserAreaInfoView.MarketsPerArea).ToString(CultureInfo.InvariantCulture));
        if (m_CashImg != null && icon != null) m_CashImg.Sprite = icon;
        if (isUnlock) InitUI();
    }

    /// <summary>The owned face's picture, name, floors, prestige level and idle income.</summary>
    public void InitUI()
    {
        var m = mCityIndex;
        var inv = CultureInfo.InvariantCulture;
        var area = RavoGameDataController.Instance.GetRavoIdentifierData(m)?.AreaIndex ?? (m - 1) / RavoUserAreaInfoView.MarketsPerArea;
        var picture = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_AreaMapBase + area.ToString(inv),
            "rv_map_area" + area.ToString(inv) + "_city" + m.ToString(inv) + "_market");
        if (m_IconImg != null && picture != null)
        {
            m_IconImg.Sprite = picture;
            m_IconImg.SetNativeSize();
        }
        if (m_CityNameTxt != null) m_CityNameTxt.Value = RavoMapNames.GetMapCityName(m - 1);
        var floors = RavoUserInfoManager.EachMarketUnlockWorkerList;
        if (m_UnlockBusinessTxt != null)
            m_UnlockBusinessTxt.Value = RavoGameDataController.Instance.GetLocalizationText("Manager_Tip_4") + ": " +
                                        (m - 1 < floors.Count ? floors[m - 1] : 0).ToString(inv);
        RavoUserDataController.Instance.GetUserCommonData().BaseDataList.TryGetValue(m, out var market);
        var prestige = market?.PrestigeLevel ?? 0;
        if (m_PrestigeLevelTxt != null) m_PrestigeLevelTxt.Value = prestige == 0 ? "" : prestige.ToString(inv);
        if (m_IdleCashTxt != null)
            m_IdleCashTxt.Value = NumberUnit.MinifyFormat((market?.IdleCash ?? 0) * RavoBuffDataController.Instance.GetAllIdleCashFactor(m)) + "/s";
    }

    /// <summary>An owned market's earnings from the account's earned cash; a locked one keeps 0.</summary>
    public void RefreshUI()
    {
        if (!mIsUnlock) return;
        RavoUserDataController.Instance.GetUserCommonData().MarketGetCashDic.TryGetValue(mCityIndex, out var earned);
        TotalCash = earned;
        if (m_TotalCashTxt != null) m_TotalCashTxt.Value = NumberUnit.MinifyFormat(TotalCash);
    }
}
