namespace RavoConstKey;

/// <summary>Names of the sound clips the sound player plays.</summary>
public static class RavoAudioNames
{
    /// <summary>Clip "RavoBGMusic".</summary>
    public const string RAVO_AUDIONAME_BGM = "RavoBGMusic";

    /// <summary>Clip "RavoToolSound".</summary>
    public const string RAVO_AUDIONAME_TOOL = "RavoToolSound";

    /// <summary>Clip "RavoButtonSound".</summary>
    public const string RAVO_AUDIONAME_BUTTON = "RavoButtonSound";

    /// <summary>Clip "RavoCheckoutSound".</summary>
    public const string RAVO_AUDIONAME_CHECKOUT = "RavoCheckoutSound";

    /// <summary>Clip "RavoBusComing".</summary>
    public const string RAVO_AUDIONAME_BUS_COMING = "RavoBusComing";

    /// <summary>Clip "RavoUpgradeProcess".</summary>
    public const string RAVO_AUDIONAME_UPGRADEP_ROCESS = "RavoUpgradeProcess";

    /// <summary>Clip "RavoUpgradeClick".</summary>
    public const string RAVO_AUDIONAME_UPGRADE_CLICK = "RavoUpgradeClick";

    /// <summary>Clip "RavoVipClick".</summary>
    public const string RAVO_AUDIONAME_VIP_CLICK = "RavoVipClick";

    /// <summary>Clip "RavoWinResource".</summary>
    public const string RAVO_AUDIONAME_WIN_RESOURCE = "RavoWinResource";

    /// <summary>Clip "RavoPopupOpen".</summary>
    public const string RAVO_AUDIONAME_POPUP_OPEN = "RavoPopupOpen";

    /// <summary>Clip "RavoPopupClose".</summary>
    public const string RAVO_AUDIONAME_POPUP_CLOSE = "RavoPopupClose";

    /// <summary>The five merge clips, one per merge step.</summary>
    public static readonly string[] RAVO_AUDIONAMES_MERGE = { "RavoMergeSound1", "RavoMergeSound2", "RavoMergeSound3", "RavoMergeSound4", "RavoMergeSound5" };
}
