namespace RavoView;

/// <summary>One worker figure of a floor and the floor's producer: fills a box, throws it onto the conveyor, and the box's value lands on the floor's pile.</summary>
public sealed class RavoWorker : RavoBaseProducer
{
    /// <summary>The end of the conveyor, where a box is delivered, in the goods container's space.</summary>
    public static readonly Vector2 WORKER_GOODS_MOVE_TARGET_POS = new(-531, -120);

    /// <summary>A box's position relative to the figure.</summary>
    public static readonly Vector3 GOODS_POSTION_OFFSET = new(-52, -120, 0);

    /// <summary>The floor's pile.</summary>
    public RavoGoodsStoragePlace? _DropOffPlace;

    /// <summary>The goods box template.</summary>
    public Template? _GoodsPrefabObj;

    /// <summary>Parent of the boxes in flight.</summary>
    public Transform? _GoodsContainerTransform;

    /// <summary>Raised at the end of every cycle.</summary>
    public event Action? OnFinishOnceWork;

    /// <summary>Raised with the amount a cycle delivered.</summary>
    public event Action<double>? OnAddStorageAmount;

    /// <summary>Position of the figure on its floor, 0 to 2.</summary>
    public int WorkerIndex;

    /// <summary>1, or 2 when a further worker doubles this figure.</summary>
    public int CapacityMultiple = 1;

    /// <summary>0-based floor.</summary>
    public int CurFloorIndex;

    /// <summary>Idle animation name.</summary>
    public string IdleAnim = "idle";

    /// <summary>Working animation name.</summary>
    public string WorkingAnim = "working";

    /// <summary>Working animation while a manager's skill runs; cleared when the skeleton lacks it.</summary>
    public string? WorkingHardAnim = "workingHard";

    /// <summary>The boost animation; cleared when the skeleton lacks it.</summary>
    public string? WorkingZengyiAnim = "zengyi";

    /// <summary>The figure.</summary>
    public SkeletonGraphic? mSkeletonGraphic;

    /// <summary>Time scale of the working animations.</summary>
    public float mWorkAnimRate = 1f;

    /// <summary>Time scale of the idle animation.</summary>
    public float mIdleAnimRate = 1f;

    /// <summary>Move time of the running cycle.</summary>
    public float mCurMoveTime;

    /// <summary>Load time of the running cycle.</summary>
    public double mCurLoadTime;

    /// <summary>The working animation in use.</summary>
    public string? mCurrentWorkingAnim;

    /// <summary>The looping animation to return to after the boost animation.</summary>
    public string? mReadyToPlayAnim;

    /// <summary>True except during the load phase.</summary>
    public bool isIdle = true;

    private Action? _applyRates;
    private RavoWorkerData? _pendingRow;
    private RavoManagerData? _pendingManager;

    protected override void Awake()
    {
        mSkeletonGraphic ??= GetComponentInChildren<SkeletonGraphic>(true);
        _GoodsPrefabObj ??= RavoWorldTemplates.AreaTemplate("Goods");
    }

    /// <summary>Prepares the skeleton: keeps the hard-working and boost animations only when the skeleton has them.</summary>
    public void InitSpineObject()
    {
        var sg = mSkeletonGraphic;
        if (sg?.SkeletonData != null)
        {
            sg.Initialize(false);
            if (WorkingHardAnim != null && sg.SkeletonData.FindAnimation(WorkingHardAnim) == null) WorkingHardAnim = null;
            if (WorkingZengyiAnim != null && sg.SkeletonData.FindAnimation(WorkingZengyiAnim) == null) WorkingZengyiAnim = null;
        }
        mReadyToPlayAnim = IdleAnim;
        Play(IdleAnim, true, mIdleAnimRate);
    }

    /// <summary>Applies the rates of the floor's upgrade row (after this figure's stagger) and the animation speeds (at once).</summary>
    public void RefreshData(RavoWorkerData curWorkerData)
    {
        var manager = FloorManager(CurFloorIndex);
        _pendingRow = curWorkerData;
        _pendingManager = manager;
        _applyRates ??= ApplyRates;
        // Rates reach figure i only after i staggers, as the workers start their cycles one after another.
        if (WorkerIndex <= 0) _applyRates();
        else StartRoutine(CoroutineUtil.DelayAction(WorkerIndex * RavoWorkerView.WORKERWORKDELAY, _applyRates));

        var skillOn = manager is { isSkillOn: true };
        mWorkAnimRate = manager.SkillPace(ManagerEffectName.WorkerWorkingSpeed);
        mIdleAnimRate = manager.SkillPace(ManagerEffectName.WorkerTrackMovementSpeed);
        if (WorkingHardAnim != null && skillOn)
        {
            if (mCurrentWorkingAnim != null && mCurrentWorkingAnim != WorkingHardAnim) SetSkillWorkingAnim();
            mCurrentWorkingAnim = WorkingHardAnim;
        }
        else mCurrentWorkingAnim = WorkingAnim;
    }

    private void ApplyRates()
    {
        var row = _pendingRow;
        if (row == null) return;
        var manager = _pendingManager;
        MoveTime = 4.6666665f / row.GetTrackMovementSpeedRate(manager);
        LoadAmountPerSecond = row.GetCreateSpeed(manager);
        Capacity = row.GetItemCapacity();
    }

    /// <summary>Copies the current move and load times into the cycle about to start.</summary>
    public void SetWorkingValue()
    {
        mCurMoveTime = MoveTime;
        mCurLoadTime = Capacity / LoadAmountPerSecond;
    }

    /// <summary>Plays the boost animation once, then returns to the looping animation that is due.</summary>
    public void SetSkillWorkingAnim()
    {
        var state = mSkeletonGraphic?.AnimationState;
        if (state == null || WorkingZengyiAnim == null) return;
        state.ClearTrack(0);
        var entry = state.AddAnimation(0, WorkingZengyiAnim, false, 0.3f);
        if (entry == null) return;
        entry.TimeScale = mWorkAnimRate;
        entry.Complete += _ =>
        {
            var next = mReadyToPlayAnim ?? IdleAnim;
            Play(next, true, next == IdleAnim ? mIdleAnimRate : mWorkAnimRate);
        };
    }

    /// <summary>Whether the boost animation is on track 0 now.</summary>
    public bool IsZengyiAnimation() =>
        WorkingZengyiAnim != null && mSkeletonGraphic?.AnimationState?.CurrentAnimationName(0) == WorkingZengyiAnim;

    /// <summary>End of a cycle: raises <see cref="OnFinishOnceWork"/>, then, while automatic, copies the times and starts the next cycle.</summary>
    public override void DetermineIsAuto()
    {
        OnFinishOnceWork?.Invoke();
        if (!IsAuto) return;
        SetWorkingValue();
        CurrentWorkflow(DetermineIsAutoAction);
    }

    /// <summary>One cycle: the load phase fills a box, then the figure throws it and stays busy one move time.</summary>
    public override void CurrentWorkflow(Action? afterFinished)
    {
        var container = _GoodsContainerTransform;
        if (container == null || !container.IsAlive) return;
        IsWorking = true;
        isIdle = false;
        mReadyToPlayAnim = mCurrentWorkingAnim;
        if (!IsZengyiAnimation()) Play(mCurrentWorkingAnim ?? WorkingAnim, true, mWorkAnimRate);
        _cycleCapacity = Capacity * CapacityMultiple;

        var box = TakeGoods(container);
        box?.Init(CurFloorIndex, mWorkAnimRate);
        var hold = Transform.LocalPosition + GOODS_POSTION_OFFSET;
        if (box != null) box.Transform.LocalPosition = hold;
        _cycleBox = box;
        _cycleAfter = afterFinished;

        AnimateLoadingOrUnloading(mCurLoadTime, _loaded ??= Loaded, 0f, box == null ? null : _boxFollows ??= BoxFollows, 0f);
    }

    // What the running cycle works with; a worker runs one cycle at a time, so its steps share them.
    private RavoBaseGoods? _cycleBox;
    private double _cycleCapacity;
    private Action? _cycleAfter;
    private Action? _loaded, _boxFollows, _busyOver;
    private ReplaySequence? _busy;

    private void BoxFollows()
    {
        var box = _cycleBox;
        if (box != null && box.IsAlive) box.Transform.LocalPosition = Transform.LocalPosition + GOODS_POSTION_OFFSET;
    }

    private void Loaded()
    {
        isIdle = true;
        mReadyToPlayAnim = IdleAnim;
        if (!IsZengyiAnimation()) Play(IdleAnim, true, mIdleAnimRate);
        CurrentAmountCarried = _cycleCapacity;
        if (_cycleBox != null) CarryGoods(_cycleBox);
        if (_busy == null || !_busy.IsActive || _busy.IsBusy) _busy = new ReplaySequence();
        _busy.Replay();
        _busy.AppendInterval(mCurMoveTime);
        _busy.AppendCallback(_busyOver ??= BusyOver);
        _busy.SetTarget(this).SetTimeBase(TimeBase.Fixed);
    }

    private void BusyOver()
    {
        IsWorking = false;
        _cycleAfter?.Invoke();
    }

    /// <summary>Throws the box and moves it down the conveyor; on arrival its value lands on the pile and is saved.</summary>
    public void CarryGoods(RavoBaseGoods goods)
    {
        goods.Carrier = this;
        goods.CarriedAmount = CurrentAmountCarried;
        goods.ConveyorTime = CalculateGoodsMoveTime();
        goods.ThrowGoods(mCurMoveTime / 3f, goods.ThrownAction);
    }

    /// <summary>A box reached the end of the conveyor: its value lands on the pile and is saved, and the box waits to be filled again.</summary>
    internal void Deliver(RavoBaseGoods goods, double carried)
    {
        var amount = carried;
        if (RavoUserDataController.Instance.IsBoostWorkerOn) amount *= RavoUserDataController.BoostWorkerMultiple;
        amount *= RavoBuffDataController.Instance.GetMergeFactor(CurFloorIndex);
        if (_DropOffPlace != null && _DropOffPlace.IsAlive)
        {
            _DropOffPlace.AddStorageAmount(amount);
            _DropOffPlace.SaveWorkerStorageData(CurFloorIndex);
        }
        OnAddStorageAmount?.Invoke(amount);
        ReturnGoods(goods);
    }

    /// <summary>Seconds the box needs from the figure to the end of the conveyor: 2/3 of the move time from x = 0, longer from further right.</summary>
    public float CalculateGoodsMoveTime()
    {
        var x = Transform.LocalPosition.X;
        var o = GOODS_POSTION_OFFSET.X;
        var t = WORKER_GOODS_MOVE_TARGET_POS.X;
        return (x + o - t) / ((o - t) / (mCurMoveTime * 2f / 3f));
    }

    // Delivered boxes wait here to be filled again: a busy floor would otherwise build and destroy a box every few seconds.
    private readonly Stack<RavoBaseGoods> _idleGoods = new();

    private RavoBaseGoods? TakeGoods(Transform container)
    {
        while (_idleGoods.Count > 0)
        {
            var g = _idleGoods.Pop();
            if (!g.IsAlive) continue;
            g.GameObject.SetActive(true);
            return g;
        }
        return _GoodsPrefabObj?.Instantiate(container)?.GetComponent<RavoBaseGoods>();
    }

    private void ReturnGoods(RavoBaseGoods goods)
    {
        if (!goods.IsAlive) return;
        goods.GameObject.SetActive(false);
        _idleGoods.Push(goods);
    }

    /// <summary>The assigned manager of a floor in the current market, or null.</summary>
    public static RavoManagerData? FloorManager(int floorIndex)
    {
        var list = RavoUserDataController.Instance.GetUserData().ManagerDataModel.AssignWorkerManagerDataList;
        return list != null && list.TryGetValue(floorIndex, out var m) ? m : null;
    }

    private void Play(string name, bool loop, float rate)
    {
        var entry = mSkeletonGraphic?.AnimationState?.SetAnimation(0, name, loop);
        if (entry != null) entry.TimeScale = rate;
    }
}
