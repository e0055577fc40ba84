namespace RavoView;

/// <summary>One continent of the area tab: its name, the cash its markets earned in total and its five market entries.</summary>
public sealed class RavoUserAreaInfoItem : Behaviour
{
    /// <summary>Template of a market entry.</summary>
    public Template? m_MarketInfoItemObj;
    /// <summary>Parent of the entries.</summary>
    public Transform? m_MarketContentTra;
    /// <summary>Continent name.</summary>
    public Text? m_AreaNameTxt;
    /// <summary>Cash earned by the continent's markets.</summary>
    public Text? m_AreaTotalCashTxt;
    /// <summary>The continent's currency icon.</summary>
    public Image? m_CashImg;
    /// <summary>The five entries, in market order.</summary>
    public readonly List<RavoUserMarketInfoItem> mMarketsList = new();

    private bool _listening;

    /// <summary>Builds the row of continent <paramref name="areaIndex"/> (from 0) and follows cash changes.</summary>
    public void InitArea(int areaIndex)
    {
        CreateMarketItem(areaIndex);
        if (m_AreaNameTxt != null) m_AreaNameTxt.Value = RavoMapNames.GetMapAreaName(areaIndex);
        RefreshUI();
        var icon = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_UIBase, SpriteLoadHelper.CashIconSpriteName + areaIndex.ToString(CultureInfo.InvariantCulture));
        if (m_CashImg != null && icon != null) m_CashImg.Sprite = icon;
        if (_listening) return;
        _listening = true;
        RavoUserDataController.Instance.OnCashChanged += RefreshUI;
    }

    /// <summary>Creates the five entries; the owned ones are the first markets in number order.</summary>
    public void CreateMarketItem(int areaIndex)
    {
        if (m_MarketInfoItemObj == null || m_MarketContentTra == null) return;
        var first = RavoUserAreaInfoView.MarketsPerArea * areaIndex;
        var owned = Math.Min(RavoUserInfoManager.CurrentUnlockMarkets - first, RavoUserAreaInfoView.MarketsPerArea);
        for (var i = 0; i < RavoUserAreaInfoView.MarketsPerArea; i++)
        {
            var entry = m_MarketInfoItemObj.Instantiate(m_MarketContentTra)?.GetComponent<RavoUserMarketInfoItem>();
            if (entry == null) return;
            mMarketsList.Add(entry);
            entry.Init(first + i + 1, i < owned);
        }
    }

    /// <summary>Refreshes every entry, then the continent's total.</summary>
    public void RefreshUI()
    {
        foreach (var entry in mMarketsList) entry.RefreshUI();
        if (m_AreaTotalCashTxt != null) m_AreaTotalCashTxt.Value = NumberUnit.MinifyFormat(mMarketsList.Sum(e => e.TotalCash));
    }

    protected override void OnDestroy()
    {
        if (_listening) RavoUserDataController.Instance.OnCashChanged -= RefreshUI;
        _listening = false;
    }
}
