/*
 * Counts ChildrenChanged events while children are moved, created, reordered and destroyed, and
 * checks that a destroyed object cannot become a parent.
 */
namespace Engine.Tests.Core;

public class ChildrenChangedTests
{
    [Fact]
    public void ReparentingTellsTheOldAndTheNewParent()
    {
        var host = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var child = new GameObject("c", a.Transform);
        int aCount = 0, bCount = 0;
        a.Transform.ChildrenChanged += () => aCount++;
        b.Transform.ChildrenChanged += () => bCount++;

        child.Transform.SetParent(b.Transform);
        Assert.Equal((1, 1), (aCount, bCount));

        // Moving to the root tells only the old parent, b.
        child.Transform.SetParent(null);
        Assert.Equal((1, 2), (aCount, bCount));

        _ = new GameObject("d", a.Transform); // made under a parent
        Assert.Equal(2, aCount);

        // Joining a and then moving to the front are two changes, taking the count from 2 to 4.
        child.Transform.SetParent(a.Transform);
        child.Transform.SetAsFirstSibling();
        Assert.Equal(4, aCount);

        GameObject.Destroy(child);
        // Destruction waits for the frame, so the fifth event comes only now.
        host.Step();
        Assert.Equal(5, aCount);
    }

    [Fact]
    public void ParentingUnderADestroyedObjectIsRefused()
    {
        var host = new HeadlessHost();
        var home = new GameObject("home");
        var gone = new GameObject("gone");
        var child = new GameObject("c", home.Transform);
        var probe = child.AddComponent<Probe>();
        GameObject.DestroyImmediate(gone);

        // The refusal throws nothing: the child stays under home and is updated in both frames.
        child.Transform.SetParent(gone.Transform);
        host.Step(2);
        Assert.Same(home.Transform, child.Transform.Parent);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(2, probe.Updates);
    }
}
