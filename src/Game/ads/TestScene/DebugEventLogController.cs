/*
 * Keeps the ads console to one at a time, with the opened object held in a State taken from the
 * game root's scope. ShowDebugView creates the console only when none is held, and
 * DismissDebugView destroys it and clears the reference, which lets a later show build a new one.
 */
namespace NuboUnityAdsHelper;

/// <summary>Opens and closes the one ads console; the client debug page, which knows it only by name, opens it by making one.</summary>
public sealed class DebugEventLogController
{
    public DebugEventLogController() => ShowDebugView();

    public static GameObject? debugView => Game.GameRoot.Scoped<State>().View;

    public static void ShowDebugView()
    {
        if (!RavoView.RavoDebugView.IsAvailable)
        {
            Log.Warn("ads console refused: this is not a debug build");
            return;
        }

        var state = Game.GameRoot.Scoped<State>();
        if (state.View != null) return;
        // Logging is switched on before the view exists, whose Start subscribes to the manager.
        DebugEventLogManager.EnableDebugLog();
        state.View = new GameObject(nameof(DebugEventLogView));
        state.View.AddComponent<DebugEventLogView>();
    }

    public static void DismissDebugView()
    {
        var state = Game.GameRoot.Scoped<State>();
        if (state.View != null) GameObject.Destroy(state.View);
        state.View = null;
    }

    public static void ProvidePrettyPrintMonetizationAdsConfigJson(NuboMonetizationAds.NuboMonetizationAdsFormat format, string json) =>
        DebugEventLogManager.Instance.SetAdConfigWithPrettyPrintJson(format, json);

    private sealed class State
    {
        public GameObject? View;
    }
}
