namespace RavoView;

/// <summary>The career popup's player tab: the name with renaming, the cash of each continent, diamonds, markets, workers and managers.</summary>
public sealed class RavoUserInfoView : Behaviour
{
    /// <summary>Weighted length a name reaches at its limit: twelve printable ASCII characters, or eight of any other kind.</summary>
    public const double NameWeightLimit = 12;

    /// <summary>Name label.</summary>
    public Text? m_UserNameTxt;
    /// <summary>Rename button.</summary>
    public Button? m_EditNameBtn;
    /// <summary>The name entry, hidden until renaming.</summary>
    public InputField? m_NewNameInput;
    /// <summary>Cash of continent 0.</summary>
    public Text? m_Area0CashNumTxt;
    /// <summary>Cash of continent 1.</summary>
    public Text? m_Area1CashNumTxt;
    /// <summary>Cash of continent 2.</summary>
    public Text? m_Area2CashNumTxt;
    /// <summary>Cash of continent 3.</summary>
    public Text? m_Area3CashNumTxt;
    /// <summary>Diamonds.</summary>
    public Text? m_DiamondNumTxt;
    /// <summary>Owned markets.</summary>
    public Text? m_UnlockMarketsNumTxt;
    /// <summary>Workers over all markets.</summary>
    public Text? m_TotalWorkersNumTxt;
    /// <summary>Managers over all markets.</summary>
    public Text? m_TotalManagersNumTxt;

    private bool _listening;
    private bool _inputBound;

    /// <summary>Fills the tab from the figures of <see cref="RavoUserInfoManager"/> and follows cash changes.</summary>
    public void Init()
    {
        SetUserBaseInfo();
        SetUserProperty();
        m_EditNameBtn?.OnClick.AddListener(OnClickEditName);
        if (_listening) return;
        _listening = true;
        RavoUserDataController.Instance.OnCashChanged += RefreshCashNum;
    }

    /// <summary>The name label.</summary>
    public void SetUserBaseInfo()
    {
        if (m_UserNameTxt != null) m_UserNameTxt.Value = RavoUserInfoManager.UserName;
    }

    /// <summary>Cash, diamonds, markets, workers and managers.</summary>
    public void SetUserProperty()
    {
        RefreshCashNum();
        var a = RavoUserDataController.Instance.GetUserCommonData();
        if (m_DiamondNumTxt != null) m_DiamondNumTxt.Value = NumberUnit.MinifyFormat(a.SuperCash);
        if (m_UnlockMarketsNumTxt != null)
            m_UnlockMarketsNumTxt.Value = RavoGameDataController.Instance.GetLocalizationText("View_Static_Career_Tip6") + " " +
                                          RavoUserInfoManager.CurrentUnlockMarkets.ToString(CultureInfo.InvariantCulture);
        if (m_TotalWorkersNumTxt != null) m_TotalWorkersNumTxt.Value = RavoUserInfoManager.TotalWorkersNum.ToString(CultureInfo.InvariantCulture);
        if (m_TotalManagersNumTxt != null) m_TotalManagersNumTxt.Value = RavoUserInfoManager.TotalManagerNum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The four continent cash labels; a continent without cash shows "0".</summary>
    public void RefreshCashNum()
    {
        var cash = RavoUserDataController.Instance.GetUserCommonData().CashList;
        var labels = new[] { m_Area0CashNumTxt, m_Area1CashNumTxt, m_Area2CashNumTxt, m_Area3CashNumTxt };
        for (var c = 0; c < labels.Length; c++)
        {
            if (labels[c] is not { } label) continue;
            label.Value = cash.TryGetValue(c, out var value) ? NumberUnit.FloorMinifyFormat(value) : "0";
        }
    }

    /// <summary>The rename button: the name label gives way to the entry, which holds the current name, selected, and has the focus.</summary>
    public void OnClickEditName()
    {
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        if (m_NewNameInput == null) return;
        if (!_inputBound)
        {
            // Bound once for the life of the tab, so one edit submits one rename.
            _inputBound = true;
            m_NewNameInput.OnValueChanged.AddListener(OnNameChanged);
            m_NewNameInput.OnEndEdit.AddListener(OnNameEdited);
        }
        m_EditNameBtn?.GameObject.SetActive(false);
        m_NewNameInput.GameObject.SetActive(true);
        if (m_UserNameTxt != null) m_UserNameTxt.Value = "";
        m_NewNameInput.Text = RavoUserInfoManager.UserName;
        OnNameChanged(m_NewNameInput.Text);
        // The name goes in before the focus, which selects it: a name that fills the limit (a new player's id) is
        // replaced by what is typed instead of refusing every letter.
        m_NewNameInput.SelectAllOnFocus = true;
        m_NewNameInput.ActivateInputField();
    }

    /// <summary>
    /// The most UTF-16 units a name may hold as it stands: characters are weighed 1 (printable ASCII) or 1.5 (any other;
    /// a surrogate pair is one character) and the limit ends with the character that brings the sum to 12; below that
    /// there is room for one more character of any kind.
    /// </summary>
    public static int NameCharacterLimit(string text)
    {
        var sum = 0.0;
        for (var i = 0; i < text.Length;)
        {
            var pair = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            var code = text[i];
            sum += !pair && code >= 32 && code <= 126 ? 1 : 1.5;
            i += pair ? 2 : 1;
            if (sum >= NameWeightLimit) return i;
        }
        return text.Length + 2;
    }

    // The text is cut back to its limit after each change rather than by the field's own limit, which would also drop
    // characters typed in the same frame that still fit.
    private void OnNameChanged(string text)
    {
        var limit = NameCharacterLimit(text);
        if (m_NewNameInput != null && text.Length > limit) m_NewNameInput.Text = text[..limit];
    }

    private void OnNameEdited(string text)
    {
        RavoMessageBoxManager.ShowLoadingView();
        RavoUserInfoManager.UpdateName(text, _ => AfterRename());
    }

    // The answer may come after the popup closed; the name is kept then, but nothing on screen is touched.
    private void AfterRename()
    {
        RavoMessageBoxManager.CloseLoadingView();
        if (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_USERCAREERVIEW) == null || !IsAlive) return;
        m_EditNameBtn?.GameObject.SetActive(true);
        m_NewNameInput?.GameObject.SetActive(false);
        SetUserBaseInfo();
    }

    protected override void OnDestroy()
    {
        if (_listening) RavoUserDataController.Instance.OnCashChanged -= RefreshCashNum;
        _listening = false;
    }
}
