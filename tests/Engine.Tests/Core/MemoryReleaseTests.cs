/*
 * Pins down the handshake between ReleaseMemory, which records a request, and StartMemoryRelease,
 * which answers true once a later frame has begun. The request counts only where GivesBackMemory
 * is on.
 */
namespace Engine.Tests.Core;

public class MemoryReleaseTests
{
    [Fact]
    public void TheCollectionAskedForStartsOnceAndOnlyInALaterFrame()
    {
        var host = new HeadlessHost();
        var runtime = host.Runtime;
        runtime.GivesBackMemory = true;
        Assert.False(runtime.StartMemoryRelease());

        runtime.ReleaseMemory();
        runtime.ReleaseMemory();
        Assert.False(runtime.StartMemoryRelease()); // the frame that asked keeps its own wait

        host.Step();
        Assert.True(runtime.StartMemoryRelease());
        // Two requests were made, yet one true answer used them both up.
        host.Step();
        Assert.False(runtime.StartMemoryRelease());
    }

    [Fact]
    public void AHostThatSharesItsProcessNeverCollects()
    {
        var host = new HeadlessHost();
        host.Runtime.ReleaseMemory();
        host.Step();
        Assert.False(host.Runtime.StartMemoryRelease());
    }
}
