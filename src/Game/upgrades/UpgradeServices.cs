namespace RavoView;

/// <summary>
/// The few outside services the upgrade and manager screens call that other parts of the game provide: rewarded videos,
/// tutorial questions and behaviour tracking. Each is a replaceable hook with a safe default, so the screens run before
/// those parts are wired in (no video fills, no guide is running).
/// </summary>
public static class UpgradeServices
{
    static UpgradeServices() => SingletonRegistry.Add(Reset);

    /// <summary>Plays a rewarded video for an ad place; calls back (reward, shown) on the main thread.</summary>
    public static Action<string, Action<bool, bool>, Transform?> ShowVideo = DefaultShowVideo;

    /// <summary>Whether the tutorial's guided first hire (free) is running.</summary>
    public static Func<bool> IsGuidingFirstManager = static () => false;

    /// <summary>Whether the checkout and elevator upgrade buttons may show (the first upgrade guide has started).</summary>
    public static Func<bool> CanShowUpgrade = static () => true;

    /// <summary>Behaviour-event sink: (event name, detail) pairs, for tracking.</summary>
    public static Action<string, string> Track = static (_, _) => { };

    /// <summary>The heads-up diamond counter (text, icon) that milestone diamonds fly to; (null, null) when not shown.</summary>
    public static Func<(Engine.UI.Text?, GameObject?)> SuperCashCounter = static () => (null, null);

    /// <summary>The heads-up cash counter (text, icon) that sale refunds fly to; (null, null) when not shown.</summary>
    public static Func<(Engine.UI.Text?, GameObject?)> CashCounter = static () => (null, null);

    /// <summary>Puts every hook back to its default.</summary>
    public static void Reset()
    {
        ShowVideo = DefaultShowVideo;
        IsGuidingFirstManager = static () => false;
        CanShowUpgrade = static () => true;
        Track = static (_, _) => { };
        SuperCashCounter = static () => (null, null);
        CashCounter = static () => (null, null);
    }

    private static void DefaultShowVideo(string place, Action<bool, bool> callback, Transform? parent)
    {
        Log.Info("no video ready for " + place);
        callback(false, false);
    }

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
