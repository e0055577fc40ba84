/*
 * Binds template paths to methods that build the matching view in code. Register passes each path
 * and its builder to Templates, then lets FlyTemplates and EffectTemplates add their own. A
 * builder receives the parent, creates the root, its children and its components, and assigns the
 * finished parts to the view component's public fields. ViewKit.Activate comes last, so that
 * wiring is complete before the root is handed back. The class keeps no state, so a builder
 * depends only on its parent argument and the shared helpers.
 */
namespace GameUtil;

/// <summary>Registers the framework's own view and effect templates (dialogs, tips, loading overlay, fly icons, bursts, ripple).</summary>
public static class FrameworkTemplates
{
    /// <summary>Registers every template of the framework; calling it again replaces them with the same builders.</summary>
    public static void Register()
    {
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_LABELTIPSVIEW, BuildLabelTips);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_GAMELOADINGVIEW, BuildLoading);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_COMMON_CONFIRM_VIEW, BuildConfirm);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_COMFIREXITVIEW, BuildExit);
        // This path is taken whole from RavoMessageBoxManager, with no ViewRoot put in front here,
        // so both sides must keep using that one property.
        Templates.Register(RavoMessageBoxManager.GetCashItemPath, BuildGetCashItem);
        Templates.Register(WindowManager.ViewRoot + RavoViewPrefabName.RAVO_SCREEN_WAVEVIEW, BuildScreenWave);
        FlyTemplates.Register();
        EffectTemplates.Register();
    }

    private static GameObject BuildScreenWave(Transform? parent)
    {
        var root = ViewKit.Root(parent, "RavoScreenWave");
        var wave = ViewKit.Image(root.Transform, "Wave", Vector2.Zero, new Vector2(140, 140), Color.White with { A = 0f }, "rv_glow");
        wave.RaycastTarget = false;
        // Sets the zero alpha again after creation, so the wave starts invisible whatever tint the
        // image helper left on it.
        wave.Color = Color.White with { A = 0f };
        root.AddComponent<ScreenClickWave>().m_TFWave = wave.Transform;
        return ViewKit.Activate(root);
    }

    private static GameObject BuildLabelTips(Transform? parent)
    {
        // The root starts inactive, so the tween's playOnEnable and the view's fields are set
        // before anything is enabled.
        var root = new GameObject("RavoLabelTipsView", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(600, 110));
        var bg = root.AddComponent<Image>();
        // This dark tint is the look without a sprite. When the sprite is found the tint becomes
        // white, because a tint multiplies the sprite's own colours.
        bg.Color = new Color(0.15f, 0.12f, 0.1f, 0.85f);
        var sprite = ViewKit.UiSprite("rv_tip_bg");
        if (sprite != null)
        {
            bg.Sprite = sprite;
            bg.Type = ImageType.Sliced;
            bg.Color = Color.White;
        }
        bg.RaycastTarget = false;
        var text = ViewKit.Label(root.Transform, "TxtTips", Vector2.Zero, new Vector2(536, 100), "", 44, Color.White, bold: true);
        // The tip stays on one line: text wider than the 536-unit label is not broken to fit.
        text.WordWrap = false;
        var tween = root.AddComponent<UIDOTween>();
        // Activating the root must not start the fade; the view is given the tween below so that
        // it can be played on demand.
        tween.playOnEnable = false;
        // Fades in over 0.2 s, and out over 0.3 s after a 3 s delay, which sets the reading time.
        // The first entry's end alpha equals the second's start alpha, so the tip does not jump
        // between them.
        tween.StartSingleTweens = new[]
        {
            new SingleTween { mode = TweenType.CanvasTween, startAlph = 0f, endAlph = 1f, tweenTime = 0.2f, ease = Ease.OutQuad },
            new SingleTween { mode = TweenType.CanvasTween, startAlph = 1f, endAlph = 0f, tweenTime = 0.3f, delay = 3f, ease = Ease.InQuad },
        };
        var view = root.AddComponent<RavoLabelTipsView>();
        view.m_TxtTips = text;
        view.m_UIDOTween = tween;
        return ViewKit.Activate(root);
    }

    private static GameObject BuildLoading(Transform? parent)
    {
        var root = ViewKit.Root(parent, "RavoGameLoadingView");
        ViewKit.Dim(root.Transform).Color = new Color(0f, 0f, 0f, 0.45f);
        var panel = ViewKit.Art(root.Transform, "Panel", Vector2.Zero, new Vector2(420, 300), new Color(0.15f, 0.12f, 0.1f, 0.85f), "rv_tip_bg");
        // The tween below turns it 360 degrees in 1.2 s, or 300 degrees a second; linear easing
        // hides the joint between its endless loops.
        var icon = ViewKit.Art(panel.Transform, "Icon", new Vector2(0, 40), new Vector2(128, 128), ViewKit.Gold, "rv_loading_icon");
        // The spinner turns on unscaled time, like the dots.
        icon.Transform.TweenLocalRotateZ(-360f, 1.2f).SetEase(Ease.Linear).SetLoops(-1).SetUnscaled();
        var text = ViewKit.Label(panel.Transform, "TxtTip", new Vector2(0, -90), new Vector2(400, 70), "", 44, Color.White, bold: true);
        text.Alignment = TextAnchor.MiddleCenter;
        root.AddComponent<RavoGameLoadingView>().m_TxtTip = text;
        return ViewKit.Activate(root);
    }

    private static GameObject BuildConfirm(Transform? parent)
    {
        // Dialog already returns the view component, so the parts are assigned straight to its
        // fields as they are built.
        var (root, dim, panel, view) = ViewKit.Dialog<RavoCommonConfirmView>(parent, "RavoCommonConfirmView", new Vector2(900, 760));
        var p = panel.Transform;
        view.m_TxtTitle = ViewKit.TitleBanner(p, 375, 640, 560, "");
        // The centre sits half a button inside the panel's corner: 400 + 50 = 450 and 330 + 50 =
        // 380, half of 900 by 760. Resizing the panel means moving this too.
        view.m_BackBtn = ViewKit.Button(p, "BtnBack", new Vector2(400, 330), new Vector2(100, 100), ViewKit.Red, "rv_btn_close", "", out _);
        view.m_TxtContent = ViewKit.Label(p, "TxtContent", new Vector2(0, 60), new Vector2(780, 360), "", 48, ViewKit.Ink);
        // The caption label goes straight into the view through the out argument, so m_TxtCancel
        // must remain a field.
        view.m_BtnCancel = ViewKit.Button(p, "BtnCancel", new Vector2(-205, -260), new Vector2(360, 140), ViewKit.Red, "rv_btn_red", "", out view.m_TxtCancel);
        view.m_BtnConfirm = ViewKit.Button(p, "BtnConfirm", new Vector2(205, -260), new Vector2(360, 140), ViewKit.Green, "rv_btn_green", "", out view.m_TxtConfirm);
        ViewKit.PopTweens(panel.GameObject, dim.GameObject);
        return ViewKit.Activate(root);
    }

    private static GameObject BuildExit(Transform? parent)
    {
        var (root, dim, panel) = ViewKit.Popup(parent, "RavoComfirExitGameView", new Vector2(860, 620));
        ViewKit.TitleBanner(panel.Transform, 305, 600, 540, "Leaving?");
        var back = ViewKit.Button(panel.Transform, "BtnBack", new Vector2(380, 260), new Vector2(100, 100), ViewKit.Red, "rv_btn_close", "", out _);
        ViewKit.Label(panel.Transform, "TxtContent", new Vector2(0, 50), new Vector2(740, 240), "Your market keeps earning while you are away. Quit now?", 48, ViewKit.Ink);
        // Colours are swapped against the confirm dialog: here the left button, which stays, is
        // green, and the one that quits is red.
        var cancel = ViewKit.Button(panel.Transform, "BtnCancel", new Vector2(-195, -200), new Vector2(340, 140), ViewKit.Green, "rv_btn_green", "Stay", out _);
        var exit = ViewKit.Button(panel.Transform, "BtnExit", new Vector2(195, -200), new Vector2(340, 140), ViewKit.Red, "rv_btn_red", "Quit", out _);
        ViewKit.PopTweens(panel.GameObject, dim.GameObject);
        var view = root.AddComponent<RavoComfirExitGameView>();
        view.m_BackBtn = back;
        view.m_CancelBtn = cancel;
        view.m_ExitGameBtn = exit;
        return ViewKit.Activate(root);
    }

    private static GameObject BuildGetCashItem(Transform? parent)
    {
        var root = new GameObject("GetCashItem", parent, rect: true, active: false);
        root.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 80));
        // One group on the root lets the icon and the amount fade together through a single alpha.
        root.AddComponent<CanvasGroup>();
        var icon = ViewKit.Art(root.Transform, "ImgCash", new Vector2(-85, 0), new Vector2(72, 72), ViewKit.Gold, "rv_coin");
        icon.RaycastTarget = false;
        // The label spans -50 to 130 and the coin ends at -49, so left-aligned text begins right
        // beside the coin.
        var text = ViewKit.Label(root.Transform, "TxtCash", new Vector2(40, 0), new Vector2(180, 80), "", 48, ViewKit.Gold, bold: true);
        text.Alignment = TextAnchor.MiddleLeft;
        text.OutlineWidth = 3f;
        text.OutlineColor = new Color(0.3f, 0.18f, 0.05f);
        var item = root.AddComponent<RavoGetCashItem>();
        item.m_ImgCash = icon;
        item.m_TxtCash = text;
        return ViewKit.Activate(root);
    }
}
