namespace RavoView;

/// <summary>An entry of the props popup's owned list: one kind and duration, how many are owned, and its use button.</summary>
public sealed class RavoNoUsedPropItem : Behaviour
{
    /// <summary>How many are owned.</summary>
    public Text? m_RemainCountText;
    /// <summary>How long one runs.</summary>
    public Text? m_UseTimeText;
    /// <summary>Use.</summary>
    public Button? _UseBtn;
    /// <summary>The prop's icon.</summary>
    public Image? m_IconImg;
    /// <summary>What an instant-cash prop pays now.</summary>
    public Text? m_CashCountText;
    /// <summary>The cash icon beside it.</summary>
    public Image? m_cashIconImg;
    /// <summary>The kind.</summary>
    public TypeOfProp mPropType;
    /// <summary>Seconds one runs.</summary>
    public int mUseTime;

    /// <summary>Run when the entry removes itself (its count reached 0).</summary>
    public Action? AfterDestory;

    /// <summary>Raised with the kind after a use.</summary>
    public event Action<TypeOfProp>? OnClickUse;

    private bool _gone;
    private bool _listeningCash;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    /// <summary>Shows a kind and duration; an entry with none owned removes itself at once.</summary>
    public void Init(TypeOfProp type, int useTime)
    {
        mPropType = type;
        mUseTime = useTime;
        if (m_IconImg != null && RavoPropsSystemController.Instance.GetStorePropIcon(type, useTime) is { } icon) m_IconImg.Sprite = icon;
        if (m_UseTimeText != null) m_UseTimeText.Value = NumberUnit.TimeFormat(useTime);
        if (!RefreshCount()) return;
        var cash = type == TypeOfProp.InstantCash;
        m_CashCountText?.GameObject.SetActive(cash);
        m_cashIconImg?.GameObject.SetActive(cash);
        if (cash)
        {
            RefreshCash();
            Users.OnIdleCashChanged += RefreshCash;
            _listeningCash = true;
            if (m_IconImg != null)
            {
                m_IconImg.RectTransform.SizeDelta = new Vector2(150, 150);
                m_IconImg.RectTransform.LocalPosition = new Vector3(0, 15, 0);
            }
            if (m_cashIconImg != null && SpriteLoadHelper.LoadSprite(SpriteLoadHelper.Atl_UIBase, "rv_icon_cash" + Users.GetUserCommonData().AreaIndex.ToString(CultureInfo.InvariantCulture)) is { } c)
                m_cashIconImg.Sprite = c;
        }
        _UseBtn?.OnClick.AddListener(Use);
    }

    /// <summary>The prop guide's turn: the next tap on the use button is the guide's, then the button works as before.</summary>
    public void StartGuide()
    {
        if (_UseBtn == null) return;
        _UseBtn.OnClick.RemoveAllListeners();
        _UseBtn.OnClick.AddListener(() =>
        {
            _UseBtn.OnClick.RemoveAllListeners();
            _UseBtn.OnClick.AddListener(Use);
            Use();
        });
    }

    /// <summary>The use confirmation of this prop.</summary>
    public void Use()
    {
        if (_gone) return;
        KWSound.PlaySound(RavoAudioNames.RAVO_AUDIONAME_BUTTON, false, 1f, 0f);
        RavoPropsSystemController.Instance.ShowConfirmUseView(mPropType, mUseTime, m_IconImg?.Sprite, () =>
        {
            RefreshCount();
            OnClickUse?.Invoke(mPropType);
        });
    }

    protected override void OnDestroy()
    {
        if (_listeningCash) Users.OnIdleCashChanged -= RefreshCash;
    }

    // False when none is owned any more: the entry is gone.
    private bool RefreshCount()
    {
        if (_gone) return false;
        EventLogger.LogEvent("dialog_boosts", "action", "use");
        var stock = Users.GetUserCommonData().UserPropModel.AllNoUsedProps;
        if (stock.TryGetValue(mPropType, out var byTime) && byTime.TryGetValue(mUseTime, out var count) && count > 0)
        {
            if (m_RemainCountText != null) m_RemainCountText.Value = NumberUnit.MinifyFormat(count) + " " + RavoGameDataController.Instance.GetLocalizationText("Props_Tip_5");
            return true;
        }
        _gone = true;
        // Out of its list now, so the list's height counts without it.
        Transform.SetParent(null, false);
        GameObject.Destroy(GameObject);
        AfterDestory?.Invoke();
        return false;
    }

    private void RefreshCash()
    {
        if (m_CashCountText != null) m_CashCountText.Value = NumberUnit.MinifyFormat(RavoPropsSystemController.IdleCashPerSecond() * mUseTime);
    }
}
