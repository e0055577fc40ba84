/*
 * Checks that a sequence with endless loops keeps counting its loops and stays alive over 1000
 * simulated seconds, for both ways of looping.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EndlessLoopTests
{
    [Theory]
    [InlineData(0.3f, LoopType.Yoyo)]
    [InlineData(0.25f, LoopType.Yoyo)]
    [InlineData(0.3f, LoopType.Restart)]
    [InlineData(0.7f, LoopType.Restart)]
    [InlineData(0.1f, LoopType.Restart)]
    public void AnEndlessLoopKeepsRunningThroughAVeryLongSession(float duration, LoopType type)
    {
        var host = new HeadlessHost();
        var x = 0f;
        var steps = 0;
        var owner = new GameObject("owner");
        var seq = Tween.NewSequence()
            .Append(Tween.To(() => x, v => x = v, 1f, duration).SetEase(Ease.Linear))
            .SetLoops(-1, type)
            .OnStepComplete(() => steps++);
        seq.SetTarget(owner);
        // Loop ends that fall between float steps must still move the loop on, however long it has run.
        host.Step(4000, 0.25f);
        // 4000 steps of 0.25 s make 1000 s. At a duration of 0.3 that is 3333 loops, so 3331 to
        // 3335 pass; the slack of two allows for rounding.
        Assert.InRange(steps, (int)(1000 / duration) - 2, (int)(1000 / duration) + 2);
        Assert.InRange(x, 0f, 1f);
        Assert.True(Tween.IsTweening(owner));
    }
}
