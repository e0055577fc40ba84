namespace RavoView;

/// <summary>
/// Development builds only: a patch of map holding the expedition entrance on a node of its own, so the entrance and
/// the popups it opens can be played before the world map carries it; "Finish now" ends the running expedition.
/// </summary>
public sealed class RavoExplorEntranceTestView : Behaviour
{
    /// <summary>View path.</summary>
    public const string Path = "ExplorView/RavoExplorEntranceTestView";

    /// <summary>Back.</summary>
    public Button? m_BackBtn;
    /// <summary>Ends the running expedition now.</summary>
    public Button? m_FinishBtn;
    /// <summary>The entrance's node.</summary>
    public GameObject? m_Node;
    /// <summary>The map patch's scroll view.</summary>
    public ScrollRect? m_Map;

    /// <summary>The entrance on the node.</summary>
    public RavoExplorEntrance? Entrance { get; private set; }

    protected override void Awake()
    {
        if (!Game.GameInfo.IsDebugBuild)
        {
            Log.Warn("expedition test view refused: this is not a debug build");
            GameObject.Destroy(GameObject);
            return;
        }
        if (m_Node != null)
        {
            Entrance = RavoExplorEntrance.Attach(m_Node, m_Map);
            Entrance.Init();
        }
        m_BackBtn?.OnClick.AddListener(() => RavoWindowManager.CloseView(Path));
        m_FinishBtn?.OnClick.AddListener(() =>
        {
            var m = RavoExplorManager.Instance;
            if (RavoExplorManager.HasExploring && !m.IsExplorFinished) m.CutExplorTime(RavoExplorManager.Data.ExploringItem, (int)m.ExplorRemainTime);
        });
    }
}
