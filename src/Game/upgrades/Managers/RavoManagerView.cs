namespace RavoView;

/// <summary>
/// The manager panel of one station: hire, the hired managers of the type waiting in a list (by skill tab once the list
/// is long), assign one, take the assigned one off, start its skill, and sell from the list.
/// </summary>
public sealed class RavoManagerView : Behaviour
{
    /// <summary>Tab bar shows from this many listed managers.</summary>
    public const int TabThreshold = 10;

    /// <summary>Card pitch used to scroll the list to a card.</summary>
    public const float CardPitch = 273f;

    /// <summary>The station type; set by the opener before <see cref="InitView"/>.</summary>
    public ManagerType HireManagerType;
    /// <summary>The floor (from 1) of a Worker panel; -1 until set.</summary>
    public int CurrentWorkerLayer = -1;
    /// <summary>The manager on the station at the last refresh of the slot.</summary>
    public RavoManagerData? mAssignedManagerData;
    /// <summary>A manager to highlight at the next list build.</summary>
    public RavoManagerData? mHiredManagerData;
    /// <summary>The live list of hired, unassigned managers of the type.</summary>
    public List<RavoManagerData> mManagerDataList = new();
    /// <summary>The current hire price.</summary>
    public double mCost;
    /// <summary>Index of a manager that just entered the list; -1 for none.</summary>
    public int mInsertIndex = -1;
    /// <summary>The type's skill effect ids.</summary>
    public List<int> mManagerEffectIDs = new();

    /// <summary>Hire button.</summary>
    public Button? m_BtnHire;
    /// <summary>Back button.</summary>
    public Button? m_BtnBack;
    /// <summary>The assigned slot.</summary>
    public GameObject? m_GOAssignedManager;
    /// <summary>The list card template.</summary>
    public Template? m_GOManagerItem;
    /// <summary>Separator shown with the tab bar.</summary>
    public GameObject? m_GOLine;
    /// <summary>Scroll list of the cards.</summary>
    public ScrollRect? m_SRList;
    /// <summary>Price text.</summary>
    public Text? m_TxtCost;
    /// <summary>Title image; its height places the list without tabs.</summary>
    public Image? m_ImgTitle;
    /// <summary>Tab bar of five toggles named by their 1-based positions.</summary>
    public ToggleGroup? m_TGManagerEffect;
    /// <summary>Title text.</summary>
    public Text? m_TxtTitle;
    /// <summary>Currency icon beside the price.</summary>
    public Image? m_cashIconImg;

    private RavoUserDataController C => RavoUserDataController.Instance;

    /// <summary>The tab toggles in child order.</summary>
    public List<Toggle> Tabs { get; } = new();

    /// <summary>Creation: log, subscriptions, sound, back button.</summary>
    protected override void Awake()
    {
        EventLogger.LogEvent("dialog_manager", "action", "show");
        C.OnHireManager += OnHireManager;
        C.OnDeleteManager += OnDeleteManager;
        C.OnCustomerManagerChanged += OnCustomerManagerChanged;
        C.OnElevatorManagerChanged += OnElevatorManagerChanged;
        C.OnWorkerManagerChanged += OnManagerAssign;
        C.OnCashChanged += InitHireButton;
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_POPUP_OPEN);
        m_BtnBack?.OnClick.AddListener(OnBack);
    }

    /// <summary>Builds the panel once the type (and floor) is set.</summary>
    public void InitView()
    {
        if (HireManagerType == ManagerType.Worker && CurrentWorkerLayer < 1) CurrentWorkerLayer = 1;
        InitTitle();
        InitManagerEffectIds();
        InitScrollViewTabs();
        InitCost();
        InitAssignedManager(true);
        GetManagerData();
        InitHireButton();
        ShowTab();
        SetCashIconImg();
    }

    /// <summary>Title by station type.</summary>
    public void InitTitle()
    {
        var key = HireManagerType switch
        {
            ManagerType.Worker => "Manager_Title_3",
            ManagerType.Elevator => "Manager_Title_2",
            _ => "Manager_Title_1",
        };
        if (m_TxtTitle != null) m_TxtTitle.Value = UpgradeServices.T(key);
        RavoGuideTriggers.ReportArea(GuideMoment.ManagerPanelOpened, (int)HireManagerType, null, m_BtnHire?.GameObject.RectTransform);
    }

    /// <summary>Takes the type's skill effect ids.</summary>
    public void InitManagerEffectIds()
    {
        mManagerEffectIDs = (HireManagerType switch
        {
            ManagerType.Worker => RavoManagerEffectIds.WorkerManagerEffectIds,
            ManagerType.Elevator => RavoManagerEffectIds.ElevatorManagerEffectIds,
            _ => RavoManagerEffectIds.CustomManagerEffectIds,
        }).ToList();
    }

    /// <summary>Shows as many tabs as the type has effects, with their icons and handlers.</summary>
    public void InitScrollViewTabs()
    {
        Tabs.Clear();
        if (m_TGManagerEffect == null) return;
        var tr = m_TGManagerEffect.Transform;
        for (var i = 0; i < tr.ChildCount; i++)
            if (tr.GetChild(i).GameObject.GetComponent<Toggle>() is { } t) Tabs.Add(t);
        for (var i = 0; i < Tabs.Count; i++)
        {
            var toggle = Tabs[i];
            var visible = i < mManagerEffectIDs.Count;
            toggle.GameObject.SetActive(visible);
            if (!visible) continue;
            var icon = TabIcon(toggle);
            ManagerFace.SetSprite(icon, "rv_manager_skill_tab_" + mManagerEffectIDs[i].ToString(CultureInfo.InvariantCulture));
            toggle.OnValueChanged.AddListener(on =>
            {
                if (!on)
                {
                    if (icon != null) icon.Color = ColorUtil.HexToColor(ManagerFace.Pale);
                    return;
                }
                if (TabBarShown && mHiredManagerData == null) RefreshScrollViewContent();
            });
        }
    }

    private static Image? TabIcon(Toggle t) => t.Transform.ChildCount > 1 ? t.Transform.GetChild(1).GameObject.GetComponent<Image>() : null;

    /// <summary>Whether the tab bar is shown.</summary>
    public bool TabBarShown => m_TGManagerEffect != null && m_TGManagerEffect.GameObject.ActiveSelf;

    /// <summary>Whether another manager of the type can be hired: the cost table has a row and the pool is not empty.</summary>
    public bool CanHireMore()
    {
        var t = RavoStateTables.Tables;
        var mm = C.GetUserData().ManagerDataModel;
        var (n, pools) = HireManagerType switch
        {
            ManagerType.Worker => (mm.HiredWorkerManagerNum, t.WorkerManManagerList.Count + t.WorkerWomanManagerList.Count),
            ManagerType.Elevator => (mm.HiredElevatorManagerNum, t.ElevatorManManagerList.Count + t.ElevatorWomanManagerList.Count),
            _ => (mm.HiredCustomerManagerNum, t.CustomerManManagerList.Count + t.CustomerWomanManagerList.Count),
        };
        return pools > 0 && n >= 0 && n < t.ManagerCostDataList.Count;
    }

    /// <summary>The hire price; the free-hire label while the guided hire runs.</summary>
    public void InitCost()
    {
        mCost = CanHireMore() ? RavoGameDataCalculater.CalculateManagerCost(HireManagerType) : 0;
        if (m_TxtCost == null) return;
        if (UpgradeServices.IsGuidingFirstManager())
        {
            m_TxtCost.Value = UpgradeServices.T("Manager_Tip_1");
            m_TxtCost.Color = ColorUtil.HexToColor(ManagerFace.Gold);
            return;
        }

        m_TxtCost.Value = CanHireMore() ? GameUtil.NumberUnit.MinifyFormat(mCost) : "-";
        m_TxtCost.Color = Color.White;
    }

    /// <summary>The hire button works when the cash covers the price (or the hire is the guided free one) and a hire is possible.</summary>
    public void InitHireButton()
    {
        if (m_BtnHire == null || !IsAlive) return;
        m_BtnHire.OnClick.RemoveAllListeners();
        var can = CanHireMore() && (UpgradeServices.IsGuidingFirstManager() || UpgradePricing.CurrentCash() >= mCost);
        m_BtnHire.Interactable = can;
        if (can) m_BtnHire.OnClick.AddListener(Hire);
    }

    /// <summary>Shows the station's assigned manager in the top slot; it pulses on every refresh after the first.</summary>
    public void InitAssignedManager(bool isInit)
    {
        mAssignedManagerData = UpgradePricing.AssignedManager(HireManagerType, Math.Max(CurrentWorkerLayer, 1));
        m_GOAssignedManager?.SetActive(mAssignedManagerData != null);
        if (mAssignedManagerData == null) return;
        m_GOAssignedManager?.GetComponent<RavoManagerItem>()?.Refresh(mAssignedManagerData, true, CurrentWorkerLayer, isInit);
    }

    /// <summary>Takes the live hired list of the type.</summary>
    public void GetManagerData()
    {
        var mm = C.GetUserData().ManagerDataModel;
        mManagerDataList = HireManagerType switch
        {
            ManagerType.Worker => mm.HiredWorkerManagerData,
            ManagerType.Elevator => mm.HiredElevatorManagerData,
            _ => mm.HiredCustomerManagerData,
        };
    }

    /// <summary>Highlights a newly listed manager, shows or hides the tab bar by the list's length, and rebuilds the list.</summary>
    public void ShowTab()
    {
        ProcessHiredManagerShow();
        if (m_TGManagerEffect != null)
        {
            if (!TabBarShown && mManagerDataList.Count >= TabThreshold)
            {
                m_TGManagerEffect.GameObject.SetActive(true);
                m_GOLine?.SetActive(true);
                SetListTop(-24 - m_TGManagerEffect.GameObject.RectTransform.SizeDelta.Y);
            }
            else if (TabBarShown && mManagerDataList.Count < TabThreshold)
            {
                m_TGManagerEffect.GameObject.SetActive(false);
                m_GOLine?.SetActive(false);
                SetListTop(-(m_ImgTitle?.GameObject.RectTransform.SizeDelta.Y ?? 0));
            }
        }
        RefreshScrollViewContent();
    }

    private void SetListTop(float y)
    {
        if (m_SRList == null) return;
        var rt = m_SRList.GameObject.RectTransform;
        rt.OffsetMax = new Vector2(rt.OffsetMax.X, y);
    }

    /// <summary>Picks the manager who just entered the list for highlighting and selects its tab.</summary>
    public void ProcessHiredManagerShow()
    {
        if (mInsertIndex == -1) return;
        if (mInsertIndex >= 0 && mInsertIndex < mManagerDataList.Count) mHiredManagerData = mManagerDataList[mInsertIndex];
        mInsertIndex = -1;
        if (mHiredManagerData == null || !TabBarShown) return;
        var tab = mManagerEffectIDs.IndexOf(mHiredManagerData.SkillEffectId);
        if (tab >= 0 && tab < Tabs.Count) Tabs[tab].IsOn = true;
    }

    /// <summary>The effect id of the selected tab.</summary>
    public int SelectedEffect()
    {
        var on = m_TGManagerEffect?.FirstActiveToggle();
        var index = 0;
        if (on != null)
        {
            if (!int.TryParse(on.GameObject.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) n = 1;
            index = n - 1;
            var icon = TabIcon(on);
            if (icon != null) icon.Color = Color.White;
        }
        return index >= 0 && index < mManagerEffectIDs.Count ? mManagerEffectIDs[index] : -1;
    }

    /// <summary>The list cards now shown, in order.</summary>
    public List<RavoManagerItem> Cards { get; } = new();

    /// <summary>Rebuilds the list: all managers, or those of the selected tab's effect.</summary>
    public void RefreshScrollViewContent()
    {
        var content = m_SRList?.Content;
        if (content == null || m_GOManagerItem == null) return;
        ClearAllChild(content);
        Cards.Clear();
        var effect = TabBarShown ? SelectedEffect() : -1;
        var position = 0;
        foreach (var m in mManagerDataList)
        {
            if (effect != -1 && m.SkillEffectId != effect) continue;
            var card = m_GOManagerItem.Instantiate(content)?.GetComponent<RavoManagerItem>();
            if (card == null) continue;
            card.Refresh(m, false, CurrentWorkerLayer, false);
            if (ReferenceEquals(m, mHiredManagerData))
            {
                card.ShowAnim();
                position = Cards.Count;
            }
            Cards.Add(card);
        }
        // The line saying where hired managers wait lies under the first card; a list scrolled to a later card would
        // show it between two cards.
        GameObject.Transform.FindDeep(NoneWaitingName)?.GameObject.SetActive(Cards.Count == 0);
        TopManager(position);
    }

    /// <summary>Name of the line shown while no hired manager waits in the list.</summary>
    public const string NoneWaitingName = "TxtNoneWaiting";

    /// <summary>Scrolls the list to a highlighted card and clears the highlight.</summary>
    public void TopManager(int index)
    {
        if (mHiredManagerData == null || m_SRList?.Content == null) return;
        m_SRList.Content.LocalPosition = new Vector3(0, index * CardPitch, 0);
        mHiredManagerData = null;
    }

    /// <summary>Destroys every child of a parent, then detaches them.</summary>
    public static void ClearAllChild(Transform parent)
    {
        var children = new List<Transform>();
        for (var i = 0; i < parent.ChildCount; i++) children.Add(parent.GetChild(i));
        foreach (var c in children)
        {
            GameObject.Destroy(c.GameObject);
            c.SetParent(null);
        }
    }

    /// <summary>Currency icon of the current area.</summary>
    public void SetCashIconImg()
    {
        var icon = SpriteLoadHelper.GetCashIconSprite();
        if (icon != null && m_cashIconImg != null) m_cashIconImg.Sprite = icon;
    }

    private void Hire()
    {
        if (!CanHireMore()) return;
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        EventLogger.LogEvent("dialog_manager", "action", "hire");
        var free = UpgradeServices.IsGuidingFirstManager();
        RavoGuideTriggers.Report(GuideMoment.ManagerHiring, (int)HireManagerType);
        // Recorded at the price actually charged: the guided hire is free.
        UpgradeServices.Track("hire_manager", UpgradeServices.TypeName(HireManagerType) + ":" + RavoGameDataCalculater.GetManagerNum(HireManagerType).ToString(CultureInfo.InvariantCulture)
            + ":" + (free ? 0 : mCost).ToString(CultureInfo.InvariantCulture));
        C.HireManager(HireManagerType, free);
    }

    /// <summary>A manager was hired: assigned at once when the station has none, otherwise highlighted in the list.</summary>
    public void OnHireManager(int insertIndex)
    {
        if (!IsAlive || insertIndex < 0) return;
        // Hires of other stations' types come from other panels, never from this one; the hired list is this type's.
        mInsertIndex = insertIndex;
        if (mAssignedManagerData == null && insertIndex < mManagerDataList.Count)
        {
            var m = mManagerDataList[insertIndex];
            if (m.MType == HireManagerType)
            {
                switch (HireManagerType)
                {
                    case ManagerType.Worker: C.ChangeWorkerManager(true, m, CurrentWorkerLayer); break;
                    case ManagerType.Elevator: C.ChangeElevatorManager(true, m); break;
                    default: C.ChangeCustomerManager(true, m); break;
                }
            }
        }
        InitCost();
        InitHireButton();
        ShowTab();
    }

    /// <summary>A manager was sold: the list is rebuilt.</summary>
    public void OnDeleteManager(int id)
    {
        if (IsAlive) ShowTab();
    }

    private void OnCustomerManagerChanged(int insertIndex, int removeIndex)
    {
        if (HireManagerType == ManagerType.Customer) OnManagerAssign(insertIndex, removeIndex);
    }

    private void OnElevatorManagerChanged(int insertIndex, int removeIndex)
    {
        if (HireManagerType == ManagerType.Elevator) OnManagerAssign(insertIndex, removeIndex);
    }

    /// <summary>The station's manager changed: the slot is redrawn and a manager back in the list is highlighted.</summary>
    public void OnManagerAssign(int insertIndex, int removeIndex)
    {
        if (!IsAlive) return;
        mInsertIndex = insertIndex;
        InitAssignedManager(false);
        ShowTab();
    }

    /// <summary>A floor's manager changed; only a Worker panel follows it.</summary>
    public void OnManagerAssign(int layer, int insertIndex, int removeIndex)
    {
        if (HireManagerType != ManagerType.Worker) return;
        CurrentWorkerLayer = layer;
        OnManagerAssign(insertIndex, removeIndex);
    }

    private void OnBack()
    {
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        if (mAssignedManagerData == null && mManagerDataList.Count > 0)
        {
            RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_MANAGERTIPSVIEW);
            return;
        }

        RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_MANAGERVIEW);
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_POPUP_CLOSE);
    }

    /// <summary>Drops the six subscriptions.</summary>
    protected override void OnDestroy()
    {
        var c = C;
        c.OnHireManager -= OnHireManager;
        c.OnDeleteManager -= OnDeleteManager;
        c.OnCustomerManagerChanged -= OnCustomerManagerChanged;
        c.OnElevatorManagerChanged -= OnElevatorManagerChanged;
        c.OnWorkerManagerChanged -= OnManagerAssign;
        c.OnCashChanged -= InitHireButton;
        RavoGuideTriggers.Report(GuideMoment.ManagerPanelClosed, (int)HireManagerType);
    }
}
