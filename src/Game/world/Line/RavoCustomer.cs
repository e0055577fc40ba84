namespace RavoView;

/// <summary>One shopper: walks in through the door, takes goods at the shelf, queues, pays at the desk and walks out, as a state machine of tween steps.</summary>
public sealed class RavoCustomer : RavoBaseProducer
{
    /// <summary>In the street, where a customer starts and rests.</summary>
    public static readonly Vector2 CUSTOMER_START_POSTION = new(380, -46);

    /// <summary>In front of the door.</summary>
    public static readonly Vector2 CUSTOMER_START_ENTER_POSTION = new(214, -46);

    /// <summary>In the doorway.</summary>
    public static readonly Vector2 CUSTOMER_CROSS_DOOR_POSTION = new(143.2f, -80);

    /// <summary>Just inside, back row.</summary>
    public static readonly Vector2 CUSTOMER_ENTERED_POSTION = new(37, -131);

    /// <summary>At the shelf, end of the back row.</summary>
    public static readonly Vector2 CUSTOMER_MOVE_BACK_POSTION = new(-380, -131);

    /// <summary>Start of the front row.</summary>
    public static readonly Vector2 CUSTOMER_MOVE_FRONT_POSTION = new(-409, -297);

    /// <summary>At the cashier desk.</summary>
    public static readonly Vector2 CUSTOMER_SETTLE_ACCOUNT_POSTION = new(377, -297);

    /// <summary>The exit.</summary>
    public static readonly Vector2 CUSTOMER_GET_OUT_POSTION = new(596, -297);

    /// <summary>Random source of the avatars; seeded so that runs repeat.</summary>

    /// <summary>The carried amount, shown only while carrying.</summary>
    public Text? m_CurrentAmountText;

    /// <summary>Parent of the avatar.</summary>
    public Transform? m_CustomerContent;

    /// <summary>The bubble above the customer (angry face, or the tutorial mark).</summary>
    public GameObject? m_ImgAngryObj;

    /// <summary>The bubble's icon, which shakes for ever.</summary>
    public Transform? m_TraAngryIcon;

    /// <summary>The desk that pays.</summary>
    public RavoCashierDesk? _CashierDesk;

    /// <summary>The market pile.</summary>
    public RavoGoodsStoragePlace? _PickUpPlace;

    /// <summary>Parent while outside.</summary>
    public Transform? _CustomerOutDoorContainer;

    /// <summary>Parent from the door to the shelf.</summary>
    public Transform? _CustomerBackContainer;

    /// <summary>Parent from the shelf to the exit.</summary>
    public Transform? _CustomerFrontContainer;

    /// <summary>The market view.</summary>
    public RavoCustomerView? _CustomerView;

    /// <summary>True for a bus customer: carries a fifth, takes a random avatar and is removed at the exit.</summary>
    public bool IsDestroy;

    /// <summary>Walking in.</summary>
    public string WalkAnim = "walk";

    /// <summary>Walking empty-handed.</summary>
    public string WalkAngryAnim = "walk_angry";

    /// <summary>Walking with an empty cart (not played).</summary>
    public string WalkWithCarAnim = "walk_car";

    /// <summary>Walking with a full cart.</summary>
    public string WalkWithCarFullAnim = "walk_mancar";

    /// <summary>Standing with an empty cart (not played).</summary>
    public string IdleWithCarAnim = "car_standby";

    /// <summary>Standing with a full cart.</summary>
    public string IdleWithCarFullAnim = "mancar_standby";

    /// <summary>The current avatar.</summary>
    public SkeletonGraphic? mSkeletonGraphic;

    /// <summary>Avatar number worn; -1 at creation.</summary>
    public int m_CurCustomerIndex = -1;

    /// <summary>Time scale of walking clips.</summary>
    public float mWalkAnimRate = 1f;

    /// <summary>Time scale of standing clips.</summary>
    public float mIdleAnimRate = 1f;

    /// <summary>The running move or progress; killed before each new step.</summary>
    public Tween? mSenquence;

    /// <summary>Length of the reference path.</summary>
    public float mAllDistance;

    /// <summary>Own rectangle, also the customer's token in the queue.</summary>
    public RectTransform? m_RectTransform;

    /// <summary>Current state.</summary>
    public CustomerState State = CustomerState.NotWork;

    /// <summary>The target of the walk to the queue's tail (the state value while in <see cref="CustomerState.GoToTail"/>).</summary>
    public Vector2 QueueTailTarget { get; set; }

    /// <summary>Goods already handled (the state value while shopping and paying).</summary>
    public double HandledGoods { get; set; }

    /// <summary>The current state's value: the tail target while going to the tail, the goods handled while shopping or paying, else null.</summary>
    public object? mCurrentStateValue => State switch
    {
        CustomerState.GoToTail => QueueTailTarget,
        CustomerState.Shopping or CustomerState.Accounting => HandledGoods,
        _ => null,
    };

    /// <summary>The checkout level row in use.</summary>
    public RavoCustomerData? mCurrentCustomerData;

    /// <summary>Cash icon beside the amount.</summary>
    public Image? m_ImgCashIcon;

    /// <summary>The face inside the bubble.</summary>
    public Image? m_ImgEmojiIcon;

    private bool _tookFromPool;
    private double _cashCredited;
    private GameObject? _avatar;
    private RavoCustomerLooks? _ownLooks;

    // A market's customers share the looks nobody wears; a customer outside a market keeps its own.
    private RavoCustomerLooks Looks => _CustomerView?.Looks ?? (_ownLooks ??= new RavoCustomerLooks());
    private Action? _toEntering, _toEntered, _toShop, _toShopping, _shoppingDone, _toWaiting, _atDesk, _completeCheckout, _atExit;

    private static RavoUserDataController C => RavoUserDataController.Instance;

    protected override void Awake()
    {
        m_RectTransform ??= Transform as RectTransform;
        mAllDistance = CUSTOMER_START_POSTION.X - CUSTOMER_START_ENTER_POSTION.X
                       + Vector2.Distance(CUSTOMER_START_ENTER_POSTION, CUSTOMER_ENTERED_POSTION)
                       + (CUSTOMER_ENTERED_POSTION.X - CUSTOMER_MOVE_BACK_POSTION.X)
                       + (CUSTOMER_GET_OUT_POSTION.X - CUSTOMER_MOVE_FRONT_POSTION.X);
        RavoWorldSprites.Set(m_ImgCashIcon, RavoWorldSprites.CashIcon());
        m_TraAngryIcon?.TweenShakeScale(1f, 0.3f, 8, 90f).SetLoops(-1).SetEase(Ease.Linear);
        // Customers are made under the loading screen; their amount first shows at the checkout, in the middle of play.
        m_CurrentAmountText?.LayOutAhead();
    }

    private const string FaceAtlas = "UIBase";
    private const string AngryFace = "rv_customer_angry";
    private const string GuideFace = "rv_customer_guide";

    /// <summary>Loads the faces of the bubble ahead, so the first customer to show one loads nothing.</summary>
    public static void LoadFacesAhead()
    {
        RavoWorldSprites.LoadAhead(RavoWorldSprites.UiSprite(FaceAtlas, AngryFace));
        RavoWorldSprites.LoadAhead(RavoWorldSprites.UiSprite(FaceAtlas, GuideFace));
    }

    private float Width => m_RectTransform?.Width ?? 0f;

    private Vector2 Pos => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    private bool Carrying => CurrentAmountCarried > 0;

    /// <summary>Takes the rates of a checkout level row and the assigned checkout manager, then restarts the current step with them.</summary>
    public void RefreshData(RavoCustomerData row)
    {
        mCurrentCustomerData = row;
        var manager = C.GetUserData().ManagerDataModel.AssignCustomerManagerData;
        var walk = row.GetCustomerWalkingSpeedRate(manager);
        MoveTime = 20f / walk;
        LoadAmountPerSecond = row.GetShoppingSpeed(manager);
        Capacity = row.GetBuyPerCustomer(manager) / (IsDestroy ? 5 : 1);
        var rows = RavoStateTables.Tables.CustomerDataList;
        var baseRate = rows.Count > 0 && rows[0].CustomerWalkingSpeedRate > 0 ? rows[0].CustomerWalkingSpeedRate : walk;
        mWalkAnimRate = walk / baseRate;
        mIdleAnimRate = manager.SkillPace(ManagerEffectName.CustomerLoadingSpeed);
        UpdateWorkFlow();
    }

    /// <summary>Enters when resting; not used by the game.</summary>
    public void TryEnterMarket()
    {
        if (State == CustomerState.NotWork) EnterMarket();
    }

    /// <summary>Shows the tutorial mark.</summary>
    public void InitGuide() => m_ImgAngryObj?.SetActive(true);

    /// <summary>Paying: runs the accounting step.</summary>
    public override void CurrentWorkflow(Action? afterFinished) => Accounting();

    /// <summary>Enters the market again once resting.</summary>
    public override void DetermineIsAuto()
    {
        if (State == CustomerState.NotWork) EnterMarket();
    }

    /// <summary>Runs the current state's step again with the current values.</summary>
    public void UpdateWorkFlow()
    {
        switch (State)
        {
            case CustomerState.WalkOutdoor: EnterMarket(); break;
            case CustomerState.EnteringMarket: EnteringMarket(); break;
            case CustomerState.EnteredMarket: EnteredMarket(); break;
            case CustomerState.GoToShop: GoToShop(); break;
            case CustomerState.Shopping: Shopping(); break;
            case CustomerState.GoToTail: GoToTail(QueueTailTarget); break;
            case CustomerState.Waiting: Waiting(); break;
            case CustomerState.GoToAccount: GoToAccount(); break;
            case CustomerState.Accounting: Accounting(); break;
            case CustomerState.GetOut: GetOut(null); break;
        }
    }

    private float Leg(float length) => MoveTime * Math.Max(length, 0f) / mAllDistance;

    private void Kill()
    {
        // The steps' sequences are replayed, not rebuilt: stopping one keeps it for a later step.
        if (mSenquence is ReplaySequence replay) replay.Stop();
        else mSenquence?.Kill();
        mSenquence = null;
    }

    private ReplayTweener<double>? _shopProgress, _payProgress;
    private Func<double>? _getProgress;
    private Action<double>? _setProgress;

    // The goods handled so far follow the bar; each of the two bar steps keeps its own tween of them.
    private ReplayTweener<double> Progress(ref ReplayTweener<double>? held, double end, float time)
    {
        if (held == null || held.IsHeld || !held.Retarget(end, time))
        {
            held = new ReplayTweener<double>(_getProgress ??= () => HandledGoods, _setProgress ??= v => HandledGoods = v, LerpDouble);
            held.SetEase(Ease.Linear);
            held.Retarget(end, time);
        }
        return held;
    }

    private void Walk(Vector2 target, float length, Action next)
    {
        Kill();
        mSenquence = Move(target, Leg(length), next);
    }

    /// <summary>Step 1: from the street towards the door.</summary>
    public void EnterMarket()
    {
        var fresh = State == CustomerState.NotWork;
        if (fresh)
        {
            var guided = C.GetUserCommonData().GuideOnceDataModel.GetGuidState("RAVO_GUIDE_KEY_FIRST_CLICK_CUSTOMER") == GuideState.Complete;
            RavoWorldSprites.Set(m_ImgEmojiIcon, RavoWorldSprites.UiSprite(FaceAtlas, guided ? AngryFace : GuideFace));
            ChooseAvatar();
            if (_CustomerView != null)
            {
                _CustomerView.WaitAction -= _onWait ??= WaitActionlistener;
                _CustomerView.MoveAction -= _onMove ??= MoveActionlistener;
                _CustomerView.WaitAction += _onWait ??= WaitActionlistener;
                _CustomerView.MoveAction += _onMove ??= MoveActionlistener;
            }
            var front = FrontMost(_CustomerOutDoorContainer, largest: true);
            GameObject.SetActive(true);
            Transform.SetParent(_CustomerOutDoorContainer, false);
            var start = CUSTOMER_START_POSTION;
            if (front != null)
            {
                var half = (Width + front.Width) / 2f;
                if (CUSTOMER_START_POSTION.X - front.LocalPosition.X < half) start = new Vector2(front.LocalPosition.X + half, start.Y);
            }
            Transform.LocalPosition = new Vector3(start, 0f);
            m_CurrentAmountText?.Transform.Parent?.GameObject.SetActive(false);
            Transform.LocalScale = Vector3.Zero;
            // Shown a frame late and mirrored: customers face left on the way in.
            Schedule(Delay.Frames(1), _faceLeft ??= FaceLeft);
        }
        Play(WalkAnim, mWalkAnimRate);
        State = CustomerState.WalkOutdoor;
        IsWorking = true;
        Walk(CUSTOMER_START_ENTER_POSTION, Pos.X - CUSTOMER_START_ENTER_POSTION.X, _toEntering ??= EnteringMarket);
    }

    private Action? _faceLeft, _moveUpQueue;

    private void FaceLeft() => Transform.LocalScale = new Vector3(-1, 1, 1);

    private void ChooseAvatar()
    {
        int number;
        var pool = RavoStateTables.Tables.CustomerIndexList;
        _tookFromPool = false;
        if (!IsDestroy && pool.Count > 0)
        {
            var k = RavoDice.Instance.Customers.Next(pool.Count);
            number = pool[k];
            pool.RemoveAt(k);
            _tookFromPool = true;
        }
        else
        {
            // Bus customers, and regular ones beyond the five looks, wear a random look.
            number = RavoDice.Instance.Customers.Next(5);
        }
        if (number == m_CurCustomerIndex && _avatar is { IsAlive: true }) return;
        var takenOff = _avatar;
        TakeOffLook();
        m_CurCustomerIndex = number;
        // A look worn before is put on again, as it was made: every round changes the look, and building one is costly.
        var look = Looks.Take(number, m_CustomerContent);
        if (look != null)
        {
            if (look.Transform.Parent != m_CustomerContent) SwapLooks(look, takenOff);
            look.SetActive(true);
            look.Transform.SetAsLastSibling();
            mSkeletonGraphic = look.GetComponentInChildren<SkeletonGraphic>(true);
            mSkeletonGraphic?.Skeleton?.SetToSetupPose();
        }
        else
        {
            look = RavoWorldTemplates.AreaTemplate("CustomerAvatar" + number.ToString(CultureInfo.InvariantCulture))?.Instantiate(m_CustomerContent);
            mSkeletonGraphic = look?.GetComponentInChildren<SkeletonGraphic>(true);
        }
        _avatar = look;
    }

    // The look taken off goes where the one put on lay, so no customer gathers the market's spare looks under it
    // (its children would outgrow their room, mid-round, when one more came).
    private void SwapLooks(GameObject look, GameObject? takenOff)
    {
        var from = look.Transform.Parent;
        if (from != null && takenOff is { IsAlive: true } && takenOff.Transform.Parent == m_CustomerContent && !ReferenceEquals(takenOff, look))
            takenOff.Transform.SetParent(from, false);
        look.Transform.SetParent(m_CustomerContent, false);
    }

    private void TakeOffLook()
    {
        if (_avatar == null) return;
        _avatar.SetActive(false);
        Looks.Put(m_CurCustomerIndex, _avatar);
        _avatar = null;
    }

    private static RectTransform? FrontMost(Transform? container, bool largest)
    {
        if (container == null) return null;
        RectTransform? best = null;
        for (var i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i);
            if (!child.GameObject.ActiveSelf || child is not RectTransform rt) continue;
            if (best == null || (largest ? rt.LocalPosition.X > best.LocalPosition.X : rt.LocalPosition.X < best.LocalPosition.X)) best = rt;
        }
        return best;
    }

    /// <summary>Step 2: through the door (the view opens it).</summary>
    public void EnteringMarket()
    {
        if (State != CustomerState.EnteringMarket)
        {
            State = CustomerState.EnteringMarket;
            _CustomerView?.OpenDoor(GameObject);
        }
        Play(WalkAnim, mWalkAnimRate);
        Walk(CUSTOMER_CROSS_DOOR_POSTION, Vector2.Distance(Pos, CUSTOMER_CROSS_DOOR_POSTION), _toEntered ??= EnteredMarket);
    }

    /// <summary>Step 3: just inside (the view may close the door).</summary>
    public void EnteredMarket()
    {
        if (State != CustomerState.EnteredMarket)
        {
            State = CustomerState.EnteredMarket;
            Transform.SetParent(_CustomerBackContainer, false);
            _CustomerView?.OnCustomerEnterDoor(GameObject);
        }
        Play(WalkAnim, mWalkAnimRate);
        Walk(CUSTOMER_ENTERED_POSTION, Vector2.Distance(Pos, CUSTOMER_ENTERED_POSTION), _toShop ??= GoToShop);
    }

    /// <summary>Step 4: along the back row to the shelf.</summary>
    public void GoToShop()
    {
        State = CustomerState.GoToShop;
        Play(WalkAnim, mWalkAnimRate);
        Walk(CUSTOMER_MOVE_BACK_POSTION, Pos.X - CUSTOMER_MOVE_BACK_POSTION.X, _toShopping ??= Shopping);
    }

    /// <summary>Step 5: takes goods at the shelf while the shared shopping bar fills.</summary>
    public void Shopping()
    {
        if (State != CustomerState.Shopping)
        {
            var pile = _PickUpPlace?.CurrentAmount ?? 0;
            var amount = pile > Capacity ? Capacity : pile;
            mSkeletonGraphic?.AnimationState?.SetEmptyAnimation(0, 0f);
            HandledGoods = 0;
            State = CustomerState.Shopping;
            CurrentAmountCarried = amount;
        }
        Kill();
        var duration = CurrentAmountCarried - HandledGoods;
        var time = duration < 0 || C.IsBoostCustomerOn || LoadAmountPerSecond <= 0 ? 0f : (float)(duration / LoadAmountPerSecond);
        var start = HandledGoods <= 0 || CurrentAmountCarried <= 0 ? 0f : (float)(HandledGoods / CurrentAmountCarried);
        var seq = _CustomerView?.ShowLoadingProgress(time, _shoppingDone ??= ShoppingDone, start);
        if (seq == null)
        {
            if (_ownShop == null || !_ownShop.IsActive || _ownShop.IsBusy) _ownShop = new ReplaySequence();
            seq = _ownShop;
            seq.Replay();
            seq.SetTimeBase(TimeBase.Scaled).OnUpdate(null);
            seq.AppendInterval(time).AppendCallback(_shoppingDone!);
        }
        seq.Insert(0, Progress(ref _shopProgress, CurrentAmountCarried, time));
        seq.SetTarget(this);
        mSenquence = seq;
    }

    private ReplaySequence? _ownShop;

    private void ShoppingDone()
    {
        Transform.LocalScale = Vector3.One;
        var front = FrontMost(_CustomerFrontContainer, largest: false);
        Transform.SetParent(_CustomerFrontContainer, false);
        var place = CUSTOMER_MOVE_FRONT_POSTION;
        if (front != null)
        {
            var half = (Width + front.Width) / 2f;
            if (front.LocalPosition.X - CUSTOMER_MOVE_FRONT_POSTION.X < half) place = new Vector2(front.LocalPosition.X - half, place.Y);
        }
        Transform.LocalPosition = new Vector3(place, 0f);
        var pile = _PickUpPlace;
        if (pile != null && pile.CurrentAmount <= CurrentAmountCarried) CurrentAmountCarried = Math.Max(pile.CurrentAmount, 0);
        m_ImgAngryObj?.SetActive(!Carrying);
        m_CurrentAmountText?.Transform.Parent?.GameObject.SetActive(Carrying);
        Play(WalkingClip, mWalkAnimRate);
        if (pile != null)
        {
            pile.ReduceStorageAmount(CurrentAmountCarried);
            pile.MarkCarriedAway(CurrentAmountCarried);
        }
        if (m_CurrentAmountText != null) NumberUnit.ShowMinified(m_CurrentAmountText, CurrentAmountCarried);
        if (!Carrying)
        {
            GetOut(null);
            return;
        }
        if (_CustomerView == null || _CustomerView.WaitingQueue.Count == 0) GoToAccount();
        else GoToTail(TailTarget());
    }

    private Vector2 TailTarget()
    {
        var view = _CustomerView!;
        var last = view.WaitingQueue.Count > 0 ? view.WaitingQueue[^1].Width : 0f;
        return new Vector2(view.LastWaitPosX - (last + Width) / 2f, CUSTOMER_SETTLE_ACCOUNT_POSTION.Y);
    }

    private string WalkingClip => Carrying ? WalkWithCarFullAnim : WalkAngryAnim;

    private string StandingClip => Carrying ? IdleWithCarFullAnim : WalkAngryAnim;

    /// <summary>Step 6: walks to the end of the queue.</summary>
    public void GoToTail(Vector2 target)
    {
        State = CustomerState.GoToTail;
        QueueTailTarget = target;
        Play(WalkingClip, mWalkAnimRate);
        Walk(target, target.X - Pos.X, _toWaiting ??= Waiting);
    }

    /// <summary>Step 7: waits in the queue.</summary>
    public void Waiting()
    {
        Kill();
        Play(StandingClip, mIdleAnimRate);
        if (State == CustomerState.Waiting) return;
        State = CustomerState.Waiting;
        if (m_RectTransform != null) _CustomerView?.OnCustomerWait(m_RectTransform);
    }

    /// <summary>Step 8: walks to the desk; there it waits for a tap, or pays at once with a checkout manager.</summary>
    public void GoToAccount()
    {
        Play(WalkingClip, mWalkAnimRate);
        State = CustomerState.GoToAccount;
        Walk(CUSTOMER_SETTLE_ACCOUNT_POSTION, CUSTOMER_SETTLE_ACCOUNT_POSTION.X - Pos.X, _atDesk ??= AtDesk);
    }

    private void AtDesk()
    {
        if (!Carrying)
        {
            GetOut(null);
            return;
        }
        if (!IsAuto)
        {
            Waiting();
            return;
        }
        if (m_RectTransform != null) _CustomerView?.OnCustomerWait(m_RectTransform);
        Accounting();
    }

    /// <summary>Step 9: pays, at once for a short payment, else while its own bar fills.</summary>
    public void Accounting()
    {
        var fresh = State != CustomerState.Accounting;
        if (fresh)
        {
            if (_CustomerView != null)
            {
                _CustomerView.WaitAction -= _onWait ??= WaitActionlistener;
                _CustomerView.MoveAction -= _onMove ??= MoveActionlistener;
            }
            State = CustomerState.Accounting;
            HandledGoods = 0;
        }
        Play(StandingClip, mIdleAnimRate);
        Kill();
        var num = mCurrentCustomerData?.CustomersNum ?? 1;
        var rest = CurrentAmountCarried - HandledGoods;
        var duration = rest < 0 || C.IsBoostCustomerOn || LoadAmountPerSecond <= 0 ? 0 : rest / (LoadAmountPerSecond * Math.Max(num, 1));
        if (fresh && duration < 0.5)
        {
            CompleteCheckout();
            return;
        }
        var start = CurrentAmountCarried > 0 ? (float)(HandledGoods / CurrentAmountCarried) : 0f;
        var seq = AnimateLoadingOrUnloading(duration, _completeCheckout ??= CompleteCheckout, start, null, 0f);
        seq.Insert(0, Progress(ref _payProgress, CurrentAmountCarried, (float)duration));
        mSenquence = seq;
    }

    // The sale itself is made as the customer walks out (GetOut); here the till rings and the coins burst.
    private void CompleteCheckout()
    {
        var view = _CustomerView;
        var rt = m_RectTransform;
        GetOut(view == null || rt == null ? null : _moveUpQueue ??= MoveUpQueue);
        if (!RavoWindowManager.HasPopupView()) KWSound.PlaySound("RavoCheckoutSound", 1f, false, 0f);
        if (view != null && m_CurrentAmountText != null)
        {
            var at = m_CurrentAmountText.Transform.Position;
            CashAnimController.CashExplosionAnim(new Vector2(at.X, at.Y), 0, view.GameObject, null, 1f);
        }
    }

    private void MoveUpQueue()
    {
        if (_CustomerView != null && m_RectTransform != null) _CustomerView.OnCustomerMove(m_RectTransform);
    }

    /// <summary>Step 10: walks out; on entering the state the carried goods are sold (returns the cash credited, 0 when re-entered).</summary>
    public double GetOut(Action? callback)
    {
        m_CurrentAmountText?.Transform.Parent?.GameObject.SetActive(false);
        Play(WalkingClip, mWalkAnimRate);
        Walk(CUSTOMER_GET_OUT_POSTION, CUSTOMER_GET_OUT_POSTION.X - Pos.X, _atExit ??= AtExit);
        if (State == CustomerState.GetOut) return 0;
        var carried = CurrentAmountCarried;
        var cash = _CashierDesk?.GetCash(carried, IsDestroy) ?? 0;
        if (_PickUpPlace != null)
        {
            _PickUpPlace.ClearCarriedAway(carried);
            _PickUpPlace.SaveElevatorStorageData();
        }
        CurrentAmountCarried = 0;
        if (m_CurrentAmountText != null) NumberUnit.ShowMinified(m_CurrentAmountText, 0);
        State = CustomerState.GetOut;
        _cashCredited = cash;
        callback?.Invoke();
        return cash;
    }

    private void AtExit()
    {
        // Whoever leaves takes no queue place along.
        if (m_RectTransform != null) _CustomerView?.RemoveFromQueue(m_RectTransform);
        if (IsDestroy)
        {
            // A bus customer is destroyed: its look stays with the market for the next customer who wears it.
            if (_avatar != null && _CustomerView != null) _avatar.Transform.SetParent(_CustomerView.Transform, false);
            TakeOffLook();
            _CustomerView?.RemoveCustomer(this);
            return;
        }
        if (_tookFromPool && RavoStateTables.HasTables) RavoStateTables.Tables.CustomerIndexList.Add(m_CurCustomerIndex);
        _tookFromPool = false;
        Play(WalkAnim, mWalkAnimRate);
        GameObject.SetActive(false);
        Transform.LocalPosition = new Vector3(CUSTOMER_START_POSTION, 0f);
        State = CustomerState.NotWork;
        IsWorking = false;
        m_ImgAngryObj?.SetActive(false);
        var cash = _cashCredited;
        _cashCredited = 0;
        DetermineIsAuto();
        if (cash > 0)
        {
            C.CustomerCheckout();
            RavoGuideTriggers.Report(GuideMoment.CustomerPaidAndLeft);
        }
    }

    /// <summary>A customer started waiting: one still walking to the desk or the tail lines up behind it.</summary>
    private Action<RectTransform>? _onWait, _onMove; // bound once: a customer starts and stops listening every round

    public void WaitActionlistener(RectTransform waiter)
    {
        if (!GameObject.IsAlive || Transform.Parent == null || ReferenceEquals(waiter, m_RectTransform)) return;
        if (State != CustomerState.GoToTail && State != CustomerState.GoToAccount) return;
        if (!Carrying || _CustomerView == null) return;
        if (Transform.GetSiblingIndex() < waiter.GetSiblingIndex()) return;
        if (m_RectTransform != null && _CustomerView.WaitingQueue.Contains(m_RectTransform)) return;
        GoToTail(TailTarget());
    }

    /// <summary>A customer paid and left the queue: those behind it move up one place, a new head walks to the desk.</summary>
    public void MoveActionlistener(RectTransform payer)
    {
        if (!GameObject.IsAlive || ReferenceEquals(payer, m_RectTransform)) return;
        if (State != CustomerState.GoToTail && State != CustomerState.Waiting && State != CustomerState.GoToAccount) return;
        if (!Carrying || _CustomerView == null || m_RectTransform == null) return;
        var queue = _CustomerView.WaitingQueue;
        if (queue.Count > 0 && !ReferenceEquals(queue[0], m_RectTransform))
        {
            if (queue.Contains(m_RectTransform))
            {
                // Only those behind the payer close the gap; those ahead of it keep their places.
                if (Pos.X < payer.LocalPosition.X) GoToTail(new Vector2(Pos.X + payer.Width, CUSTOMER_SETTLE_ACCOUNT_POSTION.Y));
            }
            else GoToTail(TailTarget());
            return;
        }
        GoToAccount();
    }

    private void Play(string clip, float rate)
    {
        var sg = mSkeletonGraphic;
        var entry = sg?.AnimationState?.SetAnimation(0, clip, true);
        if (entry != null) entry.TimeScale = rate;
        // The cart is part of the carrying clips.
        sg?.Skeleton?.SetAttachment("cart", clip.Contains("car") ? "rv_customer_cart" : null);
    }

    protected override void OnDestroy()
    {
        if (_CustomerView != null && _CustomerView.IsAlive)
        {
            _CustomerView.WaitAction -= _onWait ??= WaitActionlistener;
            _CustomerView.MoveAction -= _onMove ??= MoveActionlistener;
        }
    }
}
