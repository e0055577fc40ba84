using Engine.RaylibBackend;

namespace Engine.Tests.RaylibBackend;

public class SpareTimeCollectionsTests
{
    private long _allocated;
    private int _collections;
    private int _ours;

    private SpareTimeCollections Make() => new(() => _allocated, () => _collections, () =>
    {
        _ours++;
        _collections++;
    });

    private static TimeSpan Ms(double ms) => TimeSpan.FromMilliseconds(ms);

    [Fact]
    public void AFrameCollectsOnlyWithEnoughAllocatedAndTheRoomForItAndCountsAfreshFromAnyCollection()
    {
        var spare = Make();

        _allocated = SpareTimeCollections.Enough - 1;
        Assert.False(spare.Offer(Ms(15)));                 // not enough allocated yet

        _allocated = SpareTimeCollections.Enough;
        Assert.False(spare.Offer(SpareTimeCollections.Room - Ms(0.1))); // enough, but a frame without the room waits
        Assert.True(spare.Offer(SpareTimeCollections.Room));
        Assert.Equal(1, _ours);
        Assert.False(spare.Offer(Ms(15)));                 // counted from its own collection

        // The collector ran by itself: the next frame counts from then, not from its own last collection.
        _allocated += SpareTimeCollections.Enough;
        _collections++;
        Assert.False(spare.Offer(Ms(15)));
        _allocated += SpareTimeCollections.Enough - 1;
        Assert.False(spare.Offer(Ms(15)));
        _allocated += 1;
        Assert.True(spare.Offer(Ms(15)));
        Assert.Equal(2, _ours);
    }
}
