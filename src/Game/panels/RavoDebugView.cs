namespace RavoView;

/// <summary>The debug popup of development builds: cash and diamond cheats and the switch of the client debug page.</summary>
public sealed class RavoDebugView : Behaviour
{
    /// <summary>Name of the client debug page's object in the scene.</summary>
    public const string ClientDebugObjectName = "NuboClientDebug";

    /// <summary>Cash the add-cash button credits to the current continent.</summary>
    public const double CheatCash = 1e200;

    /// <summary>Diamonds the add-diamonds button credits.</summary>
    public const int CheatDiamonds = 10000;

    /// <summary>Closes the popup.</summary>
    public Button? m_BtnClose;
    /// <summary>Shows or hides the client debug page; its child label says which.</summary>
    public Button? m_BtnCloseDebug;
    /// <summary>Adds cash.</summary>
    public Button? m_BtnAddCash;
    /// <summary>Adds diamonds.</summary>
    public Button? m_BtnAddSuperCash;
    /// <summary>Opens the expedition entrance on a map patch of its own.</summary>
    public Button? m_BtnExplor;
    /// <summary>Opens the merge board of the first floor, which no player flow opens.</summary>
    public Button? m_BtnMergeBoard;

    /// <summary>
    /// Whether the debug popup, its entry and the log console exist in this run: the build's configuration decides
    /// (<see cref="Game.GameInfo.IsDebugBuild"/>); the root's seams may switch it off to show a release build's face.
    /// </summary>
    public static bool IsAvailable => Game.GameRoot.Current.Seams.DebugPanels;

    protected override void Awake()
    {
        if (!IsAvailable)
        {
            // A release build never offers cheats, whoever opens the view.
            Log.Warn("debug view refused: this is not a debug build");
            GameObject.Destroy(GameObject);
            return;
        }
        ClickSound.Bind(m_BtnClose, () => RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_DEBUGVIEW));
        var page = GameObject.Find(ClientDebugObjectName);
        if (page == null || page.Transform.ChildCount == 0) m_BtnCloseDebug?.GameObject.SetActive(false);
        else
        {
            ShowPageState(page);
            m_BtnCloseDebug?.OnClick.AddListener(() =>
            {
                if (!page.IsAlive || page.Transform.ChildCount == 0) return;
                var child = page.Transform.GetChild(0).GameObject;
                child.SetActive(!child.ActiveSelf);
                ShowPageState(page);
            });
        }
        m_BtnAddCash?.OnClick.AddListener(() => RavoUserDataController.Instance.ChangeCash(true, CheatCash, -1));
        m_BtnAddSuperCash?.OnClick.AddListener(() => RavoUserDataController.Instance.ChangeSuperCash(true, CheatDiamonds));
        m_BtnExplor?.OnClick.AddListener(() =>
        {
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_DEBUGVIEW);
            RavoWindowManager.ShowPopupView(RavoExplorEntranceTestView.Path);
        });
        m_BtnMergeBoard?.OnClick.AddListener(() =>
        {
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_DEBUGVIEW);
            RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_USERCAREERVIEW);
            RavoMergeView.Show(0);
        });
    }

    private void ShowPageState(GameObject page)
    {
        // Creation runs before the popup's children count as active, so the label is looked up among inactive ones too.
        var label = m_BtnCloseDebug?.GameObject.GetComponentInChildren<Text>(true);
        if (label == null) return;
        label.Value = page.Transform.GetChild(0).GameObject.ActiveSelf ? "Hide Debug" : "Show Debug";
    }
}
