namespace RavoView;

/// <summary>Too few diamonds: go to the store's diamonds, or back.</summary>
public sealed class RavoNoDiamondsView : Behaviour
{
    /// <summary>Back.</summary>
    public Button? m_BackBtn;
    /// <summary>To the store.</summary>
    public Button? m_GoToShopBtn;
    /// <summary>The go-to-store caption.</summary>
    public Text? m_ButtonText;
    /// <summary>Scrolls the open store to its diamonds; set by the opener.</summary>
    public Action? MoveStoreScroll;

    private bool _leaving;

    /// <summary>The go-to-store caption.</summary>
    public string ButtonTextStr
    {
        get => m_ButtonText?.Value ?? "";
        set
        {
            if (m_ButtonText != null) m_ButtonText.Value = value;
        }
    }

    protected override void Start()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        m_BackBtn?.OnClick.AddListener(ExitView);
        m_GoToShopBtn?.OnClick.AddListener(GoToShop);
    }

    /// <summary>Closes, then opens the store or scrolls the open one.</summary>
    public void GoToShop()
    {
        if (_leaving) return;
        ExitView();
        if (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_STOREVIEW) == null) RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_STOREVIEW);
        else MoveStoreScroll?.Invoke();
    }

    /// <summary>Closes the popup, once.</summary>
    public void ExitView() => PopupDismissal.Once(ref _leaving, RavoViewPrefabName.RAVO_NODIAMONDVIEW);
}
