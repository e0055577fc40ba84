namespace RavoView;

/// <summary>Asks before a market is prestiged: what it costs, the diamonds it pays and the income factor before and after.</summary>
public sealed class RavoPrestigeView : Behaviour
{
    /// <summary>Back.</summary>
    public Button? m_BackBtn;
    /// <summary>Prestige.</summary>
    public Button? m_PrestigeBtn;
    /// <summary>The price.</summary>
    public Text? m_PriceText;
    /// <summary>The diamonds it pays.</summary>
    public Text? m_DiamondText;
    /// <summary>The income factor now.</summary>
    public Text? m_CurrentIncomeText;
    /// <summary>The income factor after.</summary>
    public Text? m_NextIncomeText;
    /// <summary>The currency icons of the market's continent.</summary>
    public Image?[] m_CashIcons = Array.Empty<Image?>();

    /// <summary>The market it prestiges.</summary>
    public int mCityIndex;
    /// <summary>The factor row of the next level.</summary>
    public RavoFactorData? mNextFactorData;
    /// <summary>The price, fixed when the popup opened.</summary>
    public double mCurrentPrice;

    private bool _subscribed, _started;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>Fills the popup for a market; the entry of both openers.</summary>
    public void Init(int index)
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        mCityIndex = index;
        EventLogger.LogEvent("dialog_restart", "action", "show");
        InitUI();
        SetCashIconImg();
        m_BackBtn?.OnClick.AddListener(ExitView);
        if (m_PrestigeBtn != null) EventTriggerListener.Get(m_PrestigeBtn.GameObject).onClick = _ => OnPrestige();
        UpdateButtonStatus();
        if (_subscribed) return;
        Users.OnCashChanged += UpdateButtonStatus;
        _subscribed = true;
    }

    /// <summary>The texts of the current and the next level.</summary>
    public void InitUI()
    {
        var level = PrestigeLevel(mCityIndex);
        var current = RavoGameDataController.Instance.GetRavoFactorData(mCityIndex, level);
        if (m_CurrentIncomeText != null) m_CurrentIncomeText.Value = NumberUnit.MinifyFormat(current?.Factor ?? 1) + "x";
        mNextFactorData = RavoGameDataController.Instance.GetRavoFactorData(mCityIndex, level + 1);
        if (mNextFactorData == null)
        {
            Log.Error("prestige: market " + mCityIndex + " has no level " + (level + 1));
            mCurrentPrice = double.PositiveInfinity;
            return;
        }

        mCurrentPrice = mNextFactorData.UnlockCost * RavoBuffDataController.Instance.GetSkillFactor(SkillType.PrestigeCost);
        var next = mNextFactorData.Factor;
        if (m_NextIncomeText != null) m_NextIncomeText.Value = NumberUnit.MinifyFormat(next) + "x";
        EventLogger.LogEvent("dialog_restart", "item", next.ToString(CultureInfo.InvariantCulture));
        if (m_DiamondText != null) m_DiamondText.Value = NumberUnit.MinifyFormat(mNextFactorData.SuperCashReward);
        if (m_PriceText != null) m_PriceText.Value = NumberUnit.MinifyFormat(mCurrentPrice);
    }

    /// <summary>The button looks usable while the market's continent can pay.</summary>
    public void UpdateButtonStatus()
    {
        if (m_PrestigeBtn != null) m_PrestigeBtn.Interactable = CanPay();
    }

    /// <summary>The four currency icons show the market's continent.</summary>
    public void SetCashIconImg()
    {
        var sprite = SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_UIBase, "rv_icon_cash" + AreaOf(mCityIndex).ToString(CultureInfo.InvariantCulture));
        if (sprite == null) return;
        foreach (var icon in m_CashIcons)
            if (icon != null) icon.Sprite = sprite;
    }

    /// <summary>Closes the popup.</summary>
    public void ExitView()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_PRESTIGEVIEW);
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
    }

    // The tap arrives also while the button looks disabled, so that the player hears why.
    private void OnPrestige()
    {
        EventLogger.LogEvent("dialog_restart", "action", "butt_prestige");
        // A second tap during the teardown would queue a second prestige.
        if (_started) return;
        if (!CanPay())
        {
            RavoMessageBoxManager.ShowLabelTips(RavoGameDataController.Instance.GetLocalizationText("Base_Tip_10"), GameObject);
            return;
        }

        _started = true;
        RavoZuBehaviorTrackHelper.TrackBaseEvent("user_prestige");
        RavoGameWindowController.Instance.DoPrestige(mCityIndex);
    }

    private bool CanPay() => mNextFactorData != null && Users.GetUserCommonData().GetAreaCash(AreaOf(mCityIndex)) >= mCurrentPrice;

    /// <summary>The continent whose currency pays for a market.</summary>
    internal static int AreaOf(int index) =>
        Users.GetUserCommonData().BaseDataList.TryGetValue(index, out var b) ? b.AreaIndex : (index - 1) / 5;

    internal static int PrestigeLevel(int index) =>
        Users.GetUserCommonData().BaseDataList.TryGetValue(index, out var b) ? b.PrestigeLevel : 0;

    protected override void OnDestroy()
    {
        if (_subscribed) Users.OnCashChanged -= UpdateButtonStatus;
        _subscribed = false;
    }
}
