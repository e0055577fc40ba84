using NuboClient;

namespace RavoView;

/// <summary>
/// Asks the player to rate the game in the store. It opens the store page and tells its opener how it was left: by back
/// or cancel, or by coming back to the game after the store page was opened.
/// </summary>
public sealed class RavoRateUsView : Behaviour
{
    /// <summary>The diamonds shown to, and given to, paying users.</summary>
    public const int RateUsRewardDiamondCount = 50;

    /// <summary>Where the rate button sits on the paying users' face.</summary>
    public static readonly Vector3 PayingUserRatePosition = new(0, -210, 0);

    /// <summary>Back button.</summary>
    public Button? m_BackBtn;
    /// <summary>Cancel button.</summary>
    public Button? m_CancelBtn;
    /// <summary>Rate button.</summary>
    public Button? m_RateBtn;
    /// <summary>Title.</summary>
    public Text? m_TitleText;
    /// <summary>The request.</summary>
    public Text? m_RateText;
    /// <summary>The diamonds of the paying users' reward.</summary>
    public Text? m_DiamondCountText;
    /// <summary>The paying users' face (the reward); hidden in the template.</summary>
    public GameObject? m_MoneyUserUiObj;
    /// <summary>The other face.</summary>
    public GameObject? m_GoodUserUiObj;

    /// <summary>Set when the rate button handed the store page to the system; cleared when the player is back.</summary>
    public bool mClickRate;

    /// <summary>Run when the popup is left by back or cancel.</summary>
    public Action? OnExitView;

    /// <summary>Run when the player is back in the game after the rate button.</summary>
    public Action? OnClickRate;

    // The store page opens in another window: the game keeps running, loses the focus and gets it back.
    private bool _leftForStore;

    // A closing popup plays its close tweens a little longer; a second way out must not run a callback again.
    private bool _leaving;

    /// <summary>Opens the popup on the popup layer; null when it could not be opened.</summary>
    public static RavoRateUsView? Show() =>
        RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_RATEUSVIEW)?.GetComponent<RavoRateUsView>();

    /// <summary>
    /// The opening after market 1's fourth floor: the paying users' face, and both ways out lead to
    /// <paramref name="afterwards"/>; paying users who went to the store get the diamonds first, in the shared reward
    /// popup, whose close leads there.
    /// </summary>
    public static RavoRateUsView? ShowAfterFourthFloor(Action? afterwards)
    {
        var view = Show();
        if (view == null)
        {
            afterwards?.Invoke();
            return null;
        }
        view.SetUi();
        view.OnExitView = afterwards;
        view.OnClickRate = () =>
        {
            if (!IsPayingUser())
            {
                afterwards?.Invoke();
                return;
            }
            // Granted and saved before it is shown; what comes after waits for the reward popup to close.
            RavoUserDataController.Instance.ChangeSuperCash(true, RateUsRewardDiamondCount);
            RavoGameDataController.Instance.SavePoint();
            RavoRewardViewController.ShowExplorDiamondRewardView(RateUsRewardDiamondCount,
                SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_StoreViewAsset, "rv_reward_diamond_icon"), afterwards);
        };
        return view;
    }

    /// <summary>True for the server user types "m" and "m2".</summary>
    public static bool IsPayingUser() => NuboUserInfoCache.Instance.CurrentUser.ut is "m" or "m2";

    protected override void Start()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN, false, 1f, 0f);
        m_BackBtn?.OnClick.AddListener(ExitView);
        m_CancelBtn?.OnClick.AddListener(ExitView);
        ClickSound.Bind(m_RateBtn, () =>
        {
            // Only a page that was handed to the system makes a trip to the store; otherwise the popup stays as it is.
            mClickRate = OpenAppShop();
            _leftForStore = false;
        });
    }

    /// <summary>Switches to the paying users' face when the server user is of type "m" or "m2"; otherwise changes nothing.</summary>
    public void SetUi()
    {
        if (!IsPayingUser()) return;
        if (m_DiamondCountText != null) m_DiamondCountText.Value = "x" + RateUsRewardDiamondCount.ToString(CultureInfo.InvariantCulture);
        var texts = RavoGameDataController.Instance;
        if (m_RateText != null) m_RateText.Value = texts.GetLocalizationText("View_Static_Rate_Us_Tip5");
        if (m_TitleText != null) m_TitleText.Value = texts.GetLocalizationText("View_Static_Rate_Us_Tip6");
        m_CancelBtn?.GameObject.SetActive(false);
        m_GoodUserUiObj?.SetActive(false);
        if (m_RateBtn != null) m_RateBtn.Transform.LocalPosition = PayingUserRatePosition;
        m_MoneyUserUiObj?.SetActive(true);
    }

    /// <summary>The title and request of the settings panel's opening.</summary>
    public void SetNormalText()
    {
        var texts = RavoGameDataController.Instance;
        if (m_TitleText != null) m_TitleText.Value = texts.GetLocalizationText("View_Static_Rate_Us_Tip1");
        if (m_RateText != null) m_RateText.Value = texts.GetLocalizationText("View_Static_Rate_Us_Tip3");
    }

    /// <summary>Hands the store page (a setting) to the system's opener; false when there is none or it could not be handed over.</summary>
    public static bool OpenAppShop()
    {
        var link = RavoPanelLinks.StoreLink();
        if (link.Length == 0)
        {
            Log.Info("rate us: no store page is set (" + RavoPanelLinks.StoreLinkKey + "); nothing was opened");
            return false;
        }
        return RavoLinkOpener.Open(link, "rate us");
    }

    /// <summary>Leaves the popup by back or cancel.</summary>
    public void ExitView() => PopupDismissal.Once(ref _leaving, RavoViewPrefabName.RAVO_RATEUSVIEW, OnExitView);

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) BackFromStore();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!mClickRate) return;
        if (!focused) _leftForStore = true;
        else if (_leftForStore) BackFromStore();
    }

    private void BackFromStore()
    {
        if (!mClickRate || _leaving) return;
        _leaving = true;
        mClickRate = false;
        _leftForStore = false;
        OnClickRate?.Invoke();
        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_RATEUSVIEW);
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE, false, 1f, 0f);
    }
}
