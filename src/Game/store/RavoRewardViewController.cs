namespace RavoController;

/// <summary>Reward popups; until they arrive a short tip stands in for them.</summary>
public static class RavoRewardViewController
{
    /// <summary>Tells the player that the prestige succeeded.</summary>
    public static void ShowPrestigeSuccessfulView() => RavoMessageBoxManager.ShowLabelTips("Prestige complete!");
}
