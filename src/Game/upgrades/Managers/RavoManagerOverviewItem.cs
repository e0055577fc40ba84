namespace RavoView;

/// <summary>A station card of the market overview: label, (floors) throughput and share, and the assigned manager's skill.</summary>
public sealed class RavoManagerOverviewItem : Behaviour
{
    /// <summary>Avatar frame.</summary>
    public Image? m_ImgAvatorBG;
    /// <summary>Skill icon.</summary>
    public Image? m_ImgSkill;
    /// <summary>Name.</summary>
    public Text? m_TxtName;
    /// <summary>Level.</summary>
    public Text? m_TxtLevel;
    /// <summary>Skill tip.</summary>
    public Text? m_TxtSkillTip;
    /// <summary>Skill time.</summary>
    public Text? m_TxtSkillTime;
    /// <summary>Skill value.</summary>
    public Text? m_TxtSkillValue;
    /// <summary>Skill name.</summary>
    public Text? m_TxtSkillName;
    /// <summary>Start the skill.</summary>
    public Button? m_BtnSkill;
    /// <summary>Countdown bar; its parent is the bar's frame.</summary>
    public Image? m_ImageProgress;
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
    /// <summary>The avatar object shown.</summary>
    public GameObject? m_ObjAvator;
    /// <summary>Station type.</summary>
    public ManagerType mManagerType;
    /// <summary>The assigned manager or null.</summary>
    public RavoManagerData? mCurrentManagerData;
    /// <summary>Floor cards: the floor's row.</summary>
    public RavoWorkerData? mCurrentWorkerData;
    /// <summary>Floor number from 1 (1 for checkout and elevator).</summary>
    public int WorkerLayer = 1;
    /// <summary>Floor cards: the section total at creation.</summary>
    public double WorkerTotal;

    private RavoManagerData? _totalManager;

    private GameObject? BarFrame => m_ImageProgress?.Transform.Parent?.GameObject;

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

    /// <summary>Face and skill status of the manager.</summary>
    public void RefreshUI()
    {
        var m = mCurrentManagerData;
        if (m == null) return;
        ManagerFace.DrawFace(m, m_TxtName, m_TxtLevel, m_ImgAvatorBG, m_TxtSkillValue, m_TxtSkillName);
        RefreshSkillStatus();
        RefreshSkillButton();
    }

    /// <summary>Skill status as on the list card.</summary>
    public void RefreshSkillStatus()
    {
        var m = mCurrentManagerData;
        if (m == null) return;
        ManagerFace.ShowSkillStatus(m, m_TxtSkillValue, m_TxtSkillName, m_TxtSkillTime, m_TxtSkillTip, m_ImageProgress);
    }

    /// <summary>The skill button: interactable exactly while the skill is ready.</summary>
    public void RefreshSkillButton()
    {
        var m = mCurrentManagerData;
        if (m != null && m_BtnSkill != null) ManagerFace.ShowSkillButton(m, m_BtnSkill, m_ImgSkill, allowed: true, StartSkill);
    }

    private void StartSkill()
    {
        var m = mCurrentManagerData;
        if (m == null || m_BtnSkill == null || !m_BtnSkill.Interactable) return;
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        EventLogger.LogEvent("dialog_overview", "action", "activate");
        m_BtnSkill.Interactable = false;
        ManagerFace.SetSprite(m_ImgSkill, ManagerFace.EffectIcon(m.SkillEffectId, false));
        UpgradeServices.StartSkill(m);
        UpgradeServices.Track("activate_manager", mManagerType.ToString());
    }

    /// <summary>Countdown tick: as the list card, and a skill started elsewhere disables this card's button at once.</summary>
    public void OnSkillCoroutineAction(int seconds)
    {
        if (!IsAlive) return;
        var m = mCurrentManagerData;
        if (m == null) return;
        if (seconds == 0)
        {
            RefreshSkillStatus();
            RefreshSkillButton();
            return;
        }

        if (BarFrame is { ActiveSelf: false } frame)
        {
            frame.SetActive(true);
            RefreshSkillButton();
        }
        ManagerFace.ShowSkillTick(m, seconds, m_TxtSkillValue, m_TxtSkillName, m_TxtSkillTime, m_TxtSkillTip, m_ImageProgress);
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
