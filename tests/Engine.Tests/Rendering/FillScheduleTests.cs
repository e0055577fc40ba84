/*
 * Follows FillSchedule through still and scrolling windows. Next names the kind of each frame, and
 * after a Search or Probe the caller reports the changed share to Searched, whose answer says
 * whether to fill into the picture. A large share turns searching off until a probe reports a
 * small one.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class FillScheduleTests
{
    [Fact]
    public void AStillWindowIsSearchedEveryFrame()
    {
        var s = new FillSchedule();
        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(FillKind.Search, s.Next());
            Assert.True(s.Searched(0.1));
        }
    }

    [Fact]
    public void AfterAFrameThatChangedMostOfTheWindowFramesAreFilledWholeAndProbedUntilItSettles()
    {
        var s = new FillSchedule();
        Assert.Equal(FillKind.Search, s.Next());
        Assert.False(s.Searched(0.99)); // the scroll starts: filled straight into the window
        var kinds = new List<FillKind>();
        for (var i = 0; i < 2 * FillSchedule.ProbeEvery; i++)
        {
            var kind = s.Next();
            kinds.Add(kind);
            // Whole frames report nothing; only a probe measures the share.
            if (kind == FillKind.Probe) Assert.False(s.Searched(1.0)); // still scrolling
        }
        var probes = kinds.Select((k, i) => (k, i)).Where(x => x.k == FillKind.Probe).Select(x => x.i).ToArray();
        // Counted from zero, each probe is the last frame of its run of ProbeEvery.
        Assert.Equal(new[] { FillSchedule.ProbeEvery - 1, 2 * FillSchedule.ProbeEvery - 1 }, probes);
        Assert.All(kinds.Where(k => k != FillKind.Probe), k => Assert.Equal(FillKind.Whole, k));

        // The scroll stops: the next probe finds little changed; it is filled into the picture, and searching resumes.
        while (s.Next() != FillKind.Probe)
        {
        }
        Assert.True(s.Searched(0.2));
        Assert.Equal(FillKind.Search, s.Next());
        Assert.True(s.Searched(0.2));
        Assert.Equal(FillKind.Search, s.Next());
    }

    /// <summary>
    /// The limit itself, 0.6, still goes into the picture.
    /// </summary>
    [Theory]
    [InlineData(0.6, true)]
    [InlineData(0.61, false)]
    public void MostOfTheWindowIsMoreThanThreeFifths(double share, bool intoPicture) =>
        Assert.Equal(intoPicture, new FillSchedule().Searched(share));
}
