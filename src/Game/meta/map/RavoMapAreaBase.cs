namespace RavoView;

/// <summary>A continent's marker on the map; a tap says the feature behind it is not there yet.</summary>
public sealed class RavoMapAreaBase : Behaviour
{
    /// <summary>Parent of the tip.</summary>
    public Transform? m_TipRoot;
    /// <summary>The continent, counted from 1.</summary>
    public int mAreaNumber = 1;
    /// <summary>The price text.</summary>
    public Text? m_PriceText;
    /// <summary>The currency icon.</summary>
    public Image? m_CashIcon;
    /// <summary>The price.</summary>
    public double mPrice;

    protected override void Start()
    {
        var button = GameObject.GetComponent<Button>();
        button?.OnClick.AddListener(() =>
            RavoMessageBoxManager.ShowLabelTips(RavoGameDataController.Instance.GetLocalizationText("Base_Tip_7"), m_TipRoot?.GameObject, 3f));
    }
}
