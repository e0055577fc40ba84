using Engine;

namespace GameUtil;

/// <summary>
/// The one seam between the game and its tutorial. World, upgrade and player-state code report what happened and ask
/// the few things whose answer depends on the tutorial; the tutorial listens (<see cref="Listen"/>) and owns every
/// reaction. The tutorial in turn tells the game when a guide comes up and when forced steps start or stop, and finds
/// the on-screen elements its steps point at among the targets views publish here. Main thread only.
/// </summary>
/// <example>
/// <code>
/// RavoGuideTriggers.Report(GuideMoment.FloorFirstCycle, CurFloorIndex);
/// if (RavoGuideTriggers.Ask(GuideQuestion.Guiding)) return;
/// RavoGuideTriggers.AddGuideShownListener(RavoGuideOnceItemKey.RAVO_GUIDE_ONCE_KEY_FIRST_WORKER_UNLOCK_TO_TWO, OnUnlockStore);
/// </code>
/// </example>
public static class RavoGuideTriggers
{
    // The tutorial, its listeners and the published targets belong to one run of the game.
    private static Dictionary<string, Action?> ShownListeners => Game.GameRoot.Scoped<State>().ShownListeners;
    private static Dictionary<string, Func<RectTransform?>> Targets => Game.GameRoot.Scoped<State>().Targets;
    private static IRavoGuideListener? Listener { get => Game.GameRoot.Scoped<State>().Listener; set => Game.GameRoot.Scoped<State>().Listener = value; }

    /// <summary>A forced step starts or stops: (guiding and the step list moves the view, scroll offset).</summary>
    public static event Action<bool, float>? GuidingChanged
    {
        add => Game.GameRoot.Scoped<State>().GuidingChanged += value;
        remove => Game.GameRoot.Scoped<State>().GuidingChanged -= value;
    }

    /// <summary>Makes the tutorial the listener; a later call replaces it, null leaves the game without a tutorial.</summary>
    public static void Listen(IRavoGuideListener? listener) => Listener = listener;

    /// <summary>Reports a moment of play; with no tutorial listening nothing happens, and the preparation does not run.</summary>
    /// <param name="moment">What happened.</param>
    /// <param name="index">The floor, task or station the moment is about (see <see cref="GuideMoment"/>), -1 when none.</param>
    /// <param name="prepare">What the reporting view does when a guide needs it; the tutorial decides whether and when it runs.</param>
    public static void Report(GuideMoment moment, int index = -1, Action? prepare = null) => Listener?.Heard(moment, index, prepare);

    /// <summary>Reports a moment together with the areas a step may point at (null: the step keeps its own).</summary>
    public static void ReportArea(GuideMoment moment, int index, RectTransform? showArea, RectTransform? clickArea) =>
        Listener?.HeardArea(moment, index, showArea, clickArea);

    /// <summary>Reports where the bottom bar's store, props, boost and map tabs are.</summary>
    public static void ReportTabs(RectTransform? store, RectTransform? props, RectTransform? boost, RectTransform? map) =>
        Listener?.HeardTabs(store, props, boost, map);

    /// <summary>Asks the tutorial; with none listening the answers are those of a finished tutorial.</summary>
    public static bool Ask(GuideQuestion question) =>
        Listener?.Answer(question) ?? question is GuideQuestion.PileAmountShows or GuideQuestion.UpgradeButtonsShow;

    /// <summary>Offers an idle hint, answered by the provider (true when it showed one); null takes the offer back.</summary>
    public static void OfferHint(GuideHint hint, Func<bool>? provider) => Listener?.Offer(hint, provider);

    /// <summary>Asks whoever offered a hint to show it; false when nobody did.</summary>
    public static bool AskHint(GuideHint hint) => Listener?.AskHint(hint) ?? false;

    /// <summary>
    /// Shows the tutorial's hint bubble on an element: over its top edge (the arrow points down at it) or, talk only,
    /// inside it. Nothing happens with no tutorial listening or no element.
    /// </summary>
    public static void ShowHint(RectTransform? element, GuideHintLook look, string? talk = null)
    {
        if (element != null && element.IsAlive) Listener?.ShowHint(element, look, talk);
    }

    /// <summary>Calls the action whenever the guide of the key comes up, until it is removed; adding it twice calls it twice.</summary>
    public static void AddGuideShownListener(string key, Action action) =>
        ShownListeners[key] = (Action?)Delegate.Combine(ShownListeners.GetValueOrDefault(key), action);

    /// <summary>Removes one registration of the action for the key.</summary>
    public static void RemoveGuideShownListener(string key, Action action)
    {
        if (ShownListeners.TryGetValue(key, out var list)) ShownListeners[key] = (Action?)Delegate.Remove(list, action);
    }

    /// <summary>The tutorial tells that the guide of the key comes up; the listeners as they stand now are called.</summary>
    public static void GuideShown(string key)
    {
        if (ShownListeners.TryGetValue(key, out var list)) list?.Invoke();
    }

    /// <summary>The tutorial tells that a forced step starts or stops.</summary>
    public static void RaiseGuiding(bool move, float offset) => Game.GameRoot.Scoped<State>().GuidingChanged?.Invoke(move, offset);

    /// <summary>Names the live element behind a guide placeholder (e.g. the cash counter for "m_TFCash"); the last one wins.</summary>
    public static void AddTarget(string placeholder, Func<RectTransform?> element) => Targets[placeholder] = element;

    /// <summary>Removes a view's target, when it is still the one in force.</summary>
    public static void RemoveTarget(string placeholder, Func<RectTransform?> element)
    {
        if (Targets.TryGetValue(placeholder, out var f) && f == element) Targets.Remove(placeholder);
    }

    /// <summary>The element a view named for a placeholder, or null.</summary>
    public static Func<RectTransform?>? Target(string placeholder) => Targets.GetValueOrDefault(placeholder);

    /// <summary>Forgets every target (tests, a new run).</summary>
    public static void ClearTargets() => Targets.Clear();

    private sealed class State
    {
        public readonly Dictionary<string, Action?> ShownListeners = new(StringComparer.Ordinal);
        public readonly Dictionary<string, Func<RectTransform?>> Targets = new(StringComparer.Ordinal);
        public IRavoGuideListener? Listener;
        public Action<bool, float>? GuidingChanged;
    }
}
