namespace RavoView;

/// <summary>Asks before a store good is paid with diamonds; the price is checked again when the player confirms.</summary>
public sealed class RavoConfirmPurchaseView : Behaviour
{
    /// <summary>What is bought.</summary>
    public Text? m_DescriptionText;
    /// <summary>The diamond price.</summary>
    public Text? m_PriceText;
    /// <summary>The good's icon.</summary>
    public Image? m_IconImg;
    /// <summary>Buy.</summary>
    public Button? m_PurchaseBtn;
    /// <summary>Back.</summary>
    public Button? m_BackBtn;
    /// <summary>The diamond price.</summary>
    public double mNeedDiamondNum;
    /// <summary>The purchase; set by the opener after <see cref="Init"/>.</summary>
    public Action? OnComfirmPurchase;

    private bool _leaving;

    /// <summary>Fills the popup and binds its buttons.</summary>
    public void Init(string str, double price, Sprite? icon)
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        if (m_DescriptionText != null) m_DescriptionText.Value = str;
        mNeedDiamondNum = price;
        if (m_PriceText != null) m_PriceText.Value = NumberUnit.MinifyFormat(price);
        if (m_IconImg != null && icon != null) m_IconImg.Sprite = icon;
        m_BackBtn?.OnClick.AddListener(ExitView);
        m_PurchaseBtn?.OnClick.AddListener(Purchase);
    }

    private void Purchase()
    {
        if (_leaving) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        var action = OnComfirmPurchase;
        // Closed first, so a second tap while it closes buys nothing more.
        ExitView();
        if (mNeedDiamondNum <= RavoUserDataController.Instance.GetUserCommonData().SuperCash) action?.Invoke();
    }

    /// <summary>Closes the popup, once.</summary>
    public void ExitView() => PopupDismissal.Once(ref _leaving, RavoViewPrefabName.RAVO_CONFIRMPURCHASEVIEW);
}
