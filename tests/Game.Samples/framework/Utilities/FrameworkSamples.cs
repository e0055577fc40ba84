/*
 * Sets up a stand-alone scene with a placeholder market, a confirm dialog and a repeating cash
 * animation between them. ShowDialogAndFly prepares the window system, has BuildPlaceholderScene
 * create the backdrop and cash counter, and opens the dialog. It then passes the dialog's confirm
 * button, the counter's label and its icon to a FlyLoop. That loop sends cash from the button to
 * the counter until either one is destroyed.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using RavoController;

namespace GameUtil;

/// <summary>Sample scenes for looking at the framework's views under a real backend.</summary>
public static class FrameworkSamples
{
    /// <summary>A placeholder market screen with a cash counter, a confirm dialog open over it and cash icons flying into the counter again and again.</summary>
    public static RavoCommonConfirmView? ShowDialogAndFly()
    {
        // The order matters: resolution, templates and window manager have to be ready before a
        // window is fetched or a dialog shown.
        WindowManager.SetDesignResolution(new Vector2(1080, 1920));
        FrameworkTemplates.Register();
        RavoWindowManager.Init();
        var top = RavoWindowManager.GetWindow(RavoWindowOrderInLayerDataHelper.WOIL_GAME_UI_TOP);
        var counter = BuildPlaceholderScene(top);
        var dialog = RavoMessageBoxManager.ShowConfirmView(
            Text("Store_Tip_9", "Congratulations!"),
            Text("Store_Tip_4", "You got {0} cash!").Replace("{0}", NumberUnit.MinifyFormat(1500), StringComparison.Ordinal),
            Text("Base_Collect", "Collect"),
            Text("View_Static_Base_Tip1", "Cancel"),
            null, null);
        // Without a dialog or its confirm button there is no starting point for the icons, so no
        // loop is created and the scene stays still.
        if (dialog?.m_BtnConfirm != null)
        {
            var host = new GameObject("SampleFlyLoop").AddComponent<FlyLoop>();
            host.From = dialog.m_BtnConfirm.Transform;
            host.Label = counter.label;
            host.Icon = counter.icon;
        }
        return dialog;
    }

    // Looked up by key; a sample may run before the tables are loaded, so it carries its own English.
    private static string Text(string key, string english)
    {
        var text = RavoGameDataController.Instance.GetLocalizationText(key);
        // A missing key comes back as the UnknownKeyText marker, not as null, so the fallback
        // compares against that marker.
        return text == RavoGameDataController.UnknownKeyText ? english : text;
    }

    private static (Text label, GameObject icon) BuildPlaceholderScene(GameObject window)
    {
        var root = ViewKit.Root(window.Transform, "SampleScene");
        var sky = GameObject.CreateUI("Sky", root.Transform).AddComponent<Image>();
        sky.RectTransform.Stretch(-200, -400, -200, -400);
        sky.Color = new Color(0.55f, 0.82f, 0.98f);
        sky.RaycastTarget = false;
        var ground = ViewKit.Image(root.Transform, "Ground", new Vector2(0, -760), new Vector2(1400, 600), new Color(0.45f, 0.75f, 0.35f));
        ground.RaycastTarget = false;
        var colors = new[] { new Color(0.98f, 0.6f, 0.45f), new Color(0.98f, 0.82f, 0.4f), new Color(0.6f, 0.8f, 0.55f), new Color(0.55f, 0.7f, 0.95f) };
        for (var i = 0; i < colors.Length; i++)
        {
            // Floors are stacked upwards from -360 in steps of 250, giving -360, -110, 140 and
            // 390. At 220 high they leave gaps of 30.
            var floor = ViewKit.Image(root.Transform, "Floor" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(-60, -360 + 250 * i), new Vector2(820, 220), colors[i], "rv_panel_item_bg");
            // With a sprite the tint is moved 30 percent towards white so the artwork stays
            // readable; without one the plain colour stands in for the floor.
            if (floor.Sprite != null) floor.Color = Color.Lerp(colors[i], Color.White, 0.3f);
            floor.RaycastTarget = false;
        }
        var shaft = ViewKit.Image(root.Transform, "Elevator", new Vector2(440, 0), new Vector2(140, 1000), new Color(0.5f, 0.5f, 0.58f));
        shaft.RaycastTarget = false;
        var bar = ViewKit.Image(root.Transform, "TopBar", new Vector2(0, 880), new Vector2(1080, 160), new Color(0.22f, 0.2f, 0.3f, 0.9f));
        bar.RaycastTarget = false;
        var plate = ViewKit.Image(bar.Transform, "CashPlate", new Vector2(-230, 0), new Vector2(480, 110), new Color(0f, 0f, 0f, 0.35f), "rv_tip_bg");
        var icon = ViewKit.Image(plate.Transform, "CashIcon", new Vector2(-190, 0), new Vector2(96, 96), ViewKit.Gold, "rv_icon_cash0");
        // Gold is only for the bare rectangle. White leaves a loaded sprite in its own colours.
        if (icon.Sprite != null) icon.Color = Color.White;
        // The 12500 shown here matches the starting value of FlyLoop._cash; change both together
        // or the counter jumps on the first flight.
        var label = ViewKit.Label(plate.Transform, "TxtCurrentCash", new Vector2(40, 0), new Vector2(340, 100), NumberUnit.FloorMinifyFormat(12500), 64, Color.White, bold: true);
        label.Alignment = TextAnchor.MiddleLeft;
        label.OutlineWidth = 3f;
        // Comes last, so the scene is switched on with its children already in place.
        ViewKit.Activate(root);
        return (label, icon.GameObject);
    }

    private sealed class FlyLoop : Behaviour
    {
        internal Transform? From;
        internal Text? Label;
        internal GameObject? Icon;
        private double _cash = 12500;

        protected override void Start() => StartRoutine(Loop());

        private IEnumerator Loop()
        {
            // Let the dialog finish popping in, then keep a stream of icons in the air.
            yield return new WaitRealSeconds(0.4f);
            // IsAlive is checked besides null because a destroyed object can still be referenced.
            // Closing the dialog in that way ends the loop.
            while (From != null && From.IsAlive && Label != null && Label.IsAlive)
            {
                // Read anew each round, so the icons start from wherever the button is now.
                var start = From.Position;
                CashAnimController.CashFlyAnim(Label, Icon, new Vector2(start.X, start.Y), _cash, 1500, 15, null);
                // Raised after the call, so each flight gets the total from before its own 1500:
                // 12500, then 14000, then 15500.
                _cash += 1500;
                yield return new WaitRealSeconds(2.2f);
            }
        }
    }
}
