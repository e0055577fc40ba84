/*
 * Runs the upgrade button of one worker floor in the main scene. Init draws the level, binds the
 * click and subscribes to the user data controller, whose events carry a floor number that each
 * handler compares with CurrentLayer. A click opens the shared worker panel and hands it this
 * floor. CurrentLayer must therefore be set before Init, and OnDestroy undoes the subscriptions.
 */
namespace RavoView;

/// <summary>A worker floor's upgrade button; the floor view tells it its floor before its first frame.</summary>
public sealed class WorkerUpgradeButton : RavoUpgradeButton
{
    /// <summary>The floor, from 1.</summary>
    public int CurrentLayer = 1;

    private bool _bound;

    /// <summary>Sets the station type.</summary>
    public WorkerUpgradeButton() => mManagerType = ManagerType.Worker;

    /// <inheritdoc />
    public override int StationLayer => CurrentLayer;

    /// <inheritdoc />
    public override void Init()
    {
        InitLevelText();
        AddUpdateClickListener();
        // Init may run again to refresh the text; the flag keeps a repeat from subscribing twice,
        // which would run each handler twice per event.
        if (!_bound)
        {
            RavoUserDataController.Instance.OnWorkerUpgrade += OnWorkerUpgrade;
            RavoUserDataController.Instance.OnMoveToCurrentTaskShowArrow += OnMoveToCurrentTaskShowArrow;
            _bound = true;
        }
        if (CurrentLayer == 1)
        {
            // The delegate is kept in a field so that OnDestroy removes the same instance that was
            // added. It looks the button up only when called.
            _guideTarget ??= () => m_BtnUpgrade?.GameObject.Transform as RectTransform;
            RavoGuideTriggers.AddTarget("m_TFWorkerUpgrade", _guideTarget);
        }
        // The guide gets a floor index from 0, so floor 1 reports 0.
        RavoGuideTriggers.Report(GuideMoment.UpgradeButtonSetUp, CurrentLayer - 1);
    }

    /// <summary>Binds the click once.</summary>
    public void AddUpdateClickListener()
    {
        if (m_BtnUpgrade == null) return;
        // Removing first leaves a single handler however often Init runs, so one click opens one
        // panel.
        m_BtnUpgrade.OnClick.RemoveListener(ShowUpgradeView);
        m_BtnUpgrade.OnClick.AddListener(ShowUpgradeView);
    }

    /// <summary>Opens the floor's panel.</summary>
    public void ShowUpgradeView()
    {
        UpgradeSound.Play(RavoAudioNames.RAVO_AUDIONAME_BUTTON);
        EventLogger.LogEvent("main_scene", "click", "upgrade_B");
        var go = RavoWindowManager.ShowGameUpgradeView(RavoViewPrefabName.RAVO_WORKERVIEW_UPGRADEVIEW);
        // The panel draws nothing on opening until its Init receives a floor.
        go?.GetComponent<RavoWorkerUpgradeView>()?.Init(CurrentLayer);
    }

    /// <summary>Its own floor levelled up: level and badge are re-read; other floors are ignored.</summary>
    public void OnWorkerUpgrade(int layer, int lastLv, int curLv)
    {
        if (layer != CurrentLayer || !IsAlive) return;
        InitLevelText();
        RefreshUpgradeImg();
    }

    private void OnMoveToCurrentTaskShowArrow(int layer, RewardTaskType type)
    {
        // A layer of 0 or below counts as floor 1, so such a task points its arrow at the first
        // floor's button.
        if (type == RewardTaskType.BusinessUpgrade && Math.Max(1, layer) == CurrentLayer)
            RavoGuideTriggers.ShowHint(m_BtnUpgrade?.GameObject.RectTransform, GuideHintLook.TaskArrow);
    }

    private Func<RectTransform?>? _guideTarget;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_guideTarget != null) RavoGuideTriggers.RemoveTarget("m_TFWorkerUpgrade", _guideTarget);
        // The controller would otherwise keep calling a destroyed button. Removing a handler that
        // was never added does nothing, so this also holds if Init never ran.
        RavoUserDataController.Instance.OnWorkerUpgrade -= OnWorkerUpgrade;
        RavoUserDataController.Instance.OnMoveToCurrentTaskShowArrow -= OnMoveToCurrentTaskShowArrow;
    }
}
