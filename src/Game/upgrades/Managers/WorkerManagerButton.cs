
namespace RavoView;

/// <summary>A worker floor's manager slot; the floor view tells it its floor before its first frame.</summary>
public sealed class WorkerManagerButton : RavoManagerButton
{
    /// <summary>The floor served, from 1.</summary>
    public int CurrentLayer = 1;
    /// <summary>Placeholder shown on an empty slot.</summary>
    public GameObject? m_ImgHolder;

    /// <inheritdoc />
    public override ManagerType SlotType => ManagerType.Worker;

    /// <inheritdoc />
    public override int SlotLayer => CurrentLayer;

    /// <inheritdoc />
    protected override string RevealKey => RavoGuideItemKey.RAVO_GUIDE_KEY_SECOND_100_Cash;

    /// <inheritdoc />
    protected override string ClickValue => "manager_B";

    private Func<RectTransform?>? _guideTarget;

    /// <summary>First frame: draw, click, and the floor's manager changes.</summary>
    protected override void Start()
    {
        InitManagerImage();
        m_BtnUpgrade?.OnClick.AddListener(OnClick);
        RavoUserDataController.Instance.OnWorkerManagerChanged += OnWorkerManagerChanged;
        RavoUserDataController.Instance.OnMoveToCurrentTaskShowArrow += OnMoveToCurrentTaskShowArrow;
        if (CurrentLayer == 1)
        {
            // The hire-the-floor-manager guide points at this slot.
            _guideTarget = () => m_BtnUpgrade?.GameObject.Transform as RectTransform;
            RavoGuideTriggers.AddTarget("m_TFManager", _guideTarget);
        }
        if (!CanShowManager()) RavoGuideTriggers.AddGuideShownListener(RevealKey, InitManagerImage);
        else RavoGuideTriggers.Report(GuideMoment.FloorManagerSlotShown, CurrentLayer - 1);
    }

    private void OnMoveToCurrentTaskShowArrow(int layer, RewardTaskType type)
    {
        if (type == RewardTaskType.HireBusinessManager && Math.Max(1, layer) == CurrentLayer && m_BtnUpgrade is { } b && b.GameObject.ActiveInHierarchy)
            RavoGuideTriggers.ShowHint(b.GameObject.RectTransform, GuideHintLook.TaskArrow);
    }

    private void OnWorkerManagerChanged(int layer, int insertIndex, int removeIndex)
    {
        if (layer == CurrentLayer) InitManagerImage();
    }

    /// <inheritdoc />
    public override void InitManagerImage()
    {
        if (!IsAlive) return;
        if (!RevealSlot())
        {
            m_ImgHolder?.SetActive(false);
            return;
        }

        var manager = UpgradePricing.AssignedManager(ManagerType.Worker, CurrentLayer);
        if (manager == null)
        {
            // The seat's own picture says "hire" already; the placeholder shows only without it.
            m_ImgHolder?.SetActive(!ShowEmptySeat());
            return;
        }
        m_ImgHolder?.SetActive(false);
        TintButton(false);
        ShowFigure(manager);
    }

    /// <summary>Drops the subscription.</summary>
    protected override void OnDestroy()
    {
        if (_guideTarget != null) RavoGuideTriggers.RemoveTarget("m_TFManager", _guideTarget);
        RavoUserDataController.Instance.OnWorkerManagerChanged -= OnWorkerManagerChanged;
        RavoUserDataController.Instance.OnMoveToCurrentTaskShowArrow -= OnMoveToCurrentTaskShowArrow;
        RavoGuideTriggers.RemoveGuideShownListener(RevealKey, InitManagerImage);
    }
}
