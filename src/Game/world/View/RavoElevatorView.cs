namespace RavoView;

/// <summary>The elevator station: wires the floor piles and the market pile to the elevator, takes the taps and switches automatic mode with the manager.</summary>
public sealed class RavoElevatorView : Behaviour
{
    /// <summary>The unlocked floor views, in floor order.</summary>
    public List<RavoWorkerView> _WorkerViewList = new();

    /// <summary>The market pile.</summary>
    public RavoGoodsStoragePlace? m_GoodsStoragePlace;

    /// <summary>The tap target of the station.</summary>
    public Button? m_WorkingBtn;

    /// <summary>The producer.</summary>
    public RavoElevator? m_Elevator;

    /// <summary>Parent for a tutorial icon.</summary>
    public RectTransform? m_GuideContainerTra;

    /// <summary>Station background.</summary>
    public Image? m_ImgBg;

    /// <summary>Amount background.</summary>
    public Image? m_ImgMoneyBg;

    /// <summary>Manager seat: empty, or the assigned manager.</summary>
    public Image? m_ImgManager;

    /// <summary>Cash icon of the market pile.</summary>
    public Image? m_ImgMoneyIcon;

    /// <summary>The elevator shaft.</summary>
    public Image? m_ImgElevator;

    /// <summary>Upgrade button art.</summary>
    public Image? m_ImgUpgradeBtn;

    private RavoManagerData? _listenedManager;

    private static RavoUserDataController C => RavoUserDataController.Instance;

    protected override void Awake()
    {
        RavoGuideTriggers.OfferHint(GuideHint.Elevator, ShowElevatorGuide);
        RavoGuideTriggers.OfferHint(GuideHint.Worker, ShowWorkerGuide);
        RavoWorldSprites.SetCity(m_ImgBg, "rv_elevator_manage");
        RavoWorldSprites.SetArea(m_ImgMoneyBg, "rv_game_text_bg");
        RavoWorldSprites.SetArea(m_ImgManager, "rv_person_empty");
        RavoWorldSprites.Set(m_ImgMoneyIcon, RavoWorldSprites.CashIcon());
        RavoWorldSprites.SetCity(m_ImgElevator, "rv_elevator_img_bg");
        RavoWorldSprites.SetArea(m_ImgUpgradeBtn, "rv_upgrade_bt");
    }

    /// <summary>Starts the station once the first floor views exist: piles, rates, manager, tap and events.</summary>
    public void InitElevator()
    {
        if (m_Elevator == null) return;
        foreach (var view in _WorkerViewList)
            if (view._GoodsStoragePlace != null) m_Elevator._PickUpPlaceList.Add(view._GoodsStoragePlace);
        m_Elevator._DropOffPlace = m_GoodsStoragePlace;
        m_GoodsStoragePlace?.ShowElevatorStorageData();
        m_Elevator.Init();
        MeasureFloorStops();
        var row = C.GetUserData().ElevatorDataModel.ElevatorData;
        if (row != null) m_Elevator.RefreshData(row);
        OnElevatorManagerChanged(0, 0);
        m_WorkingBtn?.OnClick.AddListener(WorkingBtnListener);
        m_Elevator.OnFinishOnceWork += OnFirstFinishWork;
        if (RavoGuideTriggers.Ask(GuideQuestion.WaitsForCongestedFloors)) C.OnGoodsStored += OnGoodsStored;
        if (RavoGuideTriggers.Ask(GuideQuestion.WaitsForOverfullPile)) C.OnElevatorStoreCashChanged += OnElevatorStoreCashChanged;
        C.OnElevatorUpgrade += OnLevelUp;
        C.OnElevatorManagerChanged += OnElevatorManagerChanged;
        RavoBuffDataController.Instance.OnSkillChanged += OnSkillChanged;
        // Hidden until the tutorial lets the player meet it; without a forced step that is at once.
        m_Elevator.GameObject.SetActive(false);
        RavoGuideTriggers.Report(GuideMoment.ElevatorSetUp, -1, PrepareFirstClickElevatorGuide);
    }

    /// <summary>
    /// The cab's stops come from where the floor views really are: floor 0's centre in the cab's parent space, and the
    /// distance to the next floor view, so the cab meets every floor whatever the floor template's height.
    /// </summary>
    public void MeasureFloorStops()
    {
        var cabParent = m_Elevator?.Transform.Parent;
        if (m_Elevator == null || cabParent == null) return;
        Transform? group = _WorkerViewList.Count > 0 ? _WorkerViewList[0].Transform.Parent : null;
        if (group == null || group.ChildCount == 0) return;
        float Y(Transform t) => cabParent.InverseTransformPoint2(t.TransformPoint2(Vector2.Zero)).Y;
        var first = Y(group.GetChild(0));
        var pitch = group.ChildCount > 1 ? first - Y(group.GetChild(1)) : m_Elevator.mWorkerViewHeight;
        if (pitch > 0f) m_Elevator.SetFloorStops(first, pitch);
    }

    private void PrepareFirstClickElevatorGuide()
    {
        var state = C.GetUserCommonData().GuideOnceDataModel.GetGuidState(RavoConstKey.RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_CLICK_ELEVATOR);
        if (state != GuideState.Complete && m_WorkingBtn != null)
        {
            m_WorkingBtn.OnClick.RemoveListener(ReportGuidedTap);
            m_WorkingBtn.OnClick.AddListener(ReportGuidedTap);
        }
        m_Elevator?.GameObject.SetActive(true);
    }

    private void ReportGuidedTap()
    {
        m_WorkingBtn?.OnClick.RemoveListener(ReportGuidedTap);
        RavoGuideTriggers.Report(GuideMoment.ElevatorTapped);
    }

    /// <summary>Goods were stored on a floor: too many waiting for the elevator's load brings the upgrade-the-elevator guide.</summary>
    public void OnGoodsStored()
    {
        var m = C.GetUserData();
        var loadMax = m.ElevatorDataModel.ElevatorData.LoadMax;
        if (loadMax <= 0) return;
        var sum = 0d;
        foreach (var amount in m.WorkerDataModle.WorkerStoreCashList)
            if (amount > 0) sum += amount;
        if (sum / loadMax <= 10) return;
        C.OnGoodsStored -= OnGoodsStored;
        RavoGuideTriggers.Report(GuideMoment.FloorsCongested);
    }

    /// <summary>The market pile changed: too much for the checkout's customers brings the upgrade-the-checkout guide.</summary>
    public void OnElevatorStoreCashChanged(double last, double current)
    {
        var buy = C.GetUserData().CustomerDataModel.CustomerData.BuyPerCustomer;
        if (buy <= 0 || m_GoodsStoragePlace == null || m_GoodsStoragePlace.CurrentAmount / buy <= 10) return;
        C.OnElevatorStoreCashChanged -= OnElevatorStoreCashChanged;
        RavoGuideTriggers.Report(GuideMoment.PileOverfull);
    }

    /// <summary>A floor was bought: its pile joins the elevator's round.</summary>
    public void OnUnlockNewFloor(RavoWorkerView view)
    {
        if (_WorkerViewList.Contains(view) || m_Elevator == null) return;
        _WorkerViewList.Add(view);
        if (view._GoodsStoragePlace != null) m_Elevator._PickUpPlaceList.Add(view._GoodsStoragePlace);
        var market = C.GetUserCommonData().CurrentIndex;
        // A manager may be hired before the first floor exists; this restarts the loop that stopped for lack of piles.
        if (view.CurFloorIndex == 0 && market > 1 && m_Elevator.IsAuto && !m_Elevator.IsWorking) m_Elevator.DoWorking();
    }

    /// <summary>The tap: one cycle, unless the elevator is already working or there is nothing to carry.</summary>
    public void WorkingBtnListener()
    {
        KWSound.PlaySound("RavoButtonSound", 1f, false, 0f);
        var e = m_Elevator;
        EventLogger.LogEvent("main_scene", "click", "elevator");
        if (e == null || e.IsWorking) return;
        if (e.IsAuto)
        {
            e.DoWorking();
            return;
        }
        foreach (var view in _WorkerViewList)
            if (view._GoodsStoragePlace is { CurrentAmount: > 0 })
            {
                e.DoWorking();
                return;
            }
        RavoGuideTriggers.ShowHint(Cab, GuideHintLook.TalkOnly, RavoGameView.Localized("Unforce_Guide_Tip_8"));
    }

    private RectTransform? Cab => m_Elevator?.GameObject.Transform as RectTransform;

    /// <summary>An elevator manager was assigned or removed.</summary>
    public void OnElevatorManagerChanged(int back, int former)
    {
        var e = m_Elevator;
        if (e == null) return;
        var manager = C.GetUserData().ManagerDataModel.AssignElevatorManagerData;
        if (!ReferenceEquals(manager, _listenedManager))
        {
            if (_listenedManager != null) _listenedManager.OnSkillEffectChange -= OnLevelUp;
            _listenedManager = manager;
            if (manager != null) manager.OnSkillEffectChange += OnLevelUp;
        }
        if (manager != null)
        {
            e.IsAuto = true;
            if (!e.IsWorking) e.DoWorking();
        }
        else e.IsAuto = false;
    }

    /// <summary>Elevator upgrade, or a skill of its manager turned on or off: new rates from the next move or load.</summary>
    public void OnLevelUp()
    {
        var row = C.GetUserData().ElevatorDataModel.ElevatorData;
        if (row != null) m_Elevator?.RefreshData(row);
    }

    /// <summary>A research skill changed; income skills refresh the rates.</summary>
    public void OnSkillChanged(int id, SkillType type, int lv)
    {
        if (type.IsIncomeType()) OnLevelUp();
    }

    private void OnFirstFinishWork()
    {
        if (m_Elevator != null) m_Elevator.OnFinishOnceWork -= OnFirstFinishWork;
        m_GoodsStoragePlace?.ShowElevatorStorageData();
        RavoGuideTriggers.Report(GuideMoment.ElevatorFirstTrip);
    }

    /// <summary>Idle hint: when a floor pile waits for the elevator, the elevator says what it can bring up; otherwise the floors are asked.</summary>
    public bool ShowElevatorGuide()
    {
        var e = m_Elevator;
        if (e != null && !e.IsAuto && !e.IsWorking && e.GameObject.ActiveInHierarchy)
            for (var i = _WorkerViewList.Count - 1; i >= 0; i--)
                if (_WorkerViewList[i]._GoodsStoragePlace is { CurrentAmount: > 0 })
                {
                    var goods = RavoGoodsManager.Instance.GetGoodsName(_WorkerViewList[i].CurFloorIndex);
                    RavoGuideTriggers.ShowHint(Cab, GuideHintLook.ArrowWithTalk, Format(RavoGameView.Localized("Unforce_Guide_Tip_4"), goods));
                    return true;
                }
        return RavoGuideTriggers.AskHint(GuideHint.Worker);
    }

    /// <summary>Idle hint of the floors, from the last floor up: the first one without a manager and with an empty pile asks for a tap (the first floor) or a manager.</summary>
    public bool ShowWorkerGuide()
    {
        for (var i = _WorkerViewList.Count - 1; i >= 0; i--)
        {
            var floor = _WorkerViewList[i];
            if (!floor.IsUnlocked || floor.mIsSetManager || floor._GoodsStoragePlace is { CurrentAmount: > 0 }) continue;
            if (floor.CurFloorIndex == 0)
            {
                if (floor.mWorkersList.Count == 0 || floor.mWorkersList.Any(w => w.IsWorking)) return false;
                var name = floor.m_TxtName?.Value ?? "";
                RavoGuideTriggers.ShowHint(floor.mWorkersList[0].GameObject.Transform as RectTransform, GuideHintLook.ArrowWithTalk,
                    RavoGameView.Localized("Unforce_Guide_Tip_2") + name + "!");
                return true;
            }
            if (floor.m_ImgManagerBg is not { } seat || !seat.GameObject.ActiveInHierarchy) return false;
            RavoGuideTriggers.ShowHint(seat.RectTransform, GuideHintLook.ArrowWithTalk, RavoGameView.Localized("Unforce_Guide_Tip_3"));
            return true;
        }
        return false;
    }

    private static string Format(string text, string value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, value);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    protected override void OnDestroy()
    {
        C.OnElevatorUpgrade -= OnLevelUp;
        C.OnElevatorManagerChanged -= OnElevatorManagerChanged;
        C.OnGoodsStored -= OnGoodsStored;
        C.OnElevatorStoreCashChanged -= OnElevatorStoreCashChanged;
        RavoBuffDataController.Instance.OnSkillChanged -= OnSkillChanged;
        if (_listenedManager != null) _listenedManager.OnSkillEffectChange -= OnLevelUp;
        RavoGuideTriggers.OfferHint(GuideHint.Elevator, null);
        RavoGuideTriggers.OfferHint(GuideHint.Worker, null);
    }
}
