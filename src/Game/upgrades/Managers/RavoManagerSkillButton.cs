namespace RavoView;

/// <summary>
/// A station's skill button: starts the assigned manager's skill and shows ready, active (overlay filling up as the time
/// runs out) or cooling down (fully covered), with the seconds left.
/// </summary>
public sealed class RavoManagerSkillButton : Behaviour
{
    /// <summary>Seconds left.</summary>
    public Text? m_TxtTime;
    /// <summary>The station's manager slot whose figure follows the skill.</summary>
    public RavoManagerButton? m_RavoManagerButton;
    /// <summary>The skill button.</summary>
    public Button? m_BtnSkill;
    /// <summary>Station type (a template setting).</summary>
    public ManagerType mManagerType = ManagerType.Worker;
    /// <summary>The time box.</summary>
    public GameObject? m_GOTime;
    /// <summary>The skill icon group, shown while a manager is assigned.</summary>
    public GameObject? m_GOSkill;
    /// <summary>The overlay over the button (filled).</summary>
    public Image? m_BGFront;
    /// <summary>The effect icon.</summary>
    public Image? m_SkillIcon;
    /// <summary>The assigned manager followed.</summary>
    public RavoManagerData? mCurrentManagerData;
    /// <summary>The floor (from 1) of a floor's button.</summary>
    public int WorkerLayer = 1;

    private bool _bound;

    /// <summary>Creation: the time box art; checkout and elevator buttons bind themselves.</summary>
    protected override void Awake()
    {
        if (m_GOTime?.GetComponent<Image>() is { } box && Runtime.HasCurrent)
        {
            var s = RavoAreaResLoadHelper.Instance.LoadSprite(RavoAreaResLoadHelper.Atl_GameView, "rv_game_text_bg");
            if (s != null) box.Sprite = s;
        }
        if (mManagerType != ManagerType.Worker) InitView();
    }

    /// <summary>Binds the button to its station's manager and draws it.</summary>
    public void InitView()
    {
        InitManagerData();
        RefreshUI();
    }

    /// <summary>Reads the assigned manager, subscribes the station's manager-changed event once, and the manager's events.</summary>
    public void InitManagerData()
    {
        mCurrentManagerData = UpgradePricing.AssignedManager(mManagerType, WorkerLayer);
        if (!_bound)
        {
            var c = RavoUserDataController.Instance;
            switch (mManagerType)
            {
                case ManagerType.Worker: c.OnWorkerManagerChanged += OnWorkerManagerChanged; break;
                case ManagerType.Elevator: c.OnElevatorManagerChanged += OnElevatorManagerChanged; break;
                default: c.OnCustomerManagerChanged += OnCustomerManagerChanged; break;
            }
            c.OnMoveToCurrentTaskShowArrow += OnMoveToCurrentTaskShowArrow;
            _bound = true;
        }
        InitManagerSkillEvent();
    }

    /// <summary>Subscribes the manager's countdown and skill changes.</summary>
    public void InitManagerSkillEvent()
    {
        var m = mCurrentManagerData;
        if (m == null) return;
        m.OnSkillCoroutineAction -= OnSkillCoroutineAction;
        m.OnSkillEffectChange -= OnSkillEffectChange;
        m.OnSkillCoroutineAction += OnSkillCoroutineAction;
        m.OnSkillEffectChange += OnSkillEffectChange;
    }

    /// <summary>Drops the two manager subscriptions.</summary>
    public void DelectSkillCoroutineAction()
    {
        var m = mCurrentManagerData;
        if (m == null) return;
        m.OnSkillCoroutineAction -= OnSkillCoroutineAction;
        m.OnSkillEffectChange -= OnSkillEffectChange;
    }

    /// <summary>Icon, figure, the one start handler, then the state of the countdown.</summary>
    public void RefreshUI()
    {
        var m = mCurrentManagerData;
        if (m != null) ManagerFace.SetSprite(m_SkillIcon, "rv_manager_skill_tab_" + m.SkillEffectId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        m_GOSkill?.SetActive(m != null);
        // Without a manager there is no skill to start: no button is drawn that would not answer a tap.
        m_BtnSkill?.GameObject.SetActive(m != null);
        if (m == null) m_GOTime?.SetActive(false);
        m_RavoManagerButton?.RefreshSkillUI(m);
        if (m_BtnSkill != null)
        {
            m_BtnSkill.OnClick.RemoveAllListeners();
            m_BtnSkill.OnClick.AddListener(OnStart);
            m_BtnSkill.Interactable = false;
        }
        var s = m?.SkillEffectTime ?? 0;
        RefreshSkillButton(s);
        RefreshSkillTimeText(Math.Abs(s));
    }

    /// <summary>Button and overlay by the manager's countdown.</summary>
    public void RefreshSkillButton(int seconds)
    {
        var m = mCurrentManagerData;
        if (m == null || m_BtnSkill == null) return;
        var t = m.SkillEffectTime;
        if (t != 0)
        {
            m_BtnSkill.Interactable = false;
            var fill = t > 0 && m.SkillActiveTime > 0 ? 1f - (float)t / m.SkillActiveTime : 1f;
            if (m_BGFront != null) m_BGFront.FillAmount = Math.Clamp(fill, 0f, 1f);
            return;
        }

        if (m_TxtTime != null) m_TxtTime.Value = "";
        m_GOTime?.SetActive(false);
        if (m_BGFront != null) m_BGFront.FillAmount = 0;
        m_BtnSkill.Interactable = true;
    }

    /// <summary>Shows the seconds left; nothing for 0.</summary>
    public void RefreshSkillTimeText(int seconds)
    {
        if (seconds == 0) return;
        m_GOTime?.SetActive(true);
        if (m_TxtTime != null) m_TxtTime.Value = ManagerFace.SkillTimeText(seconds);
    }

    /// <summary>Countdown tick.</summary>
    public void OnSkillCoroutineAction(int seconds)
    {
        if (!IsAlive) return;
        RefreshSkillButton(seconds);
        RefreshSkillTimeText(Math.Abs(seconds));
    }

    /// <summary>The skill turned on or off: the figure follows.</summary>
    public void OnSkillEffectChange()
    {
        if (IsAlive) m_RavoManagerButton?.RefreshSkillUI(mCurrentManagerData);
    }

    /// <summary>The checkout's manager changed.</summary>
    public void OnCustomerManagerChanged(int insertIndex, int removeIndex) => Rebind();

    /// <summary>The elevator's manager changed.</summary>
    public void OnElevatorManagerChanged(int insertIndex, int removeIndex) => Rebind();

    /// <summary>A floor's manager changed; only this floor's button follows.</summary>
    public void OnWorkerManagerChanged(int layer, int insertIndex, int removeIndex)
    {
        if (layer == WorkerLayer) Rebind();
    }

    private void Rebind()
    {
        if (!IsAlive) return;
        DelectSkillCoroutineAction();
        mCurrentManagerData = UpgradePricing.AssignedManager(mManagerType, WorkerLayer);
        InitManagerSkillEvent();
        RefreshUI();
    }

    private void OnStart()
    {
        var m = mCurrentManagerData;
        if (m == null || m_BtnSkill == null || !m_BtnSkill.Interactable) return;
        m_BtnSkill.Interactable = false;
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        EventLogger.LogEvent("main_scene", "click", "manager_skills");
        UpgradeServices.Track("activate_manager", mManagerType.ToString());
        UpgradeServices.StartSkill(m);
    }

    // A task to start a skill points at every skill that is ready (on its floor, when the task names one).
    private void OnMoveToCurrentTaskShowArrow(int layer, RewardTaskType type)
    {
        if (type != RewardTaskType.ActivateManagerSkill || m_BtnSkill == null || mCurrentManagerData is not { SkillEffectTime: 0 }) return;
        if (layer > 0 && (mManagerType != ManagerType.Worker || layer != WorkerLayer)) return;
        RavoGuideTriggers.ShowHint(m_BtnSkill.GameObject.RectTransform, GuideHintLook.TaskArrow);
    }

    /// <summary>Drops the manager's and the station's subscriptions.</summary>
    protected override void OnDestroy()
    {
        DelectSkillCoroutineAction();
        var c = RavoUserDataController.Instance;
        c.OnWorkerManagerChanged -= OnWorkerManagerChanged;
        c.OnElevatorManagerChanged -= OnElevatorManagerChanged;
        c.OnCustomerManagerChanged -= OnCustomerManagerChanged;
        c.OnMoveToCurrentTaskShowArrow -= OnMoveToCurrentTaskShowArrow;
    }
}
