using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.UI;
using GameUtil;

namespace Game.Tests.Fixtures;

// Small view templates for the window-manager tests: a plain view, or one whose root closes with a
// timed tween.
internal static class ViewFixture
{
    internal const string Plain = "Test/PlainView";
    internal const string Tweened = "Test/TweenedView";
    internal const string Held = "Test/HeldView";

    internal static HeadlessHost NewHost()
    {
        var host = GameWorld.NewHost();
        WindowManager.SetDesignResolution(new Vector2(1080, 1920));
        FrameworkTemplates.Register();
        Templates.Register(WindowManager.ViewRoot + Plain, p => Build(p, "Plain", null));
        Templates.Register(WindowManager.ViewRoot + Tweened, p => Build(p, "Tweened", true));
        Templates.Register(WindowManager.ViewRoot + Held, p => Build(p, "Held", false));
        return host;
    }

    // closeFlag: null = no close tweens; otherwise one 0.5 s close fade with IsExecuteCloseAction = closeFlag.
    private static GameObject Build(Transform? parent, string name, bool? closeFlag)
    {
        var root = new GameObject(name, parent, rect: true, active: false);
        root.RectTransform.Stretch();
        root.AddComponent<Image>();
        if (closeFlag is { } flag)
        {
            var t = root.AddComponent<UIDOTween>();
            t.IsExecuteCloseAction = flag;
            t.EndSingleTweens = new[] { new SingleTween { mode = TweenType.CanvasTween, startAlph = 1f, endAlph = 0f, tweenTime = 0.5f } };
        }
        root.SetActive(true);
        return root;
    }
}
