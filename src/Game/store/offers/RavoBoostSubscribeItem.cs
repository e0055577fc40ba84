namespace RavoView;

/// <summary>The weekly subscription's income factor in the boost overview; it has no countdown.</summary>
public sealed class RavoBoostSubscribeItem : Behaviour
{
    /// <summary>Multiplier text.</summary>
    public Text? m_BoostNumText;
    /// <summary>The section's total.</summary>
    public RavoBoostTotalItem? mBoostTotalItem;

    /// <summary>Shows the subscription's factor.</summary>
    public void Setup(RavoBoostTotalItem total)
    {
        mBoostTotalItem = total;
        total.AddCount();
        if (m_BoostNumText != null)
            m_BoostNumText.Value = NumberUnit.MinifyFormat(RavoBuffDataController.Instance.GetSubscribeIdleCashFactor()) + "x " + RavoGameDataController.Instance.GetLocalizationText("Props_Tip_6");
    }
}
