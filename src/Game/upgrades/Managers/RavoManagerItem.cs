namespace RavoView;

/// <summary>A manager card of the manager panel: a hired manager in the list, or the station's assigned manager on top.</summary>
public sealed class RavoManagerItem : Behaviour
{
    /// <summary>Avatar frame.</summary>
    public Image? m_ImgAvator;
    /// <summary>Skill icon.</summary>
    public Image? m_ImgSkill;
    /// <summary>Countdown bar (filled); its parent is the bar's frame.</summary>
    public Image? m_ImageProgress;
    /// <summary>Name.</summary>
    public Text? m_TxtName;
    /// <summary>Level.</summary>
    public Text? m_TxtLevel;
    /// <summary>Skill tip.</summary>
    public Text? m_TxtSkillTip;
    /// <summary>Skill time.</summary>
    public Text? m_TxtSkillTime;
    /// <summary>Skill value.</summary>
    public Text? m_TxtSkillValue;
    /// <summary>Skill name.</summary>
    public Text? m_TxtSkillName;
    /// <summary>Assign or take off.</summary>
    public Button? m_BtnAssigned;
    /// <summary>Sell.</summary>
    public Button? m_BtnDelete;
    /// <summary>Start the skill.</summary>
    public Button? m_BtnSkill;
    /// <summary>The manager shown.</summary>
    public RavoManagerData? mCurrentManagerData;
    /// <summary>Whether this is the assigned card.</summary>
    public bool mIsAssigned;
    /// <summary>Floor used when assigning a floor manager.</summary>
    public int mWorkerLayer = 1;
    /// <summary>The avatar object shown.</summary>
    public GameObject? m_ObjAvator;

    private GameObject? BarFrame => m_ImageProgress?.Transform.Parent?.GameObject;

    /// <summary>Shows a manager; the assigned card pulses on every refresh after the first.</summary>
    public void Refresh(RavoManagerData manager, bool isAssigned, int workerLayer, bool isInit)
    {
        if (workerLayer > 0) mWorkerLayer = workerLayer;
        Refresh(manager, isAssigned);
        if (isAssigned && !isInit) ShowAnim();
    }

    /// <summary>Shows a manager, moving the countdown subscription to it.</summary>
    public void Refresh(RavoManagerData manager, bool isAssigned)
    {
        if (mCurrentManagerData != null) mCurrentManagerData.OnSkillCoroutineAction -= OnSkillCoroutineAction;
        mCurrentManagerData = manager;
        mIsAssigned = isAssigned;
        manager.OnSkillCoroutineAction += OnSkillCoroutineAction;
        RefreshUI();
        RefreshAssignedButton();
        RefreshDeleteButton();
    }

    /// <summary>The card pulse.</summary>
    public void ShowAnim()
    {
        var tr = Transform;
        Tween.KillTweensOf(tr, complete: true);
        var seq = Tween.NewSequence();
        seq.Append(tr.TweenScale(1.05f, 0.2f));
        seq.Append(tr.TweenScale(1f, 0.2f));
        seq.SetTarget(tr);
    }

    /// <summary>Face, skill status and skill button.</summary>
    public void RefreshUI()
    {
        var m = mCurrentManagerData;
        if (m == null) return;
        ManagerFace.DrawFace(m, m_TxtName, m_TxtLevel, m_ImgAvator, m_TxtSkillValue, m_TxtSkillName);
        RefreshSkillStatus();
        RefreshSkillButton();
    }

    /// <summary>Skill status by the countdown: a running countdown is (re)started on the skill host, a ready one shows its active time.</summary>
    public void RefreshSkillStatus()
    {
        var m = mCurrentManagerData;
        if (m == null) return;
        if (m_TxtSkillValue != null) m_TxtSkillValue.Value = ManagerFace.SkillValueText(m.SkillValueX);
        ManagerFace.ShowSkillStatus(m, m_TxtSkillValue, m_TxtSkillName, m_TxtSkillTime, m_TxtSkillTip, m_ImageProgress);
    }

    /// <summary>Countdown tick of the manager.</summary>
    public void OnSkillCoroutineAction(int seconds)
    {
        if (!IsAlive) return;
        var m = mCurrentManagerData;
        if (m == null) return;
        if (seconds == 0)
        {
            RefreshSkillStatus();
            RefreshSkillButton();
            return;
        }

        if (BarFrame is { ActiveSelf: false } frame) frame.SetActive(true);
        ManagerFace.ShowSkillTick(m, seconds, m_TxtSkillValue, m_TxtSkillName, m_TxtSkillTime, m_TxtSkillTip, m_ImageProgress);
    }

    /// <summary>Assign face and handler on list cards, take-off on the assigned card.</summary>
    public void RefreshAssignedButton()
    {
        if (m_BtnAssigned == null) return;
        m_BtnAssigned.OnClick.RemoveAllListeners();
        ManagerFace.SetSprite(m_BtnAssigned.TargetGraphic as Image, mIsAssigned ? "rv_manager_unassign_bg" : "rv_manager_assign_bg");
        if (m_BtnAssigned.GameObject.GetComponentInChildren<Text>() is { } label) label.Value = mIsAssigned ? "Remove" : "Assign";
        m_BtnAssigned.OnClick.AddListener(() => ChangeAssignment(!mIsAssigned));
    }

    /// <summary>The sell button shows on list cards only.</summary>
    public void RefreshDeleteButton()
    {
        if (m_BtnDelete == null) return;
        m_BtnDelete.OnClick.RemoveAllListeners();
        m_BtnDelete.GameObject.SetActive(!mIsAssigned);
        if (!mIsAssigned) m_BtnDelete.OnClick.AddListener(OpenSell);
    }

    /// <summary>Only a ready assigned manager's skill can be started.</summary>
    public void RefreshSkillButton()
    {
        var m = mCurrentManagerData;
        if (m_BtnSkill != null && m != null) ManagerFace.ShowSkillButton(m, m_BtnSkill, m_ImgSkill, mIsAssigned, StartSkill);
    }

    private void StartSkill()
    {
        var m = mCurrentManagerData;
        if (m == null || m_BtnSkill == null || !m_BtnSkill.Interactable) return;
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        m_BtnSkill.Interactable = false;
        ManagerFace.SetSprite(m_ImgSkill, ManagerFace.EffectIcon(m.SkillEffectId, false));
        UpgradeServices.StartSkill(m);
        UpgradeServices.Track("activate_manager", m.MType.ToString());
    }

    private void ChangeAssignment(bool assign)
    {
        var m = mCurrentManagerData;
        if (m == null) return;
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        var c = RavoUserDataController.Instance;
        switch (m.MType)
        {
            case ManagerType.Worker: c.ChangeWorkerManager(assign, m, mWorkerLayer); break;
            case ManagerType.Elevator: c.ChangeElevatorManager(assign, m); break;
            default: c.ChangeCustomerManager(assign, m); break;
        }
    }

    private void OpenSell()
    {
        var m = mCurrentManagerData;
        if (m == null) return;
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        EventLogger.LogEvent("dialog_manager", "action", "sell");
        var go = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MANAGERSELLVIEW, false);
        var sell = go?.GetComponent<RavoManagerSellView>();
        if (sell == null) return;
        sell.Refresh(m);
        sell.OnSell = refund =>
        {
            if (IsAlive) GameObject.Destroy(GameObject);
            if (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_MANAGERVIEW) is { } panel)
                RavoMessageBoxManager.ShowLabelTips(UpgradeServices.T("Base_Tip_9") + GameUtil.NumberUnit.MinifyFormat(refund), panel);
        };
    }

    /// <summary>Drops the countdown subscription.</summary>
    protected override void OnDestroy()
    {
        if (mCurrentManagerData != null) mCurrentManagerData.OnSkillCoroutineAction -= OnSkillCoroutineAction;
    }
}
