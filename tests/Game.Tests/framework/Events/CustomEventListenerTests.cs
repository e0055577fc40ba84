/*
 * Sends one drag and one scroll through the engine's input path and records the callbacks of a
 * CustomEventListener in a single list. Comparing the whole list checks the order as well as the
 * arrival, and also that nothing extra came in.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameUtil;

namespace Game.Tests.Framework.Events;

public class CustomEventListenerTests
{
    [Fact]
    public void EveryPointerEventItDeclaresArrivesFromTheEngineInOrder()
    {
        var host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = GameObject.CreateUI("Panel", canvas.Transform);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 600));
        panel.AddComponent<Image>();
        var listener = CustomEventListener.Get(panel);
        var calls = new List<string>();
        listener.onEnter = _ => calls.Add("enter");
        listener.onDown = _ => calls.Add("down");
        listener.onBeginDrag = _ => calls.Add("begin drag");
        // The delta is part of the entry, so the amount moved per event is checked too.
        listener.onDrag = d => calls.Add("drag " + d.Delta.Y);
        listener.onEndDrag = _ => calls.Add("end drag");
        listener.onUp = _ => calls.Add("up");
        listener.onClick = _ => calls.Add("click");
        listener.onExit = _ => calls.Add("exit");
        listener.onScroll = _ => calls.Add("scroll");
        host.Step();

        var centre = new Vector2(540, 960);
        host.PointerDown(centre);
        host.Step();
        host.PointerMove(centre + new Vector2(0, 40));
        // Each move gets its own step; the first, 40 units, raises both the begin and the first
        // drag.
        host.Step();
        host.PointerMove(centre + new Vector2(0, 60));
        host.Step();
        host.PointerUp(centre + new Vector2(0, 60));
        host.Step();
        host.Scroll(centre, 1f);
        host.Step();

        // The press turned into a drag, so no click is listed. The second drag reports 20, the
        // distance from 40 to 60, and the scroll arrives without a new enter.
        Assert.Equal(new[] { "enter", "down", "begin drag", "drag 40", "drag 20", "up", "end drag", "exit", "scroll" }, calls);
        // Asking again returns the listener already on the panel, so its handlers are not lost.
        Assert.Same(listener, CustomEventListener.Get(panel));
    }
}
