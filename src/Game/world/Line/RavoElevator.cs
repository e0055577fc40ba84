namespace RavoView;

/// <summary>The elevator producer: goes down floor by floor taking what fits, turns back when full or past the last floor, and unloads into the market pile.</summary>
public sealed class RavoElevator : RavoBaseProducer
{
    /// <summary>The unloading stop at the top, in the column's local units.</summary>
    public static readonly Vector3 ELEBATOR_TOP_POSTION = new(-408, 5853, 0);

    /// <summary>Most floors a column holds.</summary>
    public const int MaxFloors = 30;

    /// <summary>Index of the floor being served; -1 while idle.</summary>
    public int CurrentFloorIndex = -1;

    /// <summary>The market pile, where the elevator unloads.</summary>
    public RavoGoodsStoragePlace? _DropOffPlace;

    /// <summary>The floor piles in floor order.</summary>
    public List<RavoGoodsStoragePlace> _PickUpPlaceList = new();

    /// <summary>The carried amount; visible only while something is carried.</summary>
    public Text? m_CurrentAmountText;

    /// <summary>y of the stop at floor 0.</summary>
    public float mFirstFloorPosY = 5853f - 400f;

    /// <summary>Vertical distance between two floor stops.</summary>
    public float mWorkerViewHeight = 374f;

    /// <summary>Parent of the cabin picture.</summary>
    public RectTransform? m_RTFElevatorContainer;

    /// <summary>y of the stop at each floor.</summary>
    public float[] mEachFloorPosY = new float[MaxFloors];

    /// <summary>Clip played while travelling and idle.</summary>
    public string IdleAnim = "idle";

    /// <summary>Clip played while loading and unloading.</summary>
    public string WorkAnim = "work";

    /// <summary>The elevator operator.</summary>
    public SkeletonGraphic? mSkeletonGraphic;

    /// <summary>Time scale of the work clip.</summary>
    public float mWorkAnimRate = 1f;

    /// <summary>Time scale of the idle clip.</summary>
    public float mIdleAnimRate = 1f;

    /// <summary>Raised at the end of every completed cycle.</summary>
    public event Action? OnFinishOnceWork;

    /// <summary>The cabin picture.</summary>
    public RavoElevatorObject? mElevatorObject;

    /// <summary>Icon beside the carried amount.</summary>
    public Image? m_ImgCashIcon;

    private readonly double[] _taken = new double[MaxFloors];
    private int _lastServedFloor = -1;
    private Action? _afterFinished;
    private Action? _arrivedAtFloor, _loadedAtFloor, _loadUpdate, _arrivedAtTop, _unloaded;
    private double _loadAmount, _carriedBefore;

    /// <summary>Builds the cabin, loads the icon and the operator skeleton, and computes the stop heights.</summary>
    public void Init()
    {
        var cabin = RavoWorldTemplates.CityTemplate("ElevatorObject")?.Instantiate(m_RTFElevatorContainer);
        mElevatorObject = cabin?.GetComponent<RavoElevatorObject>();
        RavoWorldSprites.SetArea(m_ImgCashIcon, "rv_unlock_cash_icon");
        mSkeletonGraphic ??= GetComponentInChildren<SkeletonGraphic>(true);
        if (mSkeletonGraphic != null)
        {
            mSkeletonGraphic.SkeletonData = RavoFigures.Operator();
            mSkeletonGraphic.Atlas = RavoWorldSprites.AreaAtlas();
            mSkeletonGraphic.Initialize(true);
        }
        FillStops();
        UpdateLoadPoint(0, 0);
        CheckCurrentAmount();
        Play(IdleAnim, mIdleAnimRate);
    }

    /// <summary>Sets where floor 0 stops and the pitch between floors (measured on the real floor column), and recomputes the stops.</summary>
    public void SetFloorStops(float firstFloorPosY, float workerViewHeight)
    {
        mFirstFloorPosY = firstFloorPosY;
        mWorkerViewHeight = workerViewHeight;
        FillStops();
    }

    private void FillStops()
    {
        mEachFloorPosY[0] = mFirstFloorPosY;
        for (var i = 1; i < MaxFloors; i++) mEachFloorPosY[i] = mEachFloorPosY[i - 1] - mWorkerViewHeight;
    }

    /// <summary>Derives the rates from the elevator's level row and the assigned elevator manager.</summary>
    public void RefreshData(RavoElevatorData row)
    {
        var manager = RavoUserDataController.Instance.GetUserData().ManagerDataModel.AssignElevatorManagerData;
        MoveTime = (float)(1 / row.GetMovementSpeedRate(manager));
        LoadAmountPerSecond = row.GetLoadingSpeed(manager);
        Capacity = row.GetLoadMax(manager);
        mWorkAnimRate = manager.SkillPace(ManagerEffectName.ElevatorLoadingSpeed);
        mIdleAnimRate = manager.SkillPace(ManagerEffectName.ElevatorMovementSpeed);
    }

    /// <summary>Raises <see cref="OnFinishOnceWork"/>, then, while automatic, starts the next cycle.</summary>
    public override void DetermineIsAuto()
    {
        OnFinishOnceWork?.Invoke();
        base.DetermineIsAuto();
    }

    /// <summary>Starts a cycle.</summary>
    public override void CurrentWorkflow(Action? afterFinished) => GoToDown(afterFinished);

    /// <summary>The downward leg: one floor further down, or the end of a cycle that has no floors to serve.</summary>
    public void GoToDown(Action? afterFinished)
    {
        _afterFinished = afterFinished;
        IsWorking = true;
        CurrentFloorIndex++;
        if (_PickUpPlaceList.Count == 0)
        {
            // Nothing to serve: the cycle ends without its callback, so an automatic elevator rests until started again.
            IsWorking = false;
            CurrentFloorIndex = -1;
            return;
        }
        var i = Math.Min(CurrentFloorIndex, MaxFloors - 1);
        Move(new Vector2(-408, mEachFloorPosY[i]), MoveTime, _arrivedAtFloor ??= ArrivedAtFloor);
    }

    private void ArrivedAtFloor()
    {
        if (CurrentFloorIndex >= _PickUpPlaceList.Count) return;
        var pile = _PickUpPlaceList[CurrentFloorIndex];
        _loadAmount = pile.PickUpHowMuchGoods(GameObject);
        _carriedBefore = CurrentAmountCarried;
        Play(WorkAnim, mWorkAnimRate);
        var loadTime = RavoUserDataController.Instance.IsBoostElevatorOn ? 0 : _loadAmount / LoadAmountPerSecond;
        pile.StartPickUp(_loadAmount, (float)loadTime);
        AnimateLoadingOrUnloading(loadTime, _loadedAtFloor ??= LoadedAtFloor, 0f, _loadUpdate ??= LoadUpdate, 0.04f);
    }

    private void LoadUpdate()
    {
        if (_loadAmount <= 0 || m_progressTra == null) return;
        var p = (int)((_carriedBefore + _loadAmount * m_progressTra.LocalScale.X) / Capacity * 100) / 25;
        UpdateLoadPoint(p, p + 1);
    }

    private void LoadedAtFloor()
    {
        Play(IdleAnim, mIdleAnimRate);
        var amount = _loadAmount;
        CurrentAmountCarried += amount;
        CheckCurrentAmount();
        if (amount > 0)
        {
            var p = (int)(CurrentAmountCarried / Capacity * 100) / 25;
            UpdateLoadPoint(p, p + 1);
        }
        if (m_CurrentAmountText != null) NumberUnit.ShowMinified(m_CurrentAmountText, CurrentAmountCarried);
        var pile = _PickUpPlaceList[CurrentFloorIndex];
        pile.ReduceStorageAmount(amount);
        pile.MarkCarriedAway(amount);
        _taken[Math.Min(CurrentFloorIndex, MaxFloors - 1)] += amount;
        _lastServedFloor = CurrentFloorIndex;
        if (CurrentAmountCarried < Capacity && CurrentFloorIndex + 1 != _PickUpPlaceList.Count) GoToDown(_afterFinished);
        else GoToTop(_afterFinished);
    }

    /// <summary>The upward leg: back to the top in one move time per floor, then unload.</summary>
    public void GoToTop(Action? afterFinished)
    {
        _afterFinished = afterFinished;
        var top = new Vector2(ELEBATOR_TOP_POSTION.X, ELEBATOR_TOP_POSTION.Y);
        Move(top, MoveTime * (CurrentFloorIndex + 1), _arrivedAtTop ??= ArrivedAtTop);
    }

    private void ArrivedAtTop()
    {
        Play(WorkAnim, mWorkAnimRate);
        var unloadTime = RavoUserDataController.Instance.IsBoostElevatorOn ? 0 : CurrentAmountCarried / LoadAmountPerSecond;
        AnimateLoadingOrUnloading(unloadTime, _unloaded ??= Unloaded, 0f, null, 0f);
    }

    private void Unloaded()
    {
        Play(IdleAnim, mIdleAnimRate);
        // The goods reach the market pile before any floor pile is saved, so no saved total ever counts them twice.
        for (var f = 0; f <= _lastServedFloor && f < _PickUpPlaceList.Count; f++)
        {
            _PickUpPlaceList[f].ClearCarriedAway(_taken[f]);
            _taken[f] = 0;
        }
        if (_DropOffPlace != null)
        {
            _DropOffPlace.AddStorageAmount(CurrentAmountCarried);
            _DropOffPlace.SaveElevatorStorageData();
        }
        CurrentAmountCarried = 0;
        CheckCurrentAmount();
        UpdateLoadPoint(0, 0);
        if (m_CurrentAmountText != null) NumberUnit.ShowMinified(m_CurrentAmountText, 0);
        IsWorking = false;
        CurrentFloorIndex = -1;
        for (var f = 0; f <= _lastServedFloor && f < _PickUpPlaceList.Count; f++) _PickUpPlaceList[f].SaveWorkerStorageData(f);
        _lastServedFloor = -1;
        _afterFinished?.Invoke();
    }

    /// <summary>Forwards the load indicator to the cabin.</summary>
    public void UpdateLoadPoint(int pointIndex, int loadLevel) => mElevatorObject?.UpdateLoadPoint(pointIndex, loadLevel);

    /// <summary>Shows the carried-amount label only while something is carried.</summary>
    public void CheckCurrentAmount() => m_CurrentAmountText?.Transform.Parent?.GameObject.SetActive(CurrentAmountCarried > 0);

    private void Play(string clip, float rate)
    {
        var entry = mSkeletonGraphic?.AnimationState?.SetAnimation(0, clip, true);
        if (entry != null) entry.TimeScale = rate;
    }
}
