namespace RavoView;

/// <summary>Holds the live game view; builds it at start-up and tears it down and rebuilds it on a market change or prestige.</summary>
public sealed class RavoGameWindowController : MonoSingleton<RavoGameWindowController>
{
    /// <summary>Seconds of game time between the teardown and the rebuild.</summary>
    public const float RebuildDelay = 2f;

    /// <summary>The game-view template.</summary>
    public Template? m_GameViewPrefabObj;

    /// <summary>The live game view, or null between teardown and rebuild.</summary>
    public GameObject? m_GameViewObj;

    /// <summary>
    /// Builds the next part of the game view ahead, asleep, for the next <see cref="InitGameView"/> to take; true while
    /// parts are left. With its last part the first floor view and its first worker figure are built ahead too, so the
    /// frame that makes the first floors takes them instead of building them.
    /// </summary>
    public bool PrepareGameView()
    {
        if (GameViewTemplate() is not { } template || !template.PrepareStep()) return false;
        if (!template.IsPrepared) return true;
        RavoWorldTemplates.GameTemplate(RavoWorldTemplates.WorkerViewPath)?.Prepare();
        RavoWorldTemplates.AreaTemplate("Worker0")?.Prepare();
        return false;
    }

    /// <summary>Instantiates the game-view template under this object.</summary>
    public void InitGameView()
    {
        m_GameViewObj = GameViewTemplate()?.Instantiate(Transform);
        if (m_GameViewObj == null) Log.Error("RavoGameWindowController: no game-view template");
    }

    private Template? GameViewTemplate() => m_GameViewPrefabObj ??= Templates.Get(RavoGameViewTemplates.GameViewPath);

    /// <summary>Switches to the market with that number, through the loading screen.</summary>
    public void ChangeToOtherMap(int targetIndex)
    {
        Teardown(() =>
        {
            RavoUserDataController.Instance.ChangeMarketIndex(targetIndex);
            RavoGameDataController.Instance.ReinitUserData();
            RavoGameDataController.Instance.SavePoint();
            RavoLoadingView.Instance.LoadingGameView(null);
            RavoLoadingView.Instance.ShowOfflineReward();
            RavoActionQueue.Dequeue();
        });
    }

    /// <summary>Prestiges the market with that number, through the loading screen.</summary>
    public void DoPrestige(int targetIndex)
    {
        Teardown(() =>
        {
            var users = RavoUserDataController.Instance;
            if (targetIndex != users.GetUserCommonData().CurrentIndex)
            {
                users.ChangeMarketIndex(targetIndex);
                RavoGameDataController.Instance.ReinitUserData();
            }
            // The file keeps the market as it was before the prestige until the next save point.
            RavoGameDataController.Instance.SavePoint();
            users.DoPrestige();
            RavoGameDataController.Instance.DoPrestige();
            // A prestige the player has seen succeed stays done whatever ends the game next.
            RavoGameDataController.Instance.SavePoint(false);
            RavoLoadingView.Instance.LoadingGameView(RavoRewardViewController.ShowPrestigeSuccessfulView);
        });
    }

    private void Teardown(Action rebuild)
    {
        RavoLoadingView.Instance.ShowLoadingView();
        RavoWindowManager.ClearAllWindow();
        RavoUserDataController.Instance.GetUserData().ManagerDataModel.StopAllManagerSkillCorutine();
        if (m_GameViewObj != null) GameObject.DestroyImmediate(m_GameViewObj);
        m_GameViewObj = null;
        // Scaled time as the game always had it: while a tutorial step holds the time scale at 0 the rebuild waits.
        DelayInvokeUtils.Instance.DelayInvoke(rebuild, RebuildDelay, false);
    }
}
