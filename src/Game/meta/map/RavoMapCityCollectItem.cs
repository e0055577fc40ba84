namespace RavoView;

/// <summary>One market in a continent row of the collect popup: its picture, name, boost time and uncollected cash.</summary>
public sealed class RavoMapCityCollectItem : Behaviour
{
    /// <summary>The market's picture.</summary>
    public Image? m_MarketImg;
    /// <summary>Name (or "you are here").</summary>
    public Text? m_NameText;
    /// <summary>Ad-boost time left.</summary>
    public Text? m_BoostTimeText;
    /// <summary>Uncollected cash.</summary>
    public Text? m_IdleCashText;
    /// <summary>The continent's currency icon.</summary>
    public Image? m_CashIcon;

    /// <summary>The market of the line.</summary>
    public int mCityIndex;

    /// <summary>The market's uncollected cash at the latest refresh.</summary>
    public double StoreIdleCash;

    private RavoBaseData? Record => RavoUserDataController.Instance.GetUserCommonData().BaseDataList.GetValueOrDefault(mCityIndex);

    /// <summary>Fills the line for a market.</summary>
    public void Init(int index)
    {
        mCityIndex = index;
        RavoMapCityPrestigeItem.SetCashIcon(m_CashIcon, (index - 1) / 5);
        InitUI();
    }

    /// <summary>Picture and name.</summary>
    public void InitUI()
    {
        var data = RavoGameDataController.Instance;
        RavoMapCityPrestigeItem.SetMarketPicture(m_MarketImg, mCityIndex);
        if (m_NameText != null) m_NameText.Value = RavoMapNames.GetMapCityName(mCityIndex - 1) + " " + data.GetLocalizationText("Manager_Tip_2");
    }

    /// <summary>Boost time and uncollected cash; the market on screen says so instead of its figure.</summary>
    public void RefreshUI()
    {
        var b = Record;
        var data = RavoGameDataController.Instance;
        var boost = b?.BoostTime ?? 0;
        if (m_BoostTimeText != null) m_BoostTimeText.Value = boost != 0 ? NumberUnit.TimeFormat((int)Math.Min(boost, int.MaxValue)) : data.GetLocalizationText("Map_Tip_1");
        StoreIdleCash = b?.StoreIdleCash ?? 0;
        if (mCityIndex == RavoUserDataController.Instance.GetUserCommonData().CurrentIndex)
        {
            m_IdleCashText?.GameObject.SetActive(false);
            if (m_NameText != null) m_NameText.Value = data.GetLocalizationText("Map_Tip_2");
            return;
        }

        InitUI();
        if (m_IdleCashText == null) return;
        m_IdleCashText.GameObject.SetActive(true);
        m_IdleCashText.Value = NumberUnit.MinifyFormat(StoreIdleCash);
    }

    /// <summary>The market's uncollected cash is gone (paid out).</summary>
    public void EmptyCash()
    {
        if (Record is not { } b) return;
        b.HasIdleCash = 0;
        b.HasBoostIdleCash = 0;
    }
}
