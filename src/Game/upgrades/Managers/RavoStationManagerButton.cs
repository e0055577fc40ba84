
namespace RavoView;

/// <summary>The checkout's and the elevator's manager slots: shown once their hiring guide has started.</summary>
public abstract class RavoStationManagerButton : RavoManagerButton
{
    /// <summary>Reward-task arrow.</summary>
    public RavoTaskArrow? m_RewardGuide;
    /// <summary>Set when the slot was hidden at creation.</summary>
    public bool isDisAble;

    /// <summary>The slot's station, the guide key whose start reveals it, the analytics value of a tap, and the reward-task type whose arrow points here.</summary>
    protected RavoStationManagerButton(ManagerType slotType, string revealKey, string clickValue, RewardTaskType taskType)
    {
        SlotType = slotType;
        RevealKey = revealKey;
        ClickValue = clickValue;
        TaskType = taskType;
    }

    /// <inheritdoc />
    public sealed override ManagerType SlotType { get; }

    /// <inheritdoc />
    protected sealed override string RevealKey { get; }

    /// <inheritdoc />
    protected sealed override string ClickValue { get; }

    /// <summary>The reward-task type whose arrow points here.</summary>
    protected RewardTaskType TaskType { get; }

    /// <summary>Creation: figure lookup, task arrow and the first draw.</summary>
    protected override void Awake()
    {
        base.Awake();
        RavoUserDataController.Instance.OnMoveToCurrentTaskShowArrow += OnMoveToCurrentTaskShowArrow;
        InitManagerImage();
        isDisAble = !CanShowManager();
        if (isDisAble) Reveal(true);
        // The station's hiring guide points at this slot.
        _guideTarget = () => m_BtnUpgrade?.GameObject.Transform as Engine.RectTransform;
        RavoGuideTriggers.AddTarget(GuideTargetName, _guideTarget);
    }

    private Func<Engine.RectTransform?>? _guideTarget;

    private string GuideTargetName => SlotType == ManagerType.Customer ? "m_TFCustomerManager" : "m_TFElevatorManager";

    // A hidden slot shows when its hiring guide starts.
    private void Reveal(bool on)
    {
        RavoGuideTriggers.RemoveGuideShownListener(RevealKey, InitManagerImage);
        if (on) RavoGuideTriggers.AddGuideShownListener(RevealKey, InitManagerImage);
    }

    /// <summary>First frame: the click and the station's manager changes.</summary>
    protected override void Start()
    {
        m_BtnUpgrade?.OnClick.AddListener(OnClick);
        Subscribe(true);
        if (isDisAble) return;
        // A slot already on screen resumes its hiring guide after a restart.
        RavoGuideTriggers.Report(GuideMoment.StationManagerSlotShown, (int)SlotType);
    }

    // Subscribes or drops the station's manager-changed event.
    private void Subscribe(bool on)
    {
        var c = RavoUserDataController.Instance;
        if (SlotType == ManagerType.Customer)
        {
            c.OnCustomerManagerChanged -= OnManagerChanged;
            if (on) c.OnCustomerManagerChanged += OnManagerChanged;
        }
        else
        {
            c.OnElevatorManagerChanged -= OnManagerChanged;
            if (on) c.OnElevatorManagerChanged += OnManagerChanged;
        }
    }

    // Any change of the station's manager redraws the slot.
    private void OnManagerChanged(int insertIndex, int removeIndex) => InitManagerImage();

    /// <inheritdoc />
    public override void InitManagerImage()
    {
        if (!IsAlive || !RevealSlot()) return;
        var manager = UpgradePricing.AssignedManager(SlotType, 1);
        if (manager == null) ShowEmptySeat();
        else
        {
            TintButton(false);
            ShowFigure(manager);
        }
    }

    private void OnMoveToCurrentTaskShowArrow(int layer, RewardTaskType type)
    {
        if (type != TaskType) return;
        if (m_RewardGuide == null)
        {
            RavoGuideTriggers.ShowHint(m_BtnUpgrade?.GameObject.RectTransform, GuideHintLook.TaskArrow);
            return;
        }
        m_RewardGuide.GameObject.SetActive(true);
        m_RewardGuide.ShowRewardTaskArrowOnly();
    }

    /// <summary>Drops every subscription.</summary>
    protected override void OnDestroy()
    {
        RavoUserDataController.Instance.OnMoveToCurrentTaskShowArrow -= OnMoveToCurrentTaskShowArrow;
        Subscribe(false);
        Reveal(false);
        if (_guideTarget != null) RavoGuideTriggers.RemoveTarget(GuideTargetName, _guideTarget);
    }
}
