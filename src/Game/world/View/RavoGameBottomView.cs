namespace RavoView;

/// <summary>The floor column: creates the floor views in blocks of five as floors are bought.</summary>
public sealed class RavoGameBottomView : Behaviour
{
    /// <summary>The elevator that serves the floors.</summary>
    public RavoElevatorView? m_ElevatorView;

    /// <summary>Template of one floor view.</summary>
    public Template? m_WorkerViewPrefabObj;

    /// <summary>Parent of the floor views.</summary>
    public Transform? _WorkerViewsTransform;

    /// <summary>Floor views created so far.</summary>
    public int mShowCount;

    private static RavoUserDataController Users => RavoUserDataController.Instance;

    private bool _elevatorStarted;

    /// <summary>Number of floor views for n bought floors and B unlocked blocks.</summary>
    public static int FloorViewEnd(int n, int barrierCount)
    {
        var c = n % 5 != 0 ? n : n - n / 5 + barrierCount;
        var end = (int)Math.Ceiling(c / 5f) * 5 + 1;
        return Math.Clamp(end, 6, 30);
    }

    protected override void Awake() => Users.OnWorkerUnlocked += OnWorkerUnlocked;

    protected override void OnDestroy() => Users.OnWorkerUnlocked -= OnWorkerUnlocked;

    protected override void Start()
    {
        m_ElevatorView?._WorkerViewList.Clear();
        StartRoutine(CreateWorkerViewsOverFrames());
    }

    /// <summary>How many floor views a frame makes when the game view starts, from the top floor down.</summary>
    public const int FloorViewsPerFrame = 3;

    // The floor views are made from the frame after the game view wakes, a few a frame, while the loading screen still
    // covers the market: made with the game view's other starts, the first of them (its worker figure made, the figure's
    // skeleton set up) held that frame still for a tenth of a second on a busy machine, and a market of thirty floors
    // made all thirty there. The elevator starts with the last, as it takes its stops from all of them.
    private IEnumerator CreateWorkerViewsOverFrames()
    {
        do yield return null;
        while (CreateWorkerViews(FloorViewsPerFrame));
    }

    /// <summary>A bought floor: the fifth of a block opens the next block's views.</summary>
    public void OnWorkerUnlocked(int layer)
    {
        if (layer % 5 != 0) return;
        Users.ChangeUnlockBarrierCount(1);
        CreatWorkerViews();
    }

    /// <summary>Creates the floor views that are missing for the floors bought; existing views stay.</summary>
    public void CreatWorkerViews() => CreateWorkerViews(int.MaxValue);

    // Makes at most that many of the missing floor views; true while some are still missing. The elevator starts with the
    // last of the first ones, as it takes its stops from all of them.
    private bool CreateWorkerViews(int most)
    {
        var model = Users.GetUserData();
        var tables = RavoGameDataController.CurrentTables;
        if (!RavoGameDataController.HasCurrentTables || _WorkerViewsTransform == null) return false;
        var n = model.WorkerDataModle.WorkerDataList.Count;
        var end = FloorViewEnd(n, model.WorkerDataModle.UnlockBarrierCount);
        var fourth = RavoGameView.OnceGuide(RavoGuideItemKey.RAVO_GUIDE_KEY_FOURTH_100_Cash);
        var stop = mShowCount + Math.Min(most, end - mShowCount);
        for (var i = mShowCount; i < stop; i++)
        {
            var view = CreateFloorView(i);
            mShowCount++;
            if (view == null) continue;
            var index = i;
            if (i < n && (i == 0 || fourth == GuideState.Complete))
            {
                view.InitWorker(model.WorkerDataModle.WorkerDataList[i], true);
                m_ElevatorView?._WorkerViewList.Add(view);
                continue;
            }
            view.InitWorker(tables.WorkerDataList.TryGetValue(i, out var rows) && rows.Count > 0 ? rows[0] : new RavoWorkerData(), false);
            view.OnUnlockNewFloor = () =>
            {
                m_ElevatorView?.OnUnlockNewFloor(view);
                if (index == 0 && RavoGameView.OnceGuide(RavoGuideItemKey.RAVO_GUIDE_KEY_FOURTH_100_Cash) == GuideState.NotStart) return;
                if (index + 1 >= _WorkerViewsTransform.ChildCount) return;
                var next = _WorkerViewsTransform.GetChild(index + 1).GameObject.GetComponent<RavoWorkerView>();
                next?._WorkerLockView?.SetUnlockUi(true);
                next?.m_WorkerBarrierView?.SetActive(false);
            };
        }
        var column = (RectTransform)_WorkerViewsTransform;
        column.SizeDelta = new Vector2(column.SizeDelta.X, mShowCount * RavoGameView.FloorHeight);
        if (column.Parent is RectTransform section)
            section.SizeDelta = new Vector2(section.SizeDelta.X, column.SizeDelta.Y + 217);
        RavoGameViewTemplates.LayoutContent(Transform);
        if (mShowCount < end) return true;
        if (!_elevatorStarted) m_ElevatorView?.InitElevator();
        else m_ElevatorView?.MeasureFloorStops();
        _elevatorStarted = true;
        return false;
    }

    /// <summary>Shows the unlock hint on a floor view; false while the floor views have no hint to show.</summary>
    public static bool ShowUnlockHint(GameObject floor) => false;

    private RavoWorkerView? CreateFloorView(int i)
    {
        var floor = m_WorkerViewPrefabObj?.Instantiate(_WorkerViewsTransform);
        var view = floor?.GetComponent<RavoWorkerView>();
        if (view == null) return null;
        ((RectTransform)view.Transform).Place(new Vector2(0.5f, 1f), new Vector2(0, -RavoGameView.FloorHeight * (i + 0.5f)), new Vector2(1080, RavoGameView.FloorHeight));
        view.GameObject.Name = "Floor" + (i + 1).ToString(CultureInfo.InvariantCulture);
        view.CurFloorIndex = i;
        return view;
    }
}
