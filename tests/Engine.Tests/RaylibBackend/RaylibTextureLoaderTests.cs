using Engine.Rendering;
using Engine.RaylibBackend;

namespace Engine.Tests.RaylibBackend;

public class RaylibTextureLoaderTests
{
    public static TheoryData<string, double, double, double, double, bool, bool, bool> Cases => new()
    {
        // what, the picture's expected cost, what the frame's uploads took, what the frame's work leaves, the budget
        // (all in ms), first of the frame, waited long enough, goes on now
        { "a picture for a page is the first of a light frame", 0, 0, 4, 3, true, false, true },
        { "a picture of its own fits the light frame", 2.5, 0, 4, 3, true, false, true },
        { "a picture of its own too big for what the frame leaves waits", 3.5, 0, 3, 3, true, false, false },
        { "the same goes on once it has waited long enough", 3.5, 0, -1, 0, true, true, true },
        { "a picture of its own after others past the budget waits", 2, 1.5, 4, 3, false, false, false },
        { "one that fits the budget after others goes on", 1, 1.5, 4, 3, false, false, true },
        { "waiting long enough does not let a later one past the budget", 2, 1.5, 4, 3, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void APictureGoesOnTheCardOnlyWhereItFitsTheFrame(string what, double cost, double taken, double left, double budget,
        bool first, bool overdue, bool goesOn)
    {
        Assert.True(goesOn == RaylibTextureLoader.GoesOn(Ms(cost), Ms(taken), Ms(left), Ms(budget), first, overdue), what);
    }

    public static TheoryData<string, double, int, int, int> Bands => new()
    {
        // what, the room left in the frame (ms), the row's width, rows still to copy, rows copied now; at 4 ns a pixel
        { "a band as tall as the room lets it be", 2, 1000, 640, 500 },
        { "the last band is what is left", 2, 1000, 300, 300 },
        { "a frame with no room left still copies a row", 0, 1000, 640, 1 },
        { "a frame past its room still copies a row", -1, 1000, 640, 1 },
        { "nothing left, nothing copied", 2, 1000, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void ABigPictureGoesOnTheCardInBandsAsTheFrameHasRoomForThem(string what, double room, int width, int left, int rows)
    {
        var ticksPerPixel = System.Diagnostics.Stopwatch.Frequency * 4e-9;
        Assert.True(rows == RaylibTextureLoader.RowsFitting(Ms(room), width, left, ticksPerPixel), what);
    }

    // Asked for every quad of every frame: a picture already on its page, or one that could not be read, costs nothing.
    [Fact]
    public void AskingForAPictureAlreadyLoadedOrFailedAllocatesNothing()
    {
        var loaded = new Engine.Rendering.Texture("loaded.png", 4, 4)
        {
            BackendHandle = new RaylibTexturePlace(1, System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, TextureCoverage.FromRgba(new byte[64], 4, 4), null),
        };
        var failed = new Engine.Rendering.Texture("failed.png", 4, 4) { LoadFailed = true };
        RaylibTextureLoader.Loaded(loaded);
        RaylibTextureLoader.Loaded(failed);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            RaylibTextureLoader.Loaded(loaded);
            RaylibTextureLoader.Loaded(failed);
            RaylibTextureLoader.Place(loaded);
            RaylibTextureLoader.Place(failed);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static TimeSpan Ms(double ms) => TimeSpan.FromMilliseconds(ms);
}
