namespace RavoView;

/// <summary>The diamond counter; a landing target of the diamond flights.</summary>
public sealed class RavoMainSuperCashView : Behaviour
{
    /// <summary>Background, carrying the add button.</summary>
    public GameObject? m_GOBG;

    /// <summary>The icon.</summary>
    public GameObject? m_GOIcon;

    /// <summary>The diamond text.</summary>
    public Text? m_TxtCurrentCash;

    /// <summary>The plus badge.</summary>
    public GameObject? m_ObjAddCash;

    private bool _wired;

    /// <summary>The diamond text (fly target).</summary>
    public Text? TxtCurrentCash => m_TxtCurrentCash;

    /// <summary>The icon (fly target).</summary>
    public Transform? TransIcon => m_GOIcon?.Transform;

    private static RavoUserDataController Users => RavoUserDataController.Instance;
    private static int SuperCash => Users.GetUserCommonData().SuperCash;

    protected override void Awake()
    {
        Users.OnSuperCashChanged += OnSuperCashChanged;
        if (RavoGameView.GuideCameUp(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO))
        {
            ShowAll();
        }
        else
        {
            var any = SuperCash > 0;
            m_GOBG?.SetActive(any);
            m_GOIcon?.SetActive(any);
            WriteText();
            m_ObjAddCash?.SetActive(false);
            RavoGuideTriggers.AddGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, OnUnlockWorkerToTwo);
        }
    }

    protected override void OnDestroy()
    {
        Users.OnSuperCashChanged -= OnSuperCashChanged;
        RavoGuideTriggers.RemoveGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, OnUnlockWorkerToTwo);
    }

    /// <summary>Writes the diamonds; shows the counter once there are any.</summary>
    public void OnSuperCashChanged()
    {
        if (SuperCash > 0)
        {
            m_GOBG?.SetActive(true);
            m_GOIcon?.SetActive(true);
        }
        WriteText();
    }

    /// <summary>The second floor finished its first work: the badge and the store button appear.</summary>
    public void OnUnlockWorkerToTwo()
    {
        ShowAll();
        RavoGuideTriggers.RemoveGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, OnUnlockWorkerToTwo);
    }

    private void ShowAll()
    {
        m_GOBG?.SetActive(true);
        m_GOIcon?.SetActive(true);
        m_ObjAddCash?.SetActive(true);
        AddBtnListener();
        WriteText();
    }

    /// <summary>Wires the background's button to the store.</summary>
    public void AddBtnListener()
    {
        var button = m_GOBG?.GetComponent<Button>();
        if (_wired || button == null) return;
        _wired = true;
        button.OnClick.AddListener(() => RavoGameView.OpenStore(store => store.MoveToDiamond()));
    }

    private void WriteText()
    {
        if (m_TxtCurrentCash != null) m_TxtCurrentCash.Value = NumberUnit.MinifyFormat(SuperCash);
    }
}
