using System.Buffers;

namespace RavoView;

/// <summary>The market floor at the top of the column: shop picture, door, shelf and desk, the customers, the checkout queue and the tap that makes a waiting customer pay.</summary>
public sealed class RavoCustomerView : Behaviour
{
    /// <summary>Local x of the right door wing when closed (the left wing mirrors it).</summary>
    public const float DOOR_CLOSE_POSX = 66.0f;

    /// <summary>Local x of the right door wing when open.</summary>
    public const float DOOR_OPEN_POSX = 195.0f;

    /// <summary>Every customer, regular and bus, in creation order.</summary>
    public List<RavoCustomer> mCustomersList = new();

    /// <summary>The customer looks built in this market that nobody wears now.</summary>
    public RavoCustomerLooks Looks { get; } = new();

    /// <summary>Number of regular customers created.</summary>
    public int mCustomerNum;

    /// <summary>A checkout manager is assigned; new customers take it as their automatic flag.</summary>
    public bool mIsSetManager;

    /// <summary>The tap target of the market.</summary>
    public Button? m_WorkingBtn;

    /// <summary>Handed to every customer.</summary>
    public RavoCashierDesk? m_CashierDesk;

    /// <summary>The market pile.</summary>
    public RavoGoodsStoragePlace? m_GoodsStoragePlace;

    /// <summary>The customers' parent outside.</summary>
    public Transform? m_CustomerOutDoorContainer;

    /// <summary>The customers' parent in the back row.</summary>
    public Transform? m_CustomerBackContainer;

    /// <summary>The customers' parent in the front row.</summary>
    public Transform? m_CustomerFrontContainer;

    /// <summary>The shared shopping bar's fill.</summary>
    public Transform? m_progressTra;

    /// <summary>The shared shopping bar.</summary>
    public GameObject? m_progressObj;

    /// <summary>The left door wing.</summary>
    public Transform? m_TransDoorLeft;

    /// <summary>The right door wing.</summary>
    public Transform? m_TransDoorRight;

    /// <summary>Parent of the shelf.</summary>
    public RectTransform? m_RTFShelfContainer;

    // Customers start and stop listening all through play; kept as lists, as adding to or taking from an event
    // delegate makes a new one each time.
    private readonly List<Action<RectTransform>> _waitListeners = new(), _moveListeners = new();

    /// <summary>Raised when a customer starts waiting.</summary>
    public event Action<RectTransform>? WaitAction
    {
        add => Listen(_waitListeners, value);
        remove => Unlisten(_waitListeners, value);
    }

    /// <summary>Raised when the paying customer leaves the queue.</summary>
    public event Action<RectTransform>? MoveAction
    {
        add => Listen(_moveListeners, value);
        remove => Unlisten(_moveListeners, value);
    }

    private static void Listen(List<Action<RectTransform>> listeners, Action<RectTransform>? listener)
    {
        if (listener != null) listeners.Add(listener);
    }

    private static void Unlisten(List<Action<RectTransform>> listeners, Action<RectTransform>? listener)
    {
        var i = listener == null ? -1 : listeners.LastIndexOf(listener);
        if (i >= 0) listeners.RemoveAt(i);
    }

    // Every listener at the time of the call hears it, as with an event, even those a listener removes meanwhile.
    private static void Raise(List<Action<RectTransform>> listeners, RectTransform rt)
    {
        var n = listeners.Count;
        if (n == 0) return;
        var heard = ArrayPool<Action<RectTransform>>.Shared.Rent(n);
        listeners.CopyTo(heard);
        try
        {
            for (var i = 0; i < n; i++) heard[i](rt);
        }
        finally
        {
            Array.Clear(heard, 0, n);
            ArrayPool<Action<RectTransform>>.Shared.Return(heard);
        }
    }

    /// <summary>The checkout queue, head first.</summary>
    public List<RectTransform> WaitingQueue = new();

    /// <summary>x of the last place in the queue.</summary>
    public float LastWaitPosX { get; set; }

    /// <summary>The running door moves.</summary>
    public Tween? leftDoorTweener, rightDoorTweener;

    /// <summary>Customers for whom the door is open.</summary>
    public HashSet<GameObject> waittingForDoor = new();

    /// <summary>Seconds for a full opening or closing.</summary>
    public float mDoorDuration = 0.5f;

    /// <summary>The pending close.</summary>
    public ScheduledCall mCloseDoorCoroutine;

    private Action? _closeDoor;

    /// <summary>Market background.</summary>
    public Image? m_ImgMarketBg;

    /// <summary>Street background.</summary>
    public Image? m_ImgOutSideBg;

    /// <summary>Manager seat.</summary>
    public Image? m_ImgManager;

    /// <summary>Door frame.</summary>
    public Image? m_ImgDoorBg;

    /// <summary>Left door wing art.</summary>
    public Image? m_ImgDoorLeft;

    /// <summary>Right door wing art.</summary>
    public Image? m_ImgDoorRight;

    /// <summary>Door mask art.</summary>
    public Image? m_ImgDoorMask;

    /// <summary>The TV icon.</summary>
    public Image? m_ImgTVIcon;

    /// <summary>The cashier desk.</summary>
    public Image? m_ImgCashierDesk;

    /// <summary>The shelf.</summary>
    public RavoShelfBase? mShelfBase;

    private RavoManagerData? _listenedManager;

    private static RavoUserDataController C => RavoUserDataController.Instance;

    protected override void Awake()
    {
        RavoGuideTriggers.OfferHint(GuideHint.Customer, ShowCustomerGuide);
        C.OnMoveToCurrentTaskShowArrow += OnMoveToCurrentTaskShowArrow;
        C.OnDoAddBusCustomers += AddOnceCustomer;
        C.OnStartAdsBoostEffect += OnStartAdsBoostEffect;
        C.OnFinishAdsBoostEffect += OnFinishAdsBoostEffect;
        RavoWorldSprites.SetCity(m_ImgMarketBg, "rv_market_bg");
        RavoWorldSprites.SetCity(m_ImgOutSideBg, "rv_market_outside_bg");
        RavoWorldSprites.SetArea(m_ImgManager, "rv_person_empty");
        RavoWorldSprites.SetCity(m_ImgDoorBg, "rv_market_door_bg", true);
        RavoWorldSprites.SetCity(m_ImgDoorLeft, "rv_market_door_left");
        RavoWorldSprites.SetCity(m_ImgDoorRight, "rv_market_door_right");
        RavoWorldSprites.SetCity(m_ImgDoorMask, "rv_market_door_right");
        RavoWorldSprites.SetCity(m_ImgTVIcon, "rv_game_tv_icon", true);
        RavoWorldSprites.SetCity(m_ImgCashierDesk, "rv_cashier_desk_img");
    }

    protected override void Start()
    {
        var shelf = RavoWorldTemplates.CityTemplate("Shelf")?.Instantiate(m_RTFShelfContainer);
        mShelfBase = shelf?.GetComponent<RavoShelfBase>();
        // The pile's fill and the customers' faces change in the middle of play: their pictures are loaded now.
        mShelfBase?.LoadStatusPicturesAhead();
        RavoCustomer.LoadFacesAhead();
        var row = SavedRow();
        if (row != null)
        {
            mDoorDuration = DoorDuration(row);
            for (var i = 0; i < row.CustomersNum; i++) AddNewCustomer(row, false);
        }
        RavoGuideTriggers.Report(GuideMoment.CheckoutSetUp, -1, ElevatorFirstFinish);
        m_WorkingBtn?.OnClick.AddListener(WorkingBtnListener);
        OnCustomerManagerChanged(0, 0);
        ShowShelf();
        if (m_GoodsStoragePlace != null) m_GoodsStoragePlace.OnTxtChanged += OnPileChanged;
        C.OnCustomerUpgrade += OnLevelUp;
        C.OnCustomerManagerChanged += OnCustomerManagerChanged;
        RavoBuffDataController.Instance.OnSkillChanged += OnSkillChanged;
    }

    /// <summary>
    /// Builds the checkout's shelf and a customer ahead, asleep, so the start of the first checkout only places them: built
    /// there, they were half of that start.
    /// </summary>
    public static void PrepareAhead()
    {
        RavoWorldTemplates.CityTemplate("Shelf")?.Prepare();
        RavoWorldTemplates.GameTemplate(RavoWorldTemplates.CustomerPath)?.Prepare();
    }

    private static RavoCustomerData? SavedRow() => C.GetUserData().CustomerDataModel.CustomerData;

    private static RavoManagerData? Manager => C.GetUserData().ManagerDataModel.AssignCustomerManagerData;

    private static float DoorDuration(RavoCustomerData row)
    {
        var rows = RavoStateTables.Tables.CustomerDataList;
        var baseRate = rows.Count > 0 ? rows[0].CustomerWalkingSpeedRate : 1f;
        var ratio = row.GetCustomerWalkingSpeedRate(Manager) / (baseRate > 0 ? baseRate : 1f);
        return ratio > 0 ? 0.5f / ratio : 0.5f;
    }

    private void ElevatorFirstFinish()
    {
        EnterMarket();
        if (C.GetUserCommonData().GuideOnceDataModel.GetGuidState(RavoConstKey.RavoGuideItemKey.RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER) == GuideState.Complete) return;
        if (mCustomersList.Count > 0) mCustomersList[0].InitGuide();
        WaitAction -= OnFirstAccount;
        WaitAction += OnFirstAccount;
    }

    // The first customer to wait at the checkout moves the tap-the-checkout guide on to its tap.
    private void OnFirstAccount(RectTransform waiter)
    {
        WaitAction -= OnFirstAccount;
        RavoGuideTriggers.Report(GuideMoment.CustomerAtCheckout, -1, PrepareFirstCustomerFinishShopping);
        EnterMarket();
    }

    private void PrepareFirstCustomerFinishShopping()
    {
        if (m_WorkingBtn == null) return;
        m_WorkingBtn.OnClick.RemoveListener(ReportGuidedTap);
        m_WorkingBtn.OnClick.AddListener(ReportGuidedTap);
    }

    private void ReportGuidedTap()
    {
        m_WorkingBtn?.OnClick.RemoveListener(ReportGuidedTap);
        RavoGuideTriggers.Report(GuideMoment.CheckoutTapped);
    }

    /// <summary>Creates one customer from a checkout level row.</summary>
    public RavoCustomer? AddNewCustomer(RavoCustomerData row, bool isDestroy)
    {
        var obj = RavoWorldTemplates.GameTemplate(RavoWorldTemplates.CustomerPath)?.Instantiate(m_CustomerOutDoorContainer);
        var customer = obj?.GetComponent<RavoCustomer>();
        if (customer == null) return null;
        customer._CashierDesk = m_CashierDesk;
        customer._PickUpPlace = m_GoodsStoragePlace;
        customer._CustomerOutDoorContainer = m_CustomerOutDoorContainer;
        customer._CustomerBackContainer = m_CustomerBackContainer;
        customer._CustomerFrontContainer = m_CustomerFrontContainer;
        customer._CustomerView = this;
        customer.IsDestroy = isDestroy;
        customer.IsAuto = mIsSetManager;
        customer.RefreshData(row);
        // Resting customers wait out of sight until they walk in.
        if (customer.State == CustomerState.NotWork) customer.GameObject.SetActive(false);
        mCustomersList.Add(customer);
        if (!isDestroy) mCustomerNum++;
        return customer;
    }

    /// <summary>Adds bus customers, who walk in at once.</summary>
    public void AddOnceCustomer(int number)
    {
        var row = SavedRow();
        if (row == null) return;
        for (var i = 0; i < number; i++)
        {
            var c = AddNewCustomer(row, true);
            if (c is { State: CustomerState.NotWork }) c.EnterMarket();
        }
    }

    /// <summary>Lets every resting customer walk in.</summary>
    public void EnterMarket()
    {
        foreach (var c in mCustomersList.ToArray())
            if (c.State == CustomerState.NotWork) c.EnterMarket();
    }

    /// <summary>Removes and destroys one customer.</summary>
    public void RemoveCustomer(RavoCustomer customer)
    {
        if (!customer.IsAlive) return;
        mCustomersList.Remove(customer);
        if (customer.m_RectTransform != null) RemoveFromQueue(customer.m_RectTransform);
        customer.Transform.SetParent(null, false);
        GameObject.Destroy(customer.GameObject);
    }

    /// <summary>Takes a customer's place out of the queue wherever it stands; the places behind it close up.</summary>
    public bool RemoveFromQueue(RectTransform rt)
    {
        var i = WaitingQueue.IndexOf(rt);
        if (i < 0) return false;
        WaitingQueue.RemoveAt(i);
        if (WaitingQueue.Count > 0) LastWaitPosX += rt.Width;
        return true;
    }

    /// <summary>A customer reached the door: open it (again) from where the wings are.</summary>
    public void OpenDoor(GameObject customer)
    {
        mCloseDoorCoroutine.Cancel();
        mCloseDoorCoroutine = default;
        waittingForDoor.Add(customer);
        StopDoors();
        if (m_TransDoorLeft == null || m_TransDoorRight == null) return;
        var duration = Math.Max(0f, mDoorDuration * (DOOR_OPEN_POSX - m_TransDoorRight.LocalPosition.X) / 129f);
        leftDoorTweener = MoveDoor(_leftDoorMoves, m_TransDoorLeft, -DOOR_OPEN_POSX, duration);
        rightDoorTweener = MoveDoor(_rightDoorMoves, m_TransDoorRight, DOOR_OPEN_POSX, duration);
    }

    // Each wing keeps its moves and plays a free one: a new move often starts in the same pass the last one stopped.
    private readonly List<ReplayTweener<float>> _leftDoorMoves = new(), _rightDoorMoves = new();

    private void StopDoors()
    {
        if (leftDoorTweener is ReplayTweener<float> l) l.Stop();
        else leftDoorTweener?.Kill();
        if (rightDoorTweener is ReplayTweener<float> r) r.Stop();
        else rightDoorTweener?.Kill();
    }

    private static ReplayTweener<float> MoveDoor(List<ReplayTweener<float>> moves, Transform wing, float x, float duration)
    {
        for (var i = 0; i < moves.Count; i++)
        {
            var m = moves[i];
            if (!m.IsActive) moves.RemoveAt(i--); // killed with the view's tweens
            else if (!m.IsBusy && m.Replay(x, duration)) return m;
        }
        var made = DoorMove(wing);
        made.Replay(x, duration);
        moves.Add(made);
        return made;
    }

    // Apart, so the lambdas' capture of the wing is made only when a move is (a captured parameter is captured on entry).
    private static ReplayTweener<float> DoorMove(Transform wing)
    {
        var made = new ReplayTweener<float>(() => wing.LocalPosition.X, v => wing.LocalPosition = wing.LocalPosition with { X = v }, static (p, q, t) => p + (q - p) * t);
        made.SetEase(Ease.Linear).SetTarget(wing);
        return made;
    }

    /// <summary>A customer passed the door; the last one lets it close.</summary>
    public void OnCustomerEnterDoor(GameObject customer)
    {
        waittingForDoor.Remove(customer);
        if (waittingForDoor.Count > 0) return;
        mCloseDoorCoroutine.Cancel();
        mCloseDoorCoroutine = Schedule(Delay.Seconds(mDoorDuration), _closeDoor ??= CloseDoor);
    }

    private void CloseDoor()
    {
        mCloseDoorCoroutine = default;
        StopDoors();
        if (m_TransDoorLeft == null || m_TransDoorRight == null) return;
        var duration = Math.Max(0f, (m_TransDoorRight.LocalPosition.X - DOOR_CLOSE_POSX) / 129f * mDoorDuration);
        leftDoorTweener = MoveDoor(_leftDoorMoves, m_TransDoorLeft, -DOOR_CLOSE_POSX, duration);
        rightDoorTweener = MoveDoor(_rightDoorMoves, m_TransDoorRight, DOOR_CLOSE_POSX, duration);
    }

    /// <summary>A customer waits: it joins the queue (once) and the others hear of it.</summary>
    public void OnCustomerWait(RectTransform rt)
    {
        if (!WaitingQueue.Contains(rt))
        {
            WaitingQueue.Add(rt);
            var x = rt.LocalPosition.X;
            if (x < LastWaitPosX || WaitingQueue.Count == 1) LastWaitPosX = x;
        }
        Raise(_waitListeners, rt);
    }

    /// <summary>The paying customer leaves the queue (its own place, wherever it stands) and the others move up.</summary>
    public void OnCustomerMove(RectTransform payer)
    {
        RemoveFromQueue(payer);
        Raise(_moveListeners, payer);
    }

    // Shopping sequences of the shared bar, replayed; several customers may be shopping at once.
    private readonly List<ShopStep> _shopSteps = new();

    /// <summary>Starts the shared shopping bar: fills it in <paramref name="time"/> seconds, then hides it and calls back.</summary>
    public ReplaySequence ShowLoadingProgress(float time, Action? afterFinished, float startValue)
    {
        var step = IdleShopStep();
        var seq = step.Seq;
        seq.Replay();
        seq.SetTarget(null).SetTimeBase(TimeBase.Scaled).OnUpdate(null);
        if (m_progressTra != null && m_progressObj != null)
        {
            // A new fill takes the bar over: the fills still running leave it alone from now on.
            if (m_progressObj.ActiveSelf)
                foreach (var other in _shopSteps)
                    if (other != step && other.Seq.IsRunning) other.SilenceBar(m_progressTra);
            m_progressTra.LocalScale = new Vector3(startValue, 1f, 1f);
            m_progressObj.SetActive(true);
            seq.Append(step.BarTween(m_progressTra, time));
        }
        else seq.AppendInterval(time);
        step.Bar = m_progressObj;
        step.After = afterFinished;
        seq.AppendCallback(step.Done);
        return seq;
    }

    private ShopStep IdleShopStep()
    {
        for (var i = 0; i < _shopSteps.Count; i++)
        {
            var s = _shopSteps[i];
            if (!s.Seq.IsActive)
            {
                // Killed with the customer it played for: build it again.
                s = _shopSteps[i] = new ShopStep();
                return s;
            }
            if (!s.Seq.IsBusy) return s;
        }
        var made = new ShopStep();
        _shopSteps.Add(made);
        return made;
    }

    private sealed class ShopStep
    {
        public readonly ReplaySequence Seq = new();
        public readonly Action Done;
        public GameObject? Bar;
        public Action? After;
        private ReplayTweener<float>? _fill;
        private Transform? _fillOf;

        public ShopStep() => Done = Finish;

        private void Finish()
        {
            Bar?.SetActive(false);
            After?.Invoke();
        }

        public ReplayTweener<float> BarTween(Transform tr, float time)
        {
            if (_fill == null || _fillOf != tr || _fill.IsHeld || !_fill.Retarget(1f, time))
            {
                _fillOf = tr;
                _fill = Fill(tr);
                _fill.Retarget(1f, time);
            }
            return _fill;
        }

        // Apart, so the lambdas' capture of the bar is made only when a tween is (a captured parameter is captured on entry).
        private static ReplayTweener<float> Fill(Transform tr)
        {
            var fill = new ReplayTweener<float>(() => tr.LocalScale.X, v => tr.LocalScale = tr.LocalScale with { X = v }, static (a, b, t) => a + (b - a) * t);
            fill.SetEase(Ease.Linear).SetTarget(tr);
            return fill;
        }

        public void SilenceBar(Transform tr)
        {
            if (_fillOf == tr) _fill?.Silence();
        }
    }

    /// <summary>The tap: the first waiting customer in the queue pays, one payment at a time.</summary>
    public void WorkingBtnListener()
    {
        KWSound.PlaySound("RavoButtonSound", 1f, false, 0f);
        EventLogger.LogEvent("main_scene", "click", "sale");
        foreach (var c in mCustomersList)
            if (c.State == CustomerState.Accounting) return;
        foreach (var rt in WaitingQueue)
        {
            var c = rt.GameObject.GetComponent<RavoCustomer>();
            if (c is not { State: CustomerState.Waiting }) continue;
            c.DoWorking();
            return;
        }
        // Nobody is paying and nobody waits: the tap is answered with a word instead of nothing.
        RavoGuideTriggers.ShowHint(m_ImgCashierDesk?.RectTransform, GuideHintLook.TalkOnly, RavoGameView.Localized("Unforce_Guide_Tip_5"));
    }

    /// <summary>Checkout upgrade, or a skill of its manager turned on or off: new speeds, and more customers when the level brings them.</summary>
    public void OnLevelUp()
    {
        var row = SavedRow();
        if (row == null) return;
        mDoorDuration = DoorDuration(row);
        foreach (var c in mCustomersList.ToArray()) c.RefreshData(row);
        while (mCustomerNum < row.CustomersNum)
        {
            var c = AddNewCustomer(row, false);
            if (c == null) break;
            if (c.State == CustomerState.NotWork) c.EnterMarket();
        }
    }

    /// <summary>A research skill changed; income skills refresh the customers.</summary>
    public void OnSkillChanged(int id, SkillType type, int lv)
    {
        if (!type.IsIncomeType()) return;
        var row = SavedRow();
        if (row == null) return;
        foreach (var c in mCustomersList.ToArray()) c.RefreshData(row);
    }

    /// <summary>A checkout manager was assigned or removed: customers pay on their own, starting with the first one waiting.</summary>
    public void OnCustomerManagerChanged(int back, int former)
    {
        var manager = Manager;
        if (!ReferenceEquals(manager, _listenedManager))
        {
            if (_listenedManager != null) _listenedManager.OnSkillEffectChange -= OnLevelUp;
            _listenedManager = manager;
            if (manager != null) manager.OnSkillEffectChange += OnLevelUp;
        }
        mIsSetManager = manager != null;
        foreach (var c in mCustomersList) c.IsAuto = mIsSetManager;
        if (!mIsSetManager) return;
        foreach (var rt in WaitingQueue)
        {
            var c = rt.GameObject.GetComponent<RavoCustomer>();
            if (c == null) continue;
            if (c.State == CustomerState.Accounting) return;
            if (c.State != CustomerState.Waiting) continue;
            c.DoWorking();
            return;
        }
    }

    private void OnPileChanged(double last, double current) => ShowShelf();

    private void ShowShelf()
    {
        var row = SavedRow();
        var per = row?.GetBuyPerCustomer(Manager) ?? 0;
        var amount = m_GoodsStoragePlace?.CurrentAmount ?? 0;
        var ratio = per > 0 ? amount / per : amount > 0 ? double.PositiveInfinity : 0;
        var status = ratio > 6 ? ShelfStatus.Goods4 : ratio > 3 ? ShelfStatus.Goods3 : ratio > 1 ? ShelfStatus.Goods2 : ratio > 0 ? ShelfStatus.Goods1 : ShelfStatus.Empty;
        mShelfBase?.SetStatus(status);
    }

    /// <summary>The fast-checkout boost makes the desk glow.</summary>
    public void OnStartAdsBoostEffect(RewardAdsType type, int time)
    {
        if (type == RewardAdsType.FAST_CUSTOMER && m_ImgCashierDesk != null)
            m_ImgCashierDesk.Material = new Engine.Rendering.Material(Engine.Rendering.Material.FlowLight) { Name = "Material/Shader/FlowLight_Desk" };
    }

    /// <summary>The fast-checkout boost ended.</summary>
    public void OnFinishAdsBoostEffect(RewardAdsType type)
    {
        if (type == RewardAdsType.FAST_CUSTOMER && m_ImgCashierDesk != null) m_ImgCashierDesk.Material = null;
    }

    /// <summary>A reward task about serving customers points at the cashier desk.</summary>
    public void OnMoveToCurrentTaskShowArrow(int layer, RewardTaskType taskType)
    {
        if (taskType == RewardTaskType.CustomerCheckout) RavoGuideTriggers.ShowHint(m_ImgCashierDesk?.RectTransform, GuideHintLook.TaskArrow);
    }

    /// <summary>Idle hint: while, without a manager, a customer waits for a tap, the desk says so; otherwise the elevator is asked.</summary>
    public bool ShowCustomerGuide()
    {
        if (!mIsSetManager)
            foreach (var c in mCustomersList)
                if (c.State == CustomerState.Waiting)
                {
                    RavoGuideTriggers.ShowHint(m_ImgCashierDesk?.RectTransform, GuideHintLook.ArrowWithTalk, RavoGameView.Localized("Unforce_Guide_Tip_1"));
                    return true;
                }
        return RavoGuideTriggers.AskHint(GuideHint.Elevator);
    }

    protected override void OnDestroy()
    {
        if (m_GoodsStoragePlace != null) m_GoodsStoragePlace.OnTxtChanged -= OnPileChanged;
        C.OnCustomerUpgrade -= OnLevelUp;
        C.OnCustomerManagerChanged -= OnCustomerManagerChanged;
        C.OnMoveToCurrentTaskShowArrow -= OnMoveToCurrentTaskShowArrow;
        C.OnDoAddBusCustomers -= AddOnceCustomer;
        C.OnStartAdsBoostEffect -= OnStartAdsBoostEffect;
        C.OnFinishAdsBoostEffect -= OnFinishAdsBoostEffect;
        RavoBuffDataController.Instance.OnSkillChanged -= OnSkillChanged;
        if (_listenedManager != null) _listenedManager.OnSkillEffectChange -= OnLevelUp;
        RavoGuideTriggers.OfferHint(GuideHint.Customer, null);
    }
}
