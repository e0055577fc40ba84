namespace Engine.RaylibBackend;

/// <summary>
/// Runs the collector's young collections where a frame has time to spare, before it waits for its turn. Left to
/// itself the collector runs when an allocation finds its young space full, at any point of a frame, on any thread,
/// and every thread then waits for it: in the middle of a loading frame, or as it waits to be shown, its pause (a few
/// milliseconds, several times that on a busy machine) was a frame the player saw held. A frame that has allocated
/// enough since the last collection, and has the room, collects the young objects itself.
/// </summary>
internal sealed class SpareTimeCollections
{
    /// <summary>What is allocated since the last collection before a frame with room collects (a young collection then stays short).</summary>
    public const long Enough = 1 << 20;

    /// <summary>What a frame must have left to collect: a young collection's pause, with room for a busy machine.</summary>
    public static readonly TimeSpan Room = TimeSpan.FromMilliseconds(8);

    private readonly Func<long> _allocated;
    private readonly Func<int> _collections;
    private readonly Action _collect;
    private long _allocatedAtLast;
    private int _collectionsAtLast;

    public SpareTimeCollections()
        : this(static () => GC.GetTotalAllocatedBytes(), static () => GC.CollectionCount(0), static () => GC.Collect(0, GCCollectionMode.Forced, blocking: true))
    {
    }

    internal SpareTimeCollections(Func<long> allocated, Func<int> collections, Action collect)
    {
        _allocated = allocated;
        _collections = collections;
        _collect = collect;
        _collectionsAtLast = collections();
    }

    /// <summary>For the host, once a frame is drawn: collects the young objects if enough was allocated and the frame has <paramref name="left"/> to spare; true when it did.</summary>
    public bool Offer(TimeSpan left)
    {
        var collections = _collections();
        if (collections != _collectionsAtLast)
        {
            // The collector ran by itself meanwhile: what it left young is counted from here.
            _collectionsAtLast = collections;
            _allocatedAtLast = _allocated();
        }
        if (left < Room || _allocated() - _allocatedAtLast < Enough) return false;
        _collect();
        _collectionsAtLast = _collections();
        _allocatedAtLast = _allocated();
        return true;
    }
}
