namespace RavoView;

/// <summary>
/// The few outside services the upgrade and manager screens call that other parts of the game provide: rewarded videos,
/// tutorial questions and behaviour tracking. Each is a replaceable hook with a safe default, so the screens run before
/// those parts are wired in (no video fills, no guide is running).
/// </summary>
public static class UpgradeServices
{
    private static Hooks H => Game.GameRoot.Scoped<Hooks>();

    /// <summary>Plays a rewarded video for an ad place; calls back (reward, shown) on the main thread.</summary>
    public static Action<string, Action<bool, bool>, Transform?> ShowVideo { get => H.ShowVideo; set => H.ShowVideo = value; }

    /// <summary>Whether the tutorial's guided first hire (free) is running.</summary>
    public static Func<bool> IsGuidingFirstManager { get => H.IsGuidingFirstManager; set => H.IsGuidingFirstManager = value; }

    /// <summary>Whether the checkout and elevator upgrade buttons may show (the first upgrade guide has started).</summary>
    public static Func<bool> CanShowUpgrade { get => H.CanShowUpgrade; set => H.CanShowUpgrade = value; }

    /// <summary>Behaviour-event sink: (event name, detail) pairs, for tracking.</summary>
    public static Action<string, string> Track { get => H.Track; set => H.Track = value; }

    /// <summary>The heads-up diamond counter (text, icon) that milestone diamonds fly to; (null, null) when not shown.</summary>
    public static Func<(Engine.UI.Text?, GameObject?)> SuperCashCounter { get => H.SuperCashCounter; set => H.SuperCashCounter = value; }

    /// <summary>The heads-up cash counter (text, icon) that sale refunds fly to; (null, null) when not shown.</summary>
    public static Func<(Engine.UI.Text?, GameObject?)> CashCounter { get => H.CashCounter; set => H.CashCounter = value; }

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

    // Each run of the game starts with the defaults; start-up wires the real services in.
    private sealed class Hooks
    {
        public Action<string, Action<bool, bool>, Transform?> ShowVideo = DefaultShowVideo;
        public Func<bool> IsGuidingFirstManager = static () => false;
        public Func<bool> CanShowUpgrade = static () => true;
        public Action<string, string> Track = RavoController.RavoZuBehaviorTrackHelper.TrackScreenEvent;
        public Func<(Engine.UI.Text?, GameObject?)> SuperCashCounter = static () => (null, null);
        public Func<(Engine.UI.Text?, GameObject?)> CashCounter = static () => (null, null);
    }
}
