namespace RavoView;

/// <summary>The whole market at a glance: every station's throughput and manager, and one button to start every ready skill.</summary>
public sealed class RavoMarketOverviewView : RavoBasePopupUIView
{
    /// <summary>Activate all.</summary>
    public Button? m_BtnActiveAll;
    /// <summary>Currency icon of the checkout section.</summary>
    public Image? m_cash1IconImg;
    /// <summary>Currency icon of the elevator section.</summary>
    public Image? m_cash2IconImg;
    /// <summary>Currency icon of the floors section.</summary>
    public Image? m_cash3IconImg;
    /// <summary>Run when the popup closes; set by the opener.</summary>
    public Action? AfterCloseMarketView;

    private readonly List<RavoManagerData> _listened = new();

    /// <summary>Creation: sound, log, the back button, activate-all and the icons.</summary>
    protected override void Awake()
    {
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN);
        EventLogger.LogEvent("dialog_overview", "action", "use");
        SetUIName(RavoViewPrefabName.RAVO_MARKETOVERVIEW);
        InitActiveBtnEvent();
        InitActiveBtn();
        SetCashIconImg();
    }

    /// <summary>Every assigned manager in station order: checkout, elevator, floors.</summary>
    public static List<RavoManagerData> AssignedManagers()
    {
        var list = new List<RavoManagerData>();
        var m = RavoUserDataController.Instance.GetUserData();
        var mm = m.ManagerDataModel;
        if (mm.AssignCustomerManagerData != null) list.Add(mm.AssignCustomerManagerData);
        if (mm.AssignElevatorManagerData != null) list.Add(mm.AssignElevatorManagerData);
        for (var i = 0; i < RavoWorkerDataModel.MaxFloors; i++)
            if (mm.AssignWorkerManagerDataList.TryGetValue(i, out var w) && w != null) list.Add(w);
        return list;
    }

    /// <summary>Binds activate-all and follows every assigned manager's skill.</summary>
    public void InitActiveBtnEvent()
    {
        m_BtnActiveAll?.OnClick.AddListener(ActiveAllManager);
        foreach (var m in AssignedManagers())
        {
            m.OnSkillEffectChange += InitActiveBtn;
            _listened.Add(m);
        }
    }

    /// <summary>Activate-all works exactly when some assigned manager is ready.</summary>
    public void InitActiveBtn()
    {
        if (!IsAlive || m_BtnActiveAll == null) return;
        m_BtnActiveAll.Interactable = AssignedManagers().Any(m => m.SkillEffectTime == 0);
    }

    /// <summary>Starts every assigned manager's skill; running countdowns only re-announce themselves.</summary>
    public void ActiveAllManager()
    {
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        EventLogger.LogEvent("dialog_overview", "action", "activate_all");
        UpgradeServices.Track("click_activate_all", "");
        foreach (var m in AssignedManagers()) UpgradeServices.StartSkill(m);
        InitActiveBtn();
    }

    /// <summary>The three section icons.</summary>
    public void SetCashIconImg()
    {
        var icon = SpriteLoadHelper.GetCashIconSprite();
        if (icon == null) return;
        foreach (var img in new[] { m_cash1IconImg, m_cash2IconImg, m_cash3IconImg })
            if (img != null) img.Sprite = icon;
    }

    /// <summary>The opener's callback, then the closing sound.</summary>
    public override void CloseAction()
    {
        AfterCloseMarketView?.Invoke();
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE);
    }

    /// <summary>Drops the subscriptions.</summary>
    protected override void OnDestroy()
    {
        foreach (var m in _listened) m.OnSkillEffectChange -= InitActiveBtn;
    }
}
