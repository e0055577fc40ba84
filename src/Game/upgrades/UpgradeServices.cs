namespace RavoView;

/// <summary>
/// The few outside services the upgrade and manager screens call that other parts of the game provide: rewarded videos,
/// tutorial questions and behaviour tracking, read from the hooks the root of the run wires (<see cref="UpgradeHooks"/>).
/// </summary>
public static class UpgradeServices
{
    private static UpgradeHooks H => Game.GameRoot.Current.Upgrades;

    /// <inheritdoc cref="UpgradeHooks.ShowVideo"/>
    public static Action<string, Action<bool, bool>, Transform?> ShowVideo => H.ShowVideo;

    /// <inheritdoc cref="UpgradeHooks.IsGuidingFirstManager"/>
    public static Func<bool> IsGuidingFirstManager => H.IsGuidingFirstManager;

    /// <inheritdoc cref="UpgradeHooks.CanShowUpgrade"/>
    public static Func<bool> CanShowUpgrade => H.CanShowUpgrade;

    /// <inheritdoc cref="UpgradeHooks.Track"/>
    public static Action<string, string> Track => H.Track;

    /// <inheritdoc cref="UpgradeHooks.SuperCashCounter"/>
    public static Func<(Engine.UI.Text?, GameObject?)> SuperCashCounter => H.SuperCashCounter;

    /// <inheritdoc cref="UpgradeHooks.CashCounter"/>
    public static Func<(Engine.UI.Text?, GameObject?)> CashCounter => H.CashCounter;

    /// <summary>The host of manager skill countdowns: the game-data controller.</summary>
    public static Behaviour? SkillHost => RavoController.RavoGameDataController.HasInstance ? RavoController.RavoGameDataController.Instance : null;

    /// <summary>Localised text of a key.</summary>
    public static string T(string key) =>
        RavoController.RavoGameDataController.HasInstance ? RavoController.RavoGameDataController.Instance.GetLocalizationText(key) : key;

    /// <summary>Starts a manager's skill on the skill host; nothing without a host.</summary>
    public static void StartSkill(RavoManagerData manager)
    {
        var host = SkillHost;
        if (host != null) manager.StartSkillEffect(host);
    }

    /// <summary>Name of a station type for tracking.</summary>
    public static string TypeName(ManagerType type) => type switch
    {
        ManagerType.Customer => "sales",
        ManagerType.Elevator => "elevator",
        _ => "business",
    };
}
