namespace RavoView;

/// <summary>
/// A developer's way into the research tree without the world map: once the market is on screen and no guide runs,
/// the feature is unlocked and the tree opens. Debug builds only; a release build logs a refusal.
/// </summary>
public sealed class RavoResearchDebug : Behaviour
{
    /// <summary>Waits for the market, then opens the tree; null (and a log line) in a release build.</summary>
    public static RavoResearchDebug? Open()
    {
        if (!Game.GameInfo.IsDebugBuild)
        {
            Log.Warn("research opener refused: this is not a debug build");
            return null;
        }
        var host = new GameObject(nameof(RavoResearchDebug));
        GameObject.KeepOnSceneLoad(host);
        return host.AddComponent<RavoResearchDebug>();
    }

    protected override void Update()
    {
        var loading = GameObject.FindObjectOfType<RavoLoadingView>();
        // The tree would hide what a running guide points at.
        if (loading == null || !loading.FinishInit || (loading.m_ContainerObj?.ActiveSelf ?? false) || RavoGuideTriggers.Ask(GuideQuestion.Guiding)) return;
        RavoUserDataController.Instance.GetUserCommonData().SkillPointModel.IsUnlock = true;
        RavoResearchEntrance.OpenTree();
        GameObject.Destroy(GameObject);
    }
}
