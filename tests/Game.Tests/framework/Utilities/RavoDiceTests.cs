/*
 * Checks that each random stream of RavoDice follows its own fixed seed, restarts with each new
 * host and is not moved by draws from the others. The expected numbers come from a plain Random
 * with the same seed.
 */
using GameUtil;

namespace Game.Tests.Framework.Utilities;

public sealed class RavoDiceTests
{
    public static TheoryData<string, int> SeededStreams => new()
    {
        { nameof(RavoDice.Customers), 1226 },
        { nameof(RavoDice.SetUp), 20261226 },
        { nameof(RavoDice.MergeSounds), 3006 },
    };

    private static readonly string[] Names = [nameof(RavoDice.Customers), nameof(RavoDice.SetUp), nameof(RavoDice.MergeSounds)];

    /// <summary>
    /// Any name not listed falls through to MergeSounds, so a new stream needs its own arm here as
    /// well as an entry in Names.
    /// </summary>
    private static Random Stream(string name) => name switch
    {
        nameof(RavoDice.Customers) => RavoDice.Instance.Customers,
        nameof(RavoDice.SetUp) => RavoDice.Instance.SetUp,
        _ => RavoDice.Instance.MergeSounds,
    };

    /// <summary>
    /// ToArray forces the eight draws at once; a lazy sequence would not advance the stream.
    /// </summary>
    private static int[] Draws(Random r) => Enumerable.Range(0, 8).Select(_ => r.Next(1000)).ToArray();

    [Theory]
    [MemberData(nameof(SeededStreams))]
    public void ASeededStreamDrawsItsSeedsSequenceAfreshInEachRunAndAloneOfTheOthers(string name, int seed)
    {
        var expected = Draws(new Random(seed));
        GameWorld.NewHost();
        // The other streams drawing first does not move this one.
        foreach (var other in Names.Where(n => n != name)) Draws(Stream(other));
        Assert.Equal(expected, Draws(Stream(name)));
        GameWorld.NewHost();
        Assert.Equal(expected, Draws(Stream(name)));
    }
}
