namespace RavoController;

/// <summary>Reward popups; a short tip stands in for each.</summary>
public static class RavoRewardViewController
{
    /// <summary>Tells the player that the prestige succeeded.</summary>
    public static void ShowPrestigeSuccessfulView() => RavoMessageBoxManager.ShowLabelTips("Prestige complete!");
}
