namespace RavoView;

/// <summary>
/// The outside services the upgrade and manager screens call, as one run's root wires them: rewarded videos, tutorial
/// questions, behaviour tracking and the heads-up counters. Each starts with a safe default, so the screens run before
/// those parts are wired in (no video fills, no guide is running).
/// </summary>
public sealed class UpgradeHooks
{
    /// <summary>Plays a rewarded video for an ad place; calls back (reward, shown) on the main thread.</summary>
    public Action<string, Action<bool, bool>, Transform?> ShowVideo { get; set; } = NoVideo;

    /// <summary>Whether the tutorial's guided first hire (free) is running.</summary>
    public Func<bool> IsGuidingFirstManager { get; set; } = static () => false;

    /// <summary>Whether the checkout and elevator upgrade buttons may show (the first upgrade guide has started).</summary>
    public Func<bool> CanShowUpgrade { get; set; } = static () => true;

    /// <summary>Behaviour-event sink: (event name, detail) pairs, for tracking.</summary>
    public Action<string, string> Track { get; set; } = RavoController.RavoZuBehaviorTrackHelper.TrackScreenEvent;

    /// <summary>The heads-up diamond counter (text, icon) that milestone diamonds fly to; (null, null) when not shown.</summary>
    public Func<(Engine.UI.Text?, GameObject?)> SuperCashCounter { get; set; } = static () => (null, null);

    /// <summary>The heads-up cash counter (text, icon) that sale refunds fly to; (null, null) when not shown.</summary>
    public Func<(Engine.UI.Text?, GameObject?)> CashCounter { get; set; } = static () => (null, null);

    private static void NoVideo(string place, Action<bool, bool> callback, Transform? parent)
    {
        Log.Info("no video ready for " + place);
        callback(false, false);
    }
}
