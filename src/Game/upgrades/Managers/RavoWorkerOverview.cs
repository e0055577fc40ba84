namespace RavoView;

/// <summary>The floors section of the market overview: the total of all floors and one card per floor, added one a frame.</summary>
public sealed class RavoWorkerOverview : Behaviour
{
    /// <summary>Height of one floor card in the section.</summary>
    public const float CardHeight = 283f;

    /// <summary>Section figure.</summary>
    public Text? m_TxtTotal;
    /// <summary>Parent of the floor cards.</summary>
    public Transform? m_GOList;
    /// <summary>The floor card template.</summary>
    public Template? m_GOItem;
    /// <summary>The market's floor rows.</summary>
    public List<RavoWorkerData> mWorkerDataList = new();
    /// <summary>The floor manager table (floor index 0 to 29).</summary>
    public Dictionary<int, RavoManagerData?> mManagerDataList = new();
    /// <summary>The section total.</summary>
    public double mTotalCreate;

    private readonly List<RavoManagerData> _listened = new();

    /// <summary>The manager of a floor index; a save holding fewer entries answers null for the rest.</summary>
    public RavoManagerData? ManagerOf(int floorIndex) => mManagerDataList.TryGetValue(floorIndex, out var m) ? m : null;

    /// <summary>Creation: takes the rows and managers, follows every floor manager's skill, draws the total.</summary>
    protected override void Awake()
    {
        var m = RavoUserDataController.Instance.GetUserData();
        mWorkerDataList = m.WorkerDataModle.WorkerDataList;
        mManagerDataList = m.ManagerDataModel.AssignWorkerManagerDataList;
        for (var i = 0; i < mWorkerDataList.Count; i++)
        {
            if (ManagerOf(i) is not { } manager) continue;
            manager.OnSkillEffectChange += InitView;
            _listened.Add(manager);
        }
        InitView();
    }

    /// <summary>First frame: the cards are created one per frame.</summary>
    protected override void Start() => StartRoutine(InitManagerItem());

    /// <summary>Sums the floors' throughput and shows it.</summary>
    public void InitView()
    {
        if (!IsAlive) return;
        mTotalCreate = 0;
        for (var i = 0; i < mWorkerDataList.Count; i++) mTotalCreate += mWorkerDataList[i].GetTotalCreater(ManagerOf(i));
        if (m_TxtTotal != null) m_TxtTotal.Value = GameUtil.NumberUnit.MinifyFormat(mTotalCreate) + "/s";
    }

    /// <summary>Sizes the section for all floors first (so the scroll area does not jump), then adds one card a frame.</summary>
    public IEnumerator InitManagerItem()
    {
        var rt = GameObject.RectTransform;
        rt.SizeDelta = new Vector2(rt.SizeDelta.X, mWorkerDataList.Count * CardHeight + 84);
        for (var i = 0; i < mWorkerDataList.Count; i++)
        {
            var card = m_GOItem?.Instantiate(m_GOList)?.GetComponent<RavoManagerOverviewItem>();
            if (card != null)
            {
                card.WorkerTotal = mTotalCreate;
                card.InitView(ManagerOf(i), ManagerType.Worker, i + 1);
            }
            yield return null;
        }
    }

    /// <summary>Drops the subscriptions.</summary>
    protected override void OnDestroy()
    {
        foreach (var m in _listened) m.OnSkillEffectChange -= InitView;
    }
}
