/*
 * Checks the order in which EventTriggerListener raises its callbacks and when its IsLongClick
 * flag changes. The constructor builds a 200 by 200 button in the middle of a canvas and gives it
 * handlers that write the event and the current flag into one list. Tests feed pointer input to
 * the host, or call the listener directly, and compare that list.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameUtil;

namespace Game.Tests.Framework.Events;

public class EventTriggerListenerTests
{
    private static readonly Vector2 Centre = new(540, 960);
    private static readonly Vector2 FarAway = new(540, 1900);

    private readonly HeadlessHost _host = new();
    private readonly GameObject _button;
    private readonly EventTriggerListener _listener;
    private readonly List<string> _calls = new();

    public EventTriggerListenerTests()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        _button = GameObject.CreateUI("Button", canvas.Transform);
        _button.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        _button.AddComponent<Image>();
        _listener = EventTriggerListener.Get(_button);
        // The handlers read the flag while they run, so the list shows whether it changed before
        // or after each callback.
        _listener.onDown = go => _calls.Add("down " + go.Name + " " + _listener.IsLongClick);
        _listener.onUp = go => _calls.Add("up " + go.Name + " " + _listener.IsLongClick);
        _listener.onClick = go => _calls.Add("click " + go.Name + " " + _listener.IsLongClick);
        _listener.onExit = go => _calls.Add("exit " + _listener.IsLongClick);
        _listener.onEnter = go => _calls.Add("enter");
        _host.Step();
    }

    [Theory]
    [InlineData(30)]
    [InlineData(0)] // a press and a release in one frame are one click
    public void PressHoldAndRelease(int heldFrames)
    {
        _host.PointerDown(Centre);
        if (heldFrames > 0)
        {
            _host.Step();
            Assert.True(_listener.IsLongClick);
            _host.Step(heldFrames);
            Assert.True(_listener.IsLongClick);
        }
        _host.PointerUp(Centre);
        _host.Step();
        // The flag is still set in the up handler and already cleared in the click handler.
        Assert.False(_listener.IsLongClick);
        // A lifted finger is over nothing any more: the exit comes last.
        Assert.Equal(new[] { "enter", "down Button True", "up Button True", "click Button False", "exit False" }, _calls);
    }

    [Fact]
    public void ReleaseElsewhereIsNoClickAndEndsTheHold()
    {
        _host.PointerDown(Centre);
        _host.Step();
        // The release happens 940 units away from the button without a separate move event.
        _host.PointerUp(FarAway);
        _host.Step();
        Assert.False(_listener.IsLongClick);
        // The pointer left the button on its way to the release: the exit comes first, so the release finds nothing held.
        Assert.Equal(new[] { "enter", "down Button True", "exit False", "up Button False" }, _calls);
    }

    [Fact]
    public void SlidingOffClearsTheHeldFlagBeforeTheExitHandlerAndSlidingBackDoesNotHoldAgain()
    {
        _host.PointerDown(Centre);
        _host.Step();
        // The button reaches 100 units from its centre, so 150 is outside it.
        _host.PointerMove(Centre + new Vector2(150, 0));
        _host.Step();
        Assert.False(_listener.IsLongClick);
        _host.PointerMove(Centre);
        _host.Step();
        Assert.False(_listener.IsLongClick);
        _host.PointerUp(Centre);
        _host.Step();
        // Coming back raises enter but no second down, and the release over the button then counts
        // as no click.
        Assert.Equal(new[] { "enter", "down Button True", "exit False", "enter", "up Button False", "exit False" }, _calls);
    }

    [Fact]
    public void GetReturnsTheListenerAlreadyThere()
    {
        Assert.Same(_listener, EventTriggerListener.Get(_button));
        Assert.Same(_listener, EventTriggerListener.Get(_button.Transform));
        // Neither overload of Get added a second component.
        Assert.Single(_button.GetComponents<EventTriggerListener>());
    }

    [Fact]
    public void UnsetHandlersAreSkipped()
    {
        var bare = EventTriggerListener.Get(new GameObject("Bare"));
        // No handler is set, so these calls pass if they do not throw, and the final release
        // leaves the flag cleared.
        bare.OnPointerDown(new PointerEventData());
        bare.OnPointerClick(new PointerEventData());
        bare.OnSelect();
        bare.OnUpdateSelected();
        bare.OnPointerUp(new PointerEventData());
        Assert.False(bare.IsLongClick);
    }

    [Fact]
    public void ForwardedEventsReachLiveTargetsOnly()
    {
        ExecuteEventsHelper.ExecuteClick(_button);
        // A null target is ignored, so only the first call is recorded.
        ExecuteEventsHelper.ExecuteClick(null);
        Assert.Equal(new[] { "click Button False" }, _calls);
        GameObject.Destroy(_button);
        // The destruction is carried out in this step; the forwarded press is then dropped and the
        // list keeps its one entry.
        _host.Step();
        ExecuteEventsHelper.Execute<IPointerDownHandler>(_button, new PointerEventData(), (h, d) => h.OnPointerDown(d));
        Assert.Single(_calls);
    }
}
