namespace GameUtil;

/// <summary>Small feedback pieces every subsystem shows: tip labels, the loading overlay, the confirm popup and the rising cash label.</summary>
public static class RavoMessageBoxManager
{
    /// <summary>Path of the rising cash label's template.</summary>
    public const string GetCashItemPath = "Prefabs/Game/GameView/Common/GetCashItem";

    /// <summary>The rising cash label's template, loaded on first use in a run of the game.</summary>
    public static Template? ObjGetCashItem
    {
        get
        {
            var cache = Game.GameRoot.Scoped<Cache>();
            return cache.GetCashItem ??= AssetUtils.GetGame("GetCashItem", "GameView/Common");
        }
    }

    /// <summary>Shows a tip label on a parent (the main-view layer when none): one label per parent, the same tip never twice at once.</summary>
    public static void ShowLabelTips(string? message, GameObject? parent = null, float stayTime = 3f)
    {
        parent ??= RavoWindowManager.GetWindow(RavoWindowOrderInLayerDataHelper.WOIL_GAME_UI_TOP);
        var tips = GetInChildren<RavoLabelTipsView>(parent);
        if (tips == null)
        {
            var obj = Templates.Instantiate(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_LABELTIPSVIEW, parent.Transform);
            tips = obj?.GetComponent<RavoLabelTipsView>();
            if (tips == null) return;
        }
        else if (tips.GameObject.ActiveSelf && tips.Tips == (message ?? "")) return;
        tips.Show(message, stayTime);
    }

    /// <summary>
    /// Shows the pointing-hand marker over an element for a guide key: the marker popup open now, or opened on the popup
    /// layer. Nothing for an empty key or no element.
    /// </summary>
    public static IRavoGuideMarker? ShowGuideView(string? key, RectTransform? rectTrans, bool isOnce, Vector3 offset)
    {
        if (string.IsNullOrEmpty(key) || rectTrans == null) return null;
        var view = RavoWindowManager.GetView(RavoViewPrefabName.RAVO_GUIDEVIEW) ?? RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_GUIDEVIEW);
        var marker = view?.GetComponent<IRavoGuideMarker>();
        marker?.Init(key, rectTrans, isOnce, offset, 0);
        return marker;
    }

    /// <summary>Opens the loading overlay unless it is open already.</summary>
    public static void ShowLoadingView()
    {
        if (RavoWindowManager.GetView(RavoViewPrefabName.RAVO_GAMELOADINGVIEW) == null)
            RavoWindowManager.ShowLoadingView(RavoViewPrefabName.RAVO_GAMELOADINGVIEW);
    }

    /// <summary>Closes the loading overlay (nothing when it is not open).</summary>
    public static void CloseLoadingView() => RavoWindowManager.CloseView(RavoViewPrefabName.RAVO_GAMELOADINGVIEW, null);

    /// <summary>Opens the confirm popup with its texts and callbacks.</summary>
    public static RavoCommonConfirmView? ShowConfirmView(string? title, string? content, string? confirm, string? cancel, Action? onConfirm, Action? onCancel)
    {
        var view = RavoWindowManager.ShowPopupView(RavoViewPrefabName.RAVO_COMMON_CONFIRM_VIEW)?.GetComponent<RavoCommonConfirmView>();
        view?.Init(title, content, confirm, cancel, onConfirm, onCancel);
        return view;
    }

    /// <summary>Spawns a rising cash label at a world position under a parent.</summary>
    public static RavoGetCashItem? ShowGetCashItem(GameObject? parent, Vector3 worldPos, double cash, float offsetY, float duration, float scale, Action? afterFinished)
    {
        var template = ObjGetCashItem;
        if (template == null || parent == null) return null;
        var obj = template.Instantiate(parent.Transform);
        if (obj == null) return null;
        obj.Transform.Position = worldPos;
        obj.Transform.LocalScale = new Vector3(scale, scale, scale);
        var item = obj.GetComponent<RavoGetCashItem>();
        item?.Init(cash, offsetY, duration, afterFinished);
        return item;
    }

    /// <summary>The first direct child of a parent, in child order, that carries a component of the type.</summary>
    public static T? GetInChildren<T>(GameObject? parent) where T : class
    {
        if (parent == null) return null;
        foreach (var child in parent.Transform.Children)
        {
            var c = child.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    private sealed class Cache
    {
        public Template? GetCashItem;
    }
}
