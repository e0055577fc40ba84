namespace GameUtil;

/// <summary>The window layers of the game; a higher layer draws above a lower one.</summary>
public static class RavoWindowOrderInLayerDataHelper
{
    /// <summary>Layer 0: the game scene itself; no window is created for it.</summary>
    public const int WOIL_GAME_MAIN = 0;

    /// <summary>Layer 20: game popups (manager list, boosts, props, unlock confirmation...).</summary>
    public const int WOIL_GAME_POPUP = 20;

    /// <summary>Layer 30: the bottom bar.</summary>
    public const int WOIL_GAME_UI_BOTTOM = 30;

    /// <summary>Layer 35: the three upgrade panels.</summary>
    public const int WOIL_GAME_UPGRADE = 35;

    /// <summary>Layer 40: the main view and the short tip labels.</summary>
    public const int WOIL_GAME_UI_TOP = 40;

    /// <summary>Layer 50: created at start-up, nothing is opened on it.</summary>
    public const int WOIL_GUIDE_BASE = 50;

    /// <summary>Layer 59: the world map.</summary>
    public const int WOIL_MAP = 59;

    /// <summary>Layer 60: every other popup.</summary>
    public const int WOIL_POPUP = 60;

    /// <summary>Layer 80: flying currency and skill-point icons.</summary>
    public const int WOIL_GUIDE_TOP = 80;

    /// <summary>Layer 99: loading overlay, quit confirmation, tap ripple, tutorial overlays.</summary>
    public const int WOIL_LOADING = 99;
}
