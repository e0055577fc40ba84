namespace RavoView;

/// <summary>
/// A station's manager slot in the world: the assigned manager's figure (or the empty slot), working while the skill is
/// active and grey while it cools down; a tap opens the manager panel of the station.
/// </summary>
public abstract class RavoManagerButton : Behaviour
{
    /// <summary>Grey of a cooling-down figure.</summary>
    public static readonly Color CoolingTint = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The slot's button; its image is the empty-slot picture.</summary>
    public Button? m_BtnUpgrade;
    /// <summary>Idle animation of the figure.</summary>
    public string IdleAnim = "idle";
    /// <summary>Working animation of the figure: the manager figures' loop while the skill lasts.</summary>
    public string WorkingAnim = "gesture";
    /// <summary>"zengyi" when the loaded figure has that animation, else null.</summary>
    public string? WorkingZengyiAnim;
    /// <summary>The manager figure.</summary>
    public SkeletonGraphic? mSkeletonGraphic;

    /// <summary>The station's own pictures of the seat, drawn only while the slot itself is shown.</summary>
    public List<GameObject> SeatArt { get; } = new();

    /// <summary>Shows or hides the station's seat pictures with the slot, so no seat is drawn that does not answer a tap.</summary>
    protected void ShowSeat(bool show)
    {
        foreach (var art in SeatArt)
            if (art.IsAlive) art.SetActive(show);
    }

    /// <summary>The station type of the slot.</summary>
    public abstract ManagerType SlotType { get; }

    /// <summary>The floor (from 1) of the slot; 1 for the checkout and the elevator.</summary>
    public virtual int SlotLayer => 1;

    /// <summary>Guide key whose start reveals the slot.</summary>
    protected abstract string RevealKey { get; }

    /// <summary>Analytics value of a tap.</summary>
    protected abstract string ClickValue { get; }

    /// <summary>Creation: takes the first figure among the children when the template left it empty.</summary>
    protected override void Awake()
    {
        mSkeletonGraphic ??= GameObject.GetComponentInChildren<SkeletonGraphic>(true);
    }

    /// <summary>True once the slot's guide key has left NotStart.</summary>
    public virtual bool CanShowManager()
    {
        var guides = RavoUserDataController.Instance.GetUserCommonData().GuideOnceDataModel;
        return guides.GetGuidState(RevealKey) != GuideState.NotStart;
    }

    /// <summary>Draws the slot.</summary>
    public abstract void InitManagerImage();

    /// <summary>
    /// Shows the slot's button and seat once the tutorial has revealed the slot, with the figure hidden until it is
    /// drawn; false, with both hidden, before.
    /// </summary>
    protected bool RevealSlot()
    {
        var shown = CanShowManager();
        m_BtnUpgrade?.GameObject.SetActive(shown);
        ShowSeat(shown);
        if (shown) mSkeletonGraphic?.GameObject.SetActive(false);
        return shown;
    }

    /// <summary>Redraws the slot; a template may bind it.</summary>
    public void ShowManager() => InitManagerImage();

    /// <summary>Shows a manager's figure: the figure asset of its level, then its skill animation.</summary>
    protected void ShowFigure(RavoManagerData manager)
    {
        var fig = mSkeletonGraphic;
        if (fig == null) return;
        fig.GameObject.SetActive(true);
        var name = "manager" + (3 - (int)manager.Level).ToString(CultureInfo.InvariantCulture) + "_SkeletonData";
        var data = RavoAreaResLoadHelper.Instance.GetSkeletonDataAsset(name);
        // The figure's parts are continent art, drawn from the continent's atlas.
        fig.Atlas ??= RavoWorldSprites.AreaAtlas();
        if (data != null && !ReferenceEquals(data, fig.SkeletonData))
        {
            fig.SkeletonData = data;
            fig.Initialize(true);
        }
        if (fig.SkeletonData == null)
        {
            // No figure asset for this level: the slot shows the manager's portrait instead of an empty seat.
            fig.GameObject.SetActive(false);
            TintButton(true);
            if (m_BtnUpgrade != null && m_BtnUpgrade.Transform.ChildCount > 0) m_BtnUpgrade.Transform.GetChild(0).GameObject.SetActive(false);
            ManagerFace.SetSprite(m_BtnUpgrade?.TargetGraphic as Image, "rv_manager_avator_" + ((int)manager.Level).ToString(CultureInfo.InvariantCulture));
            return;
        }
        WorkingZengyiAnim = fig.SkeletonData.FindAnimation("zengyi") != null ? "zengyi" : null;
        RefreshSkillUI(manager);
    }

    /// <summary>Sets the figure's animation and tint from the skill countdown.</summary>
    public virtual void RefreshSkillUI(RavoManagerData? manager)
    {
        var fig = mSkeletonGraphic;
        if (manager == null || fig == null) return;
        if (manager.SkillEffectTime > 0)
        {
            fig.Color = Color.White;
            var state = fig.AnimationState;
            if (state == null) return;
            if (WorkingZengyiAnim != null)
            {
                state.SetAnimation(0, WorkingZengyiAnim, false);
                state.AddAnimation(0, WorkingAnim, true, 0f);
            }
            else state.SetAnimation(0, WorkingAnim, true);
            return;
        }

        fig.Color = manager.SkillEffectTime < 0 ? CoolingTint : Color.White;
        fig.AnimationState?.SetAnimation(0, IdleAnim, true);
    }

    /// <summary>Tap: opens the manager panel of the station.</summary>
    public void OnClick()
    {
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        EventLogger.LogEvent("main_scene", "click", ClickValue);
        var go = RavoWindowManager.ShowGamePopupView(RavoViewPrefabName.RAVO_MANAGERVIEW, true);
        var panel = go?.GetComponent<RavoManagerView>();
        if (panel == null) return;
        panel.HireManagerType = SlotType;
        if (SlotType == ManagerType.Worker) panel.CurrentWorkerLayer = SlotLayer;
        panel.InitView();
    }

    /// <summary>The empty slot: the seat with its plus, asking for a hire; false when the seat's picture is not there and the slot shows its plain frame.</summary>
    protected bool ShowEmptySeat()
    {
        TintButton(true);
        var seat = Runtime.HasCurrent ? RavoAreaResLoadHelper.Instance.LoadSprite(RavoAreaResLoadHelper.Atl_GameView, "rv_person_empty") : null;
        if (seat == null || m_BtnUpgrade?.TargetGraphic is not Image image)
        {
            ManagerFace.SetSprite(m_BtnUpgrade?.TargetGraphic as Image, "rv_manager_avator_0");
            return false;
        }
        image.Sprite = seat;
        // The seat's picture brings its own plus.
        if (m_BtnUpgrade.Transform.ChildCount > 0) m_BtnUpgrade.Transform.GetChild(0).GameObject.SetActive(false);
        return true;
    }

    /// <summary>Tints the slot button's image: opaque for the empty slot, transparent under a figure.</summary>
    protected void TintButton(bool empty)
    {
        if (m_BtnUpgrade?.TargetGraphic is { } g) g.Color = empty ? Color.White : new Color(1, 1, 1, 0);
        // The "+" of the empty seat, when the template has one.
        if (m_BtnUpgrade != null && m_BtnUpgrade.Transform.ChildCount > 0) m_BtnUpgrade.Transform.GetChild(0).GameObject.SetActive(empty);
    }
}
