
namespace RavoView;

/// <summary>The animated box a worker fills and throws down the conveyor to its floor's pile.</summary>
public sealed class RavoBaseGoods : Behaviour
{
    /// <summary>Rate factor of the box animation, shared by all goods of this run of the game.</summary>
    public static float BOXING_ANIM_RATE
    {
        get => Game.GameRoot.Scoped<BoxingRate>().Value;
        private set => Game.GameRoot.Scoped<BoxingRate>().Value = value;
    }

    /// <summary>0-based floor the goods belong to.</summary>
    public int mCurFloorIndex;

    /// <summary>Puts atlas regions into the skeleton's slots.</summary>
    public AtlasRegionAttacher? m_AtlasRegionAttacher;

    /// <summary>The goods' skeletal animation.</summary>
    public SkeletonGraphic? m_SkeletonGraphic;

    /// <summary>Reference throw time at the first floor's conveyor speed.</summary>
    public float mNormalThrowTime = 1f;

    private readonly List<SlotRegionPair> _pair = new(1);
    private SlotRegionPair? _onePair;

    /// <summary>The worker whose box this is while it is thrown and carried down the conveyor.</summary>
    internal RavoWorker? Carrier;

    /// <summary>The amount the box carries to the pile.</summary>
    internal double CarriedAmount;

    /// <summary>Seconds the box takes down the conveyor once thrown.</summary>
    internal float ConveyorTime;

    private Action? _thrown, _delivered, _reveal;

    private void Reveal()
    {
        if (m_SkeletonGraphic != null) m_SkeletonGraphic.Color = Color.White;
    }

    /// <summary>The end of the throw: the box goes down the conveyor, bound once so a busy floor builds no callback per box.</summary>
    internal Action ThrownAction => _thrown ??= Thrown;

    private void Thrown()
    {
        if (!IsAlive) return;
        MoveGoods(ConveyorTime, RavoWorker.WORKER_GOODS_MOVE_TARGET_POS, _delivered ??= Delivered);
    }

    private void Delivered() => Carrier?.Deliver(this, CarriedAmount);

    protected override void Awake()
    {
        m_AtlasRegionAttacher ??= GetComponent<AtlasRegionAttacher>();
        m_SkeletonGraphic ??= GetComponent<SkeletonGraphic>();
    }

    /// <summary>Sets the goods up for a floor: fades them in one frame later, plays the goods animation and shows the floor's goods.</summary>
    public void Init(int curFloorIndex, float workAnimRate)
    {
        mCurFloorIndex = curFloorIndex;
        if (m_SkeletonGraphic != null)
        {
            m_SkeletonGraphic.Skeleton?.SetToSetupPose();
            // Shown one frame late, so the box never flashes at the place it was created before it is moved to the hand.
            m_SkeletonGraphic.Color = new Color(1, 1, 1, 0);
            Schedule(Delay.Frames(1), _reveal ??= Reveal);
            var entry = m_SkeletonGraphic.AnimationState?.SetAnimation(0, "goods", true);
            if (entry != null) entry.TimeScale = workAnimRate;
        }
        Attach("rv_woker_goods_00", RavoGoodsManager.Instance.GetGoodsImgName(curFloorIndex));
        var floors = RavoUserDataController.Instance.GetUserData().WorkerDataModle.WorkerDataList;
        var speed = floors is { Count: > 0 } ? floors[0].TrackMovementSpeedRate : 1f;
        mNormalThrowTime = 4.6666665f / (speed > 0 ? speed : 1f) / 3f;
        BOXING_ANIM_RATE = 0.67815006f / mNormalThrowTime;
    }

    /// <summary>Plays the throw and, after <paramref name="moveTime"/> seconds of game time, calls back.</summary>
    public void ThrowGoods(float moveTime, Action? afterFinished)
    {
        var sg = m_SkeletonGraphic;
        if (sg?.Skeleton != null && sg.AnimationState != null)
        {
            sg.Skeleton.SetToSetupPose();
            sg.AnimationState.ClearTrack(0);
            var entry = sg.AnimationState.SetAnimation(0, "box", false);
            if (entry != null) entry.TimeScale = moveTime > 0 ? mNormalThrowTime / moveTime * BOXING_ANIM_RATE : 1f;
        }
        Attach("rv_woker_goods_00", RavoGoodsManager.Instance.GetGoodsImgName(mCurFloorIndex));
        Attach("rv_woker_goods_box_00", RavoGoodsManager.Instance.GetGoodsBoxImgName(mCurFloorIndex));
        if (afterFinished != null) ScheduleOrRun(Delay.Seconds(moveTime), afterFinished);
    }

    private ReplaySequence? _moveSeq;
    private ReplayTweener<Vector3>? _moveTween;

    /// <summary>Moves the goods linearly to a local position on the frame clock, then calls back.</summary>
    public ReplaySequence MoveGoods(float moveTime, Vector2 localPos, Action? afterFinished)
    {
        // A box makes one trip at a time, so it keeps its sequence and tween for the next one.
        if (_moveSeq == null || !_moveSeq.IsActive || _moveSeq.IsBusy)
        {
            _moveSeq = new ReplaySequence();
            _moveTween = null;
        }
        var seq = _moveSeq;
        seq.Replay();
        var end = new Vector3(localPos.X, localPos.Y, 0f);
        if (_moveTween == null || !_moveTween.Retarget(end, moveTime))
        {
            var tr = Transform;
            _moveTween = new ReplayTweener<Vector3>(() => tr.LocalPosition, v => tr.LocalPosition = v, static (a, b, t) => a + (b - a) * t);
            _moveTween.SetEase(Ease.Linear).SetTarget(tr);
            _moveTween.Retarget(end, moveTime);
        }
        seq.Append(_moveTween);
        if (afterFinished != null) seq.AppendCallback(afterFinished);
        seq.SetTarget(this);
        return seq;
    }

    private void Attach(string slot, string region)
    {
        if (m_AtlasRegionAttacher == null) return;
        // One pair, filled anew each time: the attacher reads the list as it is handed over.
        _onePair ??= new SlotRegionPair(slot, region);
        _onePair.slot = slot;
        _onePair.region = region;
        _pair.Clear();
        _pair.Add(_onePair);
        m_AtlasRegionAttacher.SetSlot(_pair);
    }

    // The shared rate lives with the run's root, so two runs side by side do not share it.
    private sealed class BoxingRate
    {
        public float Value = 1f;
    }
}
