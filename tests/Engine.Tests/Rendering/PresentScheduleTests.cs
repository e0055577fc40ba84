/*
 * Steps PresentSchedule frame by frame and checks how each is shown. A size must hold for
 * SteadyBeforeCopy frames, all swapped, before copying begins; a new size or a refused copy starts
 * that count again. While copying, the exposed argument chooses between the changed parts and the
 * whole window.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class PresentScheduleTests
{
    /// <summary>
    /// A null exposed means the window system gives no word on whether the window was uncovered.
    /// </summary>
    private static PresentKind[] Run(PresentSchedule schedule, int frames, int width, int height, bool? exposed = false)
    {
        var kinds = new PresentKind[frames];
        for (var i = 0; i < frames; i++) kinds[i] = schedule.Next(width, height, exposed);
        return kinds;
    }

    [Fact]
    public void ANewSizeIsSwappedUntilItHoldsThenOnlyChangesAreCopied()
    {
        var s = new PresentSchedule();
        Assert.All(Run(s, PresentSchedule.SteadyBeforeCopy, 540, 960), k => Assert.Equal(PresentKind.Swap, k));
        Assert.All(Run(s, 40, 540, 960), k => Assert.Equal(PresentKind.CopyChanged, k));
        // A resize mid-game starts the count again, and so does a size that changes while it is counted.
        Assert.Equal(PresentKind.Swap, s.Next(700, 900, false));
        // With the call above this makes SteadyBeforeCopy - 1 frames, one short of copying, when
        // the size changes again.
        Run(s, PresentSchedule.SteadyBeforeCopy - 2, 700, 900);
        Assert.All(Run(s, PresentSchedule.SteadyBeforeCopy, 680, 900), k => Assert.Equal(PresentKind.Swap, k));
        Assert.Equal(PresentKind.CopyChanged, s.Next(680, 900, false));
    }

    [Fact]
    public void ARefusedCopySwapsAgainUntilTheSizeHolds()
    {
        var s = new PresentSchedule();
        Run(s, PresentSchedule.SteadyBeforeCopy + 3, 540, 960);
        s.CopyRefused();
        Assert.All(Run(s, PresentSchedule.SteadyBeforeCopy, 540, 960), k => Assert.Equal(PresentKind.Swap, k));
        Assert.Equal(PresentKind.CopyChanged, s.Next(540, 960, false));
    }

    [Fact]
    public void TheWholeWindowIsCopiedWhenExposedOrNowAndThenWithoutWord()
    {
        var s = new PresentSchedule();
        Run(s, PresentSchedule.SteadyBeforeCopy, 540, 960);
        // Exposure costs one whole copy; the next frame copies changes again.
        Assert.Equal(PresentKind.CopyWhole, s.Next(540, 960, true));
        Assert.Equal(PresentKind.CopyChanged, s.Next(540, 960, false));

        var blind = new PresentSchedule();
        Run(blind, PresentSchedule.SteadyBeforeCopy, 540, 960, null);
        var kinds = Run(blind, 3 * PresentSchedule.ShowWholeEvery, 540, 960, null);
        var whole = Enumerable.Range(0, kinds.Length).Where(i => kinds[i] == PresentKind.CopyWhole).ToArray();
        // With no word, the first copied frame is whole and then one in every ShowWholeEvery.
        Assert.Equal(new[] { 0, 1, 2 }.Select(n => n * PresentSchedule.ShowWholeEvery), whole);
    }
}
