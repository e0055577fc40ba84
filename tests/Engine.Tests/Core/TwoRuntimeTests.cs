/*
 * Checks that a component stays bound to the runtime it was created in. A counter and a canvas of
 * the first host are switched off and on while the second host is current; both must register
 * again with the first.
 */
namespace Engine.Tests.Core;

public class TwoRuntimeTests
{
    private sealed class Counter : Behaviour
    {
        public int Updates;

        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void ComponentSwitchedOnWhileAnotherRuntimeIsCurrentStaysWithItsOwn()
    {
        var a = new HeadlessHost();
        var counter = new GameObject("c").AddComponent<Counter>();
        var canvas = GameObject.CreateUI("canvas").AddComponent<Engine.UI.Canvas>();
        a.Step();
        var b = new HeadlessHost(); // now the current runtime of this thread
        counter.Enabled = false;
        counter.Enabled = true;
        canvas.Enabled = false;
        canvas.Enabled = true;
        b.Step(3);
        Assert.Equal(0, b.Runtime.LiveUpdateCount);
        Assert.Empty(Engine.UI.CanvasSystem.For(b.Runtime).SortedCanvases());
        // Read after the second host has stepped, so the difference below comes from the first
        // host's three frames.
        var before = counter.Updates;
        a.Step(3);
        Assert.Equal(before + 3, counter.Updates);
        Assert.Single(Engine.UI.CanvasSystem.For(a.Runtime).SortedCanvases());
    }
}
