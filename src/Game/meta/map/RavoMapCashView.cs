namespace RavoView;

/// <summary>One continent's currency counter on the map, shown once the continent has a balance and a market of it is owned.</summary>
public sealed class RavoMapCashView : Behaviour
{
    /// <summary>The continent (0 to 3).</summary>
    public int mAreaIndex;
    /// <summary>The balance.</summary>
    public Text? m_CashText;
    /// <summary>The continent's currency icon.</summary>
    public Image? m_CashIcon;
    /// <summary>The balance shown; -1 before the first.</summary>
    public double mCash = -1;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    protected override void Awake()
    {
        Refresh();
        Show();
        SetVisible();
        RavoMapCityPrestigeItem.SetCashIcon(m_CashIcon, mAreaIndex);
        Users.OnCashChanged += OnCashChanged;
        Users.OnAddNewAreaMarket += OnAddNewAreaMarket;
    }

    /// <summary>The balance changed.</summary>
    public void OnCashChanged()
    {
        Refresh();
        Show();
    }

    /// <summary>A continent was opened.</summary>
    public void OnAddNewAreaMarket()
    {
        Refresh();
        Show();
        SetVisible();
    }

    private void Refresh()
    {
        if (Users.GetUserCommonData().CashList.TryGetValue(mAreaIndex, out var cash)) mCash = cash;
    }

    private void Show()
    {
        var parent = Transform.Parent?.GameObject;
        if (Users.GetUserCommonData().CashList.ContainsKey(mAreaIndex))
        {
            GameObject.SetActive(true);
            parent?.SetActive(true);
            if (m_CashText != null) m_CashText.Value = NumberUnit.FloorMinifyFormat(mCash);
            return;
        }
        GameObject.SetActive(false);
        if (mAreaIndex == 3) parent?.SetActive(false);
    }

    private void SetVisible() => GameObject.SetActive(5 * mAreaIndex < RavoMarketUnlock.Owned);

    protected override void OnDestroy()
    {
        Users.OnCashChanged -= OnCashChanged;
        Users.OnAddNewAreaMarket -= OnAddNewAreaMarket;
    }
}
