namespace RavoView;

/// <summary>A station card of the market overview: label, (floors) throughput and share, and the assigned manager's skill.</summary>
public sealed class RavoManagerOverviewItem : RavoManagerSkillCard
{
    /// <summary>Avatar frame.</summary>
    public Image? m_ImgAvatorBG;
    /// <summary>Station label.</summary>
    public Text? m_TxtType;
    /// <summary>Skill group, shown with a manager.</summary>
    public GameObject? m_GOSkill;
    /// <summary>Floor figures group.</summary>
    public GameObject? m_GOTotal;
    /// <summary>Floor throughput.</summary>
    public Text? m_TxtTotal;
    /// <summary>Floor share of the section total.</summary>
    public Text? m_TxtPercent;
    /// <summary>Currency icon.</summary>
    public Image? m_cashIconImg;
    /// <summary>Station type.</summary>
    public ManagerType mManagerType;
    /// <summary>Floor cards: the floor's row.</summary>
    public RavoWorkerData? mCurrentWorkerData;
    /// <summary>Floor number from 1 (1 for checkout and elevator).</summary>
    public int WorkerLayer = 1;
    /// <summary>Floor cards: the section total at creation.</summary>
    public double WorkerTotal;

    private RavoManagerData? _totalManager;

    private protected override Image? AvatarFrame => m_ImgAvatorBG;

    private protected override bool SkillAllowed => true;

    /// <summary>Binds the card to a station and its manager (or none).</summary>
    public void InitView(RavoManagerData? manager, ManagerType type, int layer)
    {
        WorkerLayer = layer;
        mManagerType = type;
        if (mCurrentManagerData != null) mCurrentManagerData.OnSkillCoroutineAction -= OnSkillCoroutineAction;
        mCurrentManagerData = manager;
        InitTypeText();
        InitTotalCreate();
        if (manager != null)
        {
            manager.OnSkillCoroutineAction += OnSkillCoroutineAction;
            m_GOSkill?.SetActive(true);
            RefreshUI();
        }
        else m_GOSkill?.SetActive(false);
        SetCashIconImg();
    }

    /// <summary>Station label with its level.</summary>
    public void InitTypeText()
    {
        if (m_TxtType == null) return;
        var m = RavoUserDataController.Instance.GetUserData();
        string text;
        switch (mManagerType)
        {
            case ManagerType.Worker:
                var floors = m.WorkerDataModle.WorkerDataList;
                var lv = floors != null && WorkerLayer >= 1 && WorkerLayer <= floors.Count ? floors[WorkerLayer - 1].WorkerLevel : 1;
                text = UpgradeServices.T("Manager_Tip_4") + " " + WorkerLayer.ToString(CultureInfo.InvariantCulture) + " " + UpgradeServices.T("Manager_Tip_5") + " " +
                       lv.ToString(CultureInfo.InvariantCulture);
                break;
            case ManagerType.Elevator:
                text = UpgradeServices.T("Manager_Tip_3") + " " + UpgradeServices.T("Manager_Tip_5") + " " +
                       (m.ElevatorDataModel.ElevatorData?.ElevatorLevel ?? 1).ToString(CultureInfo.InvariantCulture);
                break;
            default:
                text = UpgradeServices.T("Manager_Tip_2") + " " + UpgradeServices.T("Manager_Tip_5") + " " +
                       (m.CustomerDataModel.CustomerData?.CustomerLevel ?? 1).ToString(CultureInfo.InvariantCulture);
                break;
        }
        m_TxtType.Value = text;
    }

    /// <summary>Floor cards show their throughput and share; the others hide the figures.</summary>
    public void InitTotalCreate()
    {
        if (mManagerType != ManagerType.Worker)
        {
            m_GOTotal?.SetActive(false);
            return;
        }

        if (_totalManager != null) _totalManager.OnSkillEffectChange -= RefreshTotalCreate;
        _totalManager = mCurrentManagerData;
        if (_totalManager != null) _totalManager.OnSkillEffectChange += RefreshTotalCreate;
        var floors = RavoUserDataController.Instance.GetUserData().WorkerDataModle.WorkerDataList;
        mCurrentWorkerData = floors != null && WorkerLayer >= 1 && WorkerLayer <= floors.Count ? floors[WorkerLayer - 1] : null;
        m_GOTotal?.SetActive(true);
        RefreshTotalCreate();
    }

    /// <summary>The floor's throughput and its share of the total the card was created with.</summary>
    public void RefreshTotalCreate()
    {
        if (!IsAlive || mCurrentWorkerData == null) return;
        var v = mCurrentWorkerData.GetTotalCreater(mCurrentManagerData);
        if (m_TxtTotal != null) m_TxtTotal.Value = GameUtil.NumberUnit.MinifyFormat(v) + "/s";
        if (m_TxtPercent != null) m_TxtPercent.Value = PercentText(v, WorkerTotal);
    }

    /// <summary>A share as "0.##%", at least 0.01%.</summary>
    public static string PercentText(double value, double total)
    {
        var share = total > 0 ? value / total : 0;
        if (double.IsNaN(share)) share = 0;
        return Math.Max(share, 0.0001).ToString("0.##%", CultureInfo.InvariantCulture);
    }

    private protected override void OnSkillStarting() => EventLogger.LogEvent("dialog_overview", "action", "activate");

    private protected override ManagerType TrackedType(RavoManagerData m) => mManagerType;

    /// <summary>Countdown tick: as the list card, and a skill started elsewhere disables this card's button at once.</summary>
    public void OnSkillCoroutineAction(int seconds)
    {
        if (!Ticking(seconds, out var m)) return;
        if (BarFrame is { ActiveSelf: false } frame)
        {
            frame.SetActive(true);
            RefreshSkillButton();
        }
        ShowTick(m, seconds);
        if (m_BtnSkill != null && m_BtnSkill.Interactable) RefreshSkillButton();
    }

    /// <summary>Currency icon of the current area.</summary>
    public void SetCashIconImg()
    {
        var icon = SpriteLoadHelper.GetCashIconSprite();
        if (icon != null && m_cashIconImg != null) m_cashIconImg.Sprite = icon;
    }

    /// <summary>Drops the subscriptions.</summary>
    protected override void OnDestroy()
    {
        if (mCurrentManagerData != null) mCurrentManagerData.OnSkillCoroutineAction -= OnSkillCoroutineAction;
        if (_totalManager != null) _totalManager.OnSkillEffectChange -= RefreshTotalCreate;
    }
}
