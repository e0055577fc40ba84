namespace RavoView;

/// <summary>One worker floor: its art, name and number, up to three worker figures, the conveyor, the floor's pile with its stack of boxes, and the lock panel while it is not bought.</summary>
public sealed class RavoWorkerView : Behaviour
{
    /// <summary>The stagger between workers, in seconds.</summary>
    public const float WORKERWORKDELAY = 0.3f;

    /// <summary>0-based floor index, set by the creator before <see cref="InitWorker"/>.</summary>
    public int CurFloorIndex;

    /// <summary>Set by the floor column; run when this floor gets bought.</summary>
    public Action? OnUnlockNewFloor;

    /// <summary>This floor's pile.</summary>
    public RavoGoodsStoragePlace? _GoodsStoragePlace;

    /// <summary>The lock panel.</summary>
    public RavoWorkerLockView? _WorkerLockView;

    /// <summary>The worker figures in creation order, at most 3.</summary>
    public List<RavoWorker> mWorkersList = new();

    /// <summary>A manager is assigned to this floor.</summary>
    public bool mIsSetManager;

    /// <summary>Floor number label.</summary>
    public Text? m_FloorText;

    /// <summary>Floor background.</summary>
    public Image? m_BackgroundImg;

    /// <summary>Tap target of the floor.</summary>
    public Button? m_WorkingBtn;

    /// <summary>Where the busy-workers talk is shown: low in the floor, so the talk above it leaves the floor's header free.</summary>
    public RectTransform? m_TalkAnchor;

    /// <summary>Parent of the worker figures.</summary>
    public Transform? m_WorkerInstantiationTra;

    /// <summary>Parent of the goods boxes in flight.</summary>
    public Transform? m_GoodsContainerTransform;

    /// <summary>The conveyor.</summary>
    public RavoConveyorAnimation? m_ConveyorAnimation;

    /// <summary>Barrier panel (always hidden).</summary>
    public GameObject? m_WorkerBarrierView;

    /// <summary>Goods name of the floor.</summary>
    public Text? m_TxtName;

    /// <summary>The box pictures of the pile: 6 rows of 3 columns, index = row × 3 + column, row 0 filled first.</summary>
    public Image[] m_ImgWarehouseGoods = [];

    /// <summary>Floor frame art.</summary>
    public Image? m_ImgFrameBg;

    /// <summary>Manager seat background.</summary>
    public Image? m_ImgManagerBg;

    /// <summary>Name plate.</summary>
    public Image? m_ImgNameBg;

    /// <summary>Work bench.</summary>
    public Image? m_ImgWorkerBench;

    /// <summary>Conveyor entry at the workers' end.</summary>
    public Image? m_ImgEntry;

    /// <summary>Conveyor shadow.</summary>
    public Image? m_ImgShadow;

    /// <summary>Conveyor end at the pile.</summary>
    public Image? m_ImgGoodsStorage;

    /// <summary>Cash icon beside the pile's amount.</summary>
    public Image? m_ImgGoodsCashIcon;

    /// <summary>Elevator bay of the floor.</summary>
    public Image? m_ImgElevatorBg;

    /// <summary>Floor number sign.</summary>
    public Image? m_ImgFloorSign;

    /// <summary>Empty manager seat.</summary>
    public Image? m_ImgManagerHolder;

    /// <summary>The warehouse.</summary>
    public Image? m_ImgWarehouse;

    /// <summary>The worker figure template of this floor.</summary>
    public Template? m_WorkerPrefabObj;

    /// <summary>Rows of the box stack shown, 0 to 6.</summary>
    public int mCurrentWarehouseLayer;

    private bool mIsUnlock;
    private RavoManagerData? _listenedManager;
    private Routine? _autoRoutine;
    private Action? _addBox1, _addBox2, _removeRow;

    private static RavoUserDataController C => RavoUserDataController.Instance;

    protected override void Awake()
    {
        C.OnStartAdsBoostEffect += OnStartAdsBoostEffect;
        C.OnFinishAdsBoostEffect += OnFinishAdsBoostEffect;
        if (_GoodsStoragePlace != null)
        {
            _GoodsStoragePlace.OnTxtChanged += OnTxtChanged;
            _GoodsStoragePlace.OnStartPickUp += OnStartPickUp;
            _GoodsStoragePlace.OnSaveStorageData += OnSaveStorageData;
        }
        InitCitySprite();
    }

    private void InitCitySprite()
    {
        RavoWorldSprites.SetCity(m_ImgFrameBg, "rv_worker_frame");
        RavoWorldSprites.SetArea(m_ImgManagerBg, "rv_worker_manager_bg");
        RavoWorldSprites.SetCity(m_ImgNameBg, "rv_worker_name");
        RavoWorldSprites.SetCity(m_ImgWorkerBench, "rv_worker_workbench");
        RavoWorldSprites.SetCity(m_ImgEntry, "rv_worker_conveyor_entry2");
        RavoWorldSprites.SetCity(m_ImgShadow, "rv_worker_conveyor_entry3");
        RavoWorldSprites.SetCity(m_ImgGoodsStorage, "rv_worker_conveyor_entry1");
        RavoWorldSprites.Set(m_ImgGoodsCashIcon, RavoWorldSprites.CashIcon());
        RavoWorldSprites.SetCity(m_ImgElevatorBg, "rv_elevator_bg");
        RavoWorldSprites.SetCity(m_ImgFloorSign, "rv_floor_num_bg");
        RavoWorldSprites.SetArea(m_ImgManagerHolder, "rv_worker_manager_empty");
        RavoWorldSprites.SetCity(m_ImgWarehouse, "rv_worker_warehouse");
    }

    /// <summary>Builds the station from a floor upgrade row, unlocked or behind its lock panel.</summary>
    public void InitWorker(RavoWorkerData workerData, bool isUnlock)
    {
        var n = CurFloorIndex;
        mIsUnlock = isUnlock;
        if (m_FloorText != null) m_FloorText.Value = (n + 1).ToString(CultureInfo.InvariantCulture);
        if (m_ConveyorAnimation != null) m_ConveyorAnimation.Speed = workerData.GetTrackMovementSpeedRate(RavoWorker.FloorManager(n));
        SetCurrentInfo(isUnlock);
        for (var w = 0; w < workerData.WorkerNum; w++)
        {
            if (w < 3) AddNewWorker(workerData);
            else CheckWorkerCapacity(w);
        }
        DisplayLockOrUnlockUi(isUnlock);
        _GoodsStoragePlace?.ShowWorkerStorageData(n);
        OnWorkerManagerChanged(n + 1, 0, 0);
        m_WorkingBtn?.OnClick.AddListener(WorkingBtnListener);
        C.OnWorkerUpgrade += OnLevelUp;
        C.OnWorkerManagerChanged += OnWorkerManagerChanged;
        RavoBuffDataController.Instance.OnSkillChanged += OnSkillChanged;
        // The tutorial looks at a floor that is already open a moment after it appears, once the world has settled.
        if (isUnlock) StartRoutine(CoroutineUtil.DelayAction(1f, InitMainGuide));
    }

    private void SetCurrentInfo(bool isUnlock)
    {
        var n = CurFloorIndex;
        if (m_TxtName != null) m_TxtName.Value = RavoGoodsManager.Instance.GetGoodsName(n);
        RavoWorldSprites.SetArea(m_BackgroundImg, "rv_worker_bg_0" + (n % 6).ToString(CultureInfo.InvariantCulture));
        m_WorkerPrefabObj = RavoWorldTemplates.AreaTemplate("Worker" + (n % 6).ToString(CultureInfo.InvariantCulture))
                            ?? RavoWorldTemplates.AreaTemplate("Worker0");
        if (isUnlock)
        {
            var layers = C.GetUserData().WorkerDataModle.WarehouseLayerList;
            mCurrentWarehouseLayer = layers != null && n < layers.Count ? Math.Clamp(layers[n], 0, 6) : 0;
        }
        var box = RavoGoodsManager.Instance.GetWarehouseGoodsBoxImgSprite(n);
        for (var i = 0; i < m_ImgWarehouseGoods.Length; i++)
        {
            RavoWorldSprites.Set(m_ImgWarehouseGoods[i], box);
            m_ImgWarehouseGoods[i].GameObject.SetActive(i < mCurrentWarehouseLayer * 3);
        }
    }

    private void AddNewWorker(RavoWorkerData row)
    {
        var obj = m_WorkerPrefabObj?.Instantiate(m_WorkerInstantiationTra);
        var worker = obj?.GetComponent<RavoWorker>();
        if (worker == null) return;
        worker.InitSpineObject();
        worker.CurFloorIndex = CurFloorIndex;
        worker._DropOffPlace = _GoodsStoragePlace;
        worker._GoodsContainerTransform = m_GoodsContainerTransform;
        worker.RefreshData(row);
        worker.WorkerIndex = mWorkersList.Count;
        // Figures stand side by side on the bench, the first nearest the conveyor.
        worker.Transform.LocalPosition = new System.Numerics.Vector3(-150f + 150f * worker.WorkerIndex, 0f, 0f);
        mWorkersList.Add(worker);
    }

    private void CheckWorkerCapacity(int w)
    {
        if (mWorkersList.Count == 0) return;
        var figure = mWorkersList[w % 3 % mWorkersList.Count];
        if (w < 6 && figure.CapacityMultiple == 1) figure.CapacityMultiple = 2;
    }

    private void DisplayLockOrUnlockUi(bool isUnlock)
    {
        var n = CurFloorIndex;
        if (_WorkerLockView != null) _WorkerLockView.CurFloorIndex = n;
        m_WorkerBarrierView?.SetActive(false);
        if (isUnlock)
        {
            _WorkerLockView?.GameObject.SetActive(false);
            return;
        }
        var count = C.GetUserData().WorkerDataModle.WorkerDataList.Count;
        var canShow = count == n && (count == 0 || GuideComplete("RAVO_GUIDE_KEY_FOURTH_100_Cash"));
        if (_WorkerLockView == null) return;
        _WorkerLockView.GameObject.SetActive(true);
        _WorkerLockView.SetUnlockUi(canShow);
        _WorkerLockView.OnUnlockSuccess = () =>
        {
            OnUnlockNewFloor?.Invoke();
            mIsUnlock = true;
            _WorkerLockView.GameObject.SetActive(false);
            InitMainGuide();
        };
    }

    /// <summary>Hides the barrier panel.</summary>
    public void CheckBarrierStatu() => m_WorkerBarrierView?.SetActive(false);

    /// <summary>Whether the floor is bought (a locked floor leaves its taps to its lock panel).</summary>
    public bool IsUnlocked => mIsUnlock;

    /// <summary>The tap: starts one cycle of every figure unless one is still working.</summary>
    public void WorkingBtnListener()
    {
        if (!mIsUnlock) return;
        KWSound.PlaySound("RavoButtonSound", 1f, false, 0f);
        EventLogger.LogEvent("main_scene", "click", "produce");
        if (mWorkersList.Count == 0) return;
        foreach (var w in mWorkersList)
            if (w.IsWorking)
            {
                RavoGuideTriggers.ShowHint(m_TalkAnchor ?? mWorkersList[0].GameObject.Transform as RectTransform, GuideHintLook.TalkOnly,
                    RavoGameView.Localized(mWorkersList.Count > 1 ? "Unforce_Guide_Tip_6" : "Unforce_Guide_Tip_7"));
                return;
            }
        WorkersWorkingFlow();
    }

    private void WorkersWorkingFlow()
    {
        for (var i = 0; i < mWorkersList.Count; i++)
        {
            var w = mWorkersList[i];
            w.SetWorkingValue();
            if (mWorkersList.Count > 1 && i > 0) StartRoutine(CoroutineUtil.DelayAction(i * WORKERWORKDELAY, w.DoWorking));
            else w.DoWorking();
        }
    }

    /// <summary>A floor manager was assigned or removed; only floor n + 1 reacts.</summary>
    public void OnWorkerManagerChanged(int layer, int index, int removeIndex)
    {
        if (layer != CurFloorIndex + 1) return;
        var manager = RavoWorker.FloorManager(CurFloorIndex);
        if (!ReferenceEquals(manager, _listenedManager))
        {
            if (_listenedManager != null) _listenedManager.OnSkillEffectChange -= OnSkillEffectChange;
            _listenedManager = manager;
            if (manager != null) manager.OnSkillEffectChange += OnSkillEffectChange;
        }
        if (manager != null)
        {
            mIsSetManager = true;
            if (_autoRoutine is { IsRunning: true }) StopRoutine(_autoRoutine);
            _autoRoutine = StartRoutine(DoAutoWorking());
        }
        else
        {
            mIsSetManager = false;
            foreach (var w in mWorkersList) w.IsAuto = false;
        }
    }

    private IEnumerator DoAutoWorking()
    {
        // Automatic cycles begin only once every running cycle has ended.
        foreach (var w in mWorkersList)
            while (w.IsWorking)
            {
                if (!mIsSetManager) yield break;
                yield return null;
            }
        if (!mIsSetManager || !mIsUnlock) yield break;
        foreach (var w in mWorkersList) w.IsAuto = true;
        WorkersWorkingFlow();
    }

    /// <summary>A floor was upgraded (1-based floor).</summary>
    public void OnLevelUp(int floor, int lastLv, int curLv)
    {
        if (floor != CurFloorIndex + 1) return;
        Refresh();
    }

    /// <summary>Tells the tutorial the floor is open; the floor's guides decide whether it must report its first cycle and its next tap.</summary>
    public void InitMainGuide()
    {
        if (!IsAlive) return;
        RavoGuideTriggers.Report(GuideMoment.FloorOpened, CurFloorIndex, PrepareFloorGuide);
    }

    private void PrepareFloorGuide()
    {
        if (mWorkersList.Count > 0)
        {
            // One listener however often the floor is looked at (set-up and purchase may both do so).
            mWorkersList[0].OnFinishOnceWork -= OnFirstFinishWork;
            mWorkersList[0].OnFinishOnceWork += OnFirstFinishWork;
        }
        if (m_WorkingBtn == null) return;
        m_WorkingBtn.OnClick.RemoveListener(ReportGuidedTap);
        m_WorkingBtn.OnClick.AddListener(ReportGuidedTap);
    }

    private void ReportGuidedTap()
    {
        m_WorkingBtn?.OnClick.RemoveListener(ReportGuidedTap);
        RavoGuideTriggers.Report(GuideMoment.FloorTapped, CurFloorIndex);
    }

    private void OnFirstFinishWork()
    {
        if (mWorkersList.Count > 0) mWorkersList[0].OnFinishOnceWork -= OnFirstFinishWork;
        RavoGuideTriggers.Report(GuideMoment.FloorFirstCycle, CurFloorIndex);
    }

    /// <summary>The assigned manager's skill turned on or off.</summary>
    public void OnSkillEffectChange() => Refresh();

    /// <summary>A research skill changed; income skills refresh the figures.</summary>
    public void OnSkillChanged(int id, SkillType type, int lv)
    {
        if (!mIsUnlock || !type.IsIncomeType()) return;
        var row = SavedRow();
        if (row == null) return;
        foreach (var w in mWorkersList) w.RefreshData(row);
    }

    private RavoWorkerData? SavedRow()
    {
        var rows = C.GetUserData().WorkerDataModle.WorkerDataList;
        return rows != null && CurFloorIndex < rows.Count ? rows[CurFloorIndex] : null;
    }

    private void Refresh()
    {
        var row = SavedRow();
        if (row == null) return;
        if (m_ConveyorAnimation != null) m_ConveyorAnimation.Speed = row.GetTrackMovementSpeedRate(RavoWorker.FloorManager(CurFloorIndex));
        foreach (var w in mWorkersList) w.RefreshData(row);
        for (var w = mWorkersList.Count; w < row.WorkerNum; w++)
        {
            if (mWorkersList.Count >= 3)
            {
                CheckWorkerCapacity(w);
                continue;
            }
            AddNewWorker(row);
            if (!mIsSetManager || mWorkersList.Count == 0) continue;
            var added = mWorkersList[^1];
            added.IsAuto = true;
            var first = mWorkersList[0];
            var delay = w * WORKERWORKDELAY;
            Action? handler = null;
            handler = () =>
            {
                added.SetWorkingValue();
                StartRoutine(CoroutineUtil.DelayAction(delay, () =>
                {
                    first.OnFinishOnceWork -= handler;
                    if (!added.IsWorking) added.DoWorking();
                }));
            };
            if (ReferenceEquals(first, added)) added.DoWorking();
            else first.OnFinishOnceWork += handler;
        }
    }

    /// <summary>The pile's amount changed: one more row of boxes per increase, all hidden when it empties.</summary>
    public void OnTxtChanged(double last, double current)
    {
        var maxRows = m_ImgWarehouseGoods.Length / 3;
        if (current > last)
        {
            var rows = Math.Min(mCurrentWarehouseLayer + 1, Math.Min(6, maxRows));
            if (rows == mCurrentWarehouseLayer) return;
            mCurrentWarehouseLayer = rows;
            AddBox(0);
            ScheduleOrRun(Delay.Seconds(1 * 0.2f), _addBox1 ??= () => AddBox(1));
            ScheduleOrRun(Delay.Seconds(2 * 0.2f), _addBox2 ??= () => AddBox(2));
        }
        else if (current < last && current == 0)
        {
            foreach (var img in m_ImgWarehouseGoods) img.GameObject.SetActive(false);
        }
    }

    private void AddBox(int c)
    {
        var rows = m_ImgWarehouseGoods.Length / 3;
        if (rows == 0) return;
        var top = -1;
        for (var r = Math.Min(5, rows - 1); r >= 0; r--)
            if (m_ImgWarehouseGoods[r * 3 + c].GameObject.ActiveSelf)
            {
                top = r;
                break;
            }
        if (top >= Math.Min(5, rows - 1)) return;
        m_ImgWarehouseGoods[(top + 1) * 3 + c].GameObject.SetActive(mCurrentWarehouseLayer != 0);
    }

    /// <summary>The elevator starts taking goods: rows leave the stack in step with the pick-up.</summary>
    public void OnStartPickUp(float rate, float time)
    {
        rate = Math.Clamp(rate, 0f, 1f);
        var old = mCurrentWarehouseLayer;
        var rows = (int)MathF.Ceiling(rate * old);
        if (rows >= old) return;
        mCurrentWarehouseLayer = rows;
        var remove = old - rows;
        for (var k = 1; k <= remove; k++)
            ScheduleOrRun(Delay.Seconds(time / remove * k), _removeRow ??= RemoveRow);
    }

    private void RemoveRow()
    {
        var rows = m_ImgWarehouseGoods.Length / 3;
        for (var c = 2; c >= 0; c--)
        {
            var found = false;
            for (var r = rows - 1; r >= 0; r--)
            {
                var img = m_ImgWarehouseGoods[r * 3 + c];
                if (!img.GameObject.ActiveSelf) continue;
                img.GameObject.SetActive(false);
                found = true;
                break;
            }
            if (!found) return;
        }
    }

    /// <summary>The pile was saved: the row count is saved with it.</summary>
    public void OnSaveStorageData()
    {
        var list = C.GetUserData().WorkerDataModle.WarehouseLayerList;
        if (list == null) return;
        while (list.Count <= CurFloorIndex) list.Add(0);
        list[CurFloorIndex] = mCurrentWarehouseLayer;
    }

    /// <summary>The fast-worker boost makes the warehouse glow.</summary>
    public void OnStartAdsBoostEffect(RewardAdsType type, int time)
    {
        if (type == RewardAdsType.FAST_WORKER && m_ImgWarehouse != null)
            m_ImgWarehouse.Material = new Engine.Rendering.Material(Engine.Rendering.Material.FlowLight) { Name = "Material/Shader/FlowLight_Goods" };
    }

    /// <summary>The fast-worker boost ended.</summary>
    public void OnFinishAdsBoostEffect(RewardAdsType type)
    {
        if (type == RewardAdsType.FAST_WORKER && m_ImgWarehouse != null) m_ImgWarehouse.Material = null;
    }

    private static bool GuideComplete(string key) =>
        C.GetUserCommonData().GuideOnceDataModel.GetGuidState(key) == GuideState.Complete;

    protected override void OnDestroy()
    {
        C.OnStartAdsBoostEffect -= OnStartAdsBoostEffect;
        C.OnFinishAdsBoostEffect -= OnFinishAdsBoostEffect;
        C.OnWorkerUpgrade -= OnLevelUp;
        C.OnWorkerManagerChanged -= OnWorkerManagerChanged;
        RavoBuffDataController.Instance.OnSkillChanged -= OnSkillChanged;
        if (mWorkersList.Count > 0) mWorkersList[0].OnFinishOnceWork -= OnFirstFinishWork;
        if (_listenedManager != null) _listenedManager.OnSkillEffectChange -= OnSkillEffectChange;
        if (_GoodsStoragePlace != null)
        {
            _GoodsStoragePlace.OnTxtChanged -= OnTxtChanged;
            _GoodsStoragePlace.OnStartPickUp -= OnStartPickUp;
            _GoodsStoragePlace.OnSaveStorageData -= OnSaveStorageData;
        }
    }
}
