namespace RavoView;

/// <summary>The cash counter of the current area; a landing target of the coin flights.</summary>
public sealed class RavoMainCashView : Behaviour
{
    /// <summary>The cash text.</summary>
    public Text? m_TxtCurrentCash;

    /// <summary>The add button.</summary>
    public Button? m_BtnAddCash;

    /// <summary>The plus badge.</summary>
    public GameObject? m_ObjAdd;

    /// <summary>The icon's transform.</summary>
    public Transform? m_TransIcon;

    /// <summary>The icon image.</summary>
    public Image? m_cashIconImg;

    private bool _wired;

    /// <summary>The cash text (fly target).</summary>
    public Text? TxtCurrentCash => m_TxtCurrentCash;

    /// <summary>The icon (fly target).</summary>
    public Transform? TransIcon => m_TransIcon;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    private Func<RectTransform?>? _guideTarget;

    protected override void Awake()
    {
        // The tutorial points at this counter when it talks about cash.
        _guideTarget = () => Transform as RectTransform;
        RavoGuideTriggers.AddTarget("m_TFCash", _guideTarget);
        Users.OnCashChanged += OnCashChanged;
        RavoGameView.RevealWithGuide(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, m_ObjAdd, AddBtnListener, OnUnlockWorkerToTwo);
        OnCashChanged();
        SetCashIconImg();
    }

    protected override void OnDestroy()
    {
        if (_guideTarget != null) RavoGuideTriggers.RemoveTarget("m_TFCash", _guideTarget);
        Users.OnCashChanged -= OnCashChanged;
        RavoGuideTriggers.RemoveGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, OnUnlockWorkerToTwo);
    }

    /// <summary>The cash text's size when it fits its bar.</summary>
    public const float FullFontSize = 60f;

    /// <summary>Writes the current cash, rounded down; a long amount gets smaller letters, so it stays inside its bar.</summary>
    public void OnCashChanged()
    {
        var text = m_TxtCurrentCash;
        if (text == null) return;
        text.Value = NumberUnit.FloorMinifyFormat(Users.GetUserCommonData().GetCurrentCash());
        text.FontSize = FullFontSize;
        var room = text.RectTransform.Width;
        var width = text.PreferredWidth;
        if (room > 0 && width > room) text.FontSize = MathF.Max(12f, MathF.Floor(FullFontSize * room / width));
    }

    /// <summary>The second floor finished its first work: the store becomes reachable.</summary>
    public void OnUnlockWorkerToTwo()
    {
        m_ObjAdd?.SetActive(true);
        AddBtnListener();
        RavoGuideTriggers.RemoveGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, OnUnlockWorkerToTwo);
    }

    /// <summary>Wires the add button to the store.</summary>
    public void AddBtnListener()
    {
        if (_wired || m_BtnAddCash == null) return;
        _wired = true;
        m_BtnAddCash.OnClick.AddListener(() => RavoGameView.OpenStore(store => store.MoveToCash()));
    }

    /// <summary>The current area's cash icon.</summary>
    public void SetCashIconImg()
    {
        if (m_cashIconImg != null && SpriteLoadHelper.GetCashIconSprite() is { } s) m_cashIconImg.Sprite = s;
    }
}
