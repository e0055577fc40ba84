namespace RavoView;

/// <summary>A manager card of the manager panel: a hired manager in the list, or the station's assigned manager on top.</summary>
public sealed class RavoManagerItem : RavoManagerSkillCard
{
    /// <summary>Avatar frame.</summary>
    public Image? m_ImgAvator;
    /// <summary>Assign or take off.</summary>
    public Button? m_BtnAssigned;
    /// <summary>Sell.</summary>
    public Button? m_BtnDelete;
    /// <summary>Whether this is the assigned card.</summary>
    public bool mIsAssigned;
    /// <summary>Floor used when assigning a floor manager.</summary>
    public int mWorkerLayer = 1;

    private protected override Image? AvatarFrame => m_ImgAvator;

    // Only the assigned manager's skill can be started.
    private protected override bool SkillAllowed => mIsAssigned;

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

    /// <summary>Skill status by the countdown, with the skill's value written afresh.</summary>
    public override void RefreshSkillStatus()
    {
        if (mCurrentManagerData is { } m && m_TxtSkillValue != null) m_TxtSkillValue.Value = ManagerFace.SkillValueText(m.SkillValueX);
        base.RefreshSkillStatus();
    }

    /// <summary>Countdown tick of the manager.</summary>
    public void OnSkillCoroutineAction(int seconds)
    {
        if (!Ticking(seconds, out var m)) return;
        if (BarFrame is { ActiveSelf: false } frame) frame.SetActive(true);
        ShowTick(m, seconds);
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

    private protected override ManagerType TrackedType(RavoManagerData m) => m.MType;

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
