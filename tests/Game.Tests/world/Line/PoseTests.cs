/*
 * Samples the default pose table at chosen phases, from 0 (start) to 1 (end), and checks the
 * offset, rotation and scale it gives for a body part. The loop test takes its animation and part
 * names from the skeleton files on disk, while the others name theirs directly. The tests share
 * one table and only read from it, so their order does not matter.
 */
using Engine.Animation;
using Engine.Resources;

namespace Game.Tests.World.Line;

/// <summary>The built-in poses over the shipped figures: loops join, one-shots return to rest, carts show only when pushed.</summary>
public sealed class PoseTests
{
    private static readonly PoseTable Poses = PoseTable.Default;

    /// <summary>
    /// Reads and parses each file only when the loop reaches it, so a broken file fails the test at
    /// that point.
    /// </summary>
    private static IEnumerable<SkeletonData> Shipped()
    {
        var folder = Path.Combine(ShippedAssets.Root, "bundles", "area0");
        foreach (var file in Directory.GetFiles(folder, "*.skeleton.json"))
            yield return SkeletonData.Parse(File.ReadAllText(file), Path.GetFileName(file));
    }

    [Fact]
    public void EveryLoopOfEveryFigureEndsInThePoseItStartsWith()
    {
        foreach (var data in Shipped())
            foreach (var animation in data.Animations.Where(a => a.Loop))
                foreach (var part in data.Slots.Select(s => s.Part).Distinct())
                {
                    var start = Poses.Evaluate(animation.Name, part, 0f);
                    var end = Poses.Evaluate(animation.Name, part, 1f);
                    var where = data.Name + "/" + animation.Name + "/" + part;
                    Assert.True(Math.Abs(start.Offset.X - end.Offset.X) < 0.01f && Math.Abs(start.Offset.Y - end.Offset.Y) < 0.01f, where + " jumps");
                    Assert.True(Math.Abs(start.Rotation - end.Rotation) < 0.01f && Math.Abs(start.Scale - end.Scale) < 0.001f, where + " jumps");
                }
    }

    [Theory]
    [InlineData("zengyi", "legL")]
    [InlineData("zengyi", "head")]
    [InlineData("box", "box")]
    [InlineData("saqian", "armR")]
    public void OneShotsLiftOrSwingAndComeBackToRest(string animation, string part)
    {
        var middle = Poses.Evaluate(animation, part, 0.5f);
        // Either kind of motion is enough: a lift of more than 10 or a turn of more than 30 to
        // either side.
        Assert.True(middle.Offset.Y > 10f || Math.Abs(middle.Rotation) > 30f, animation + " barely moves " + part);
        var end = Poses.Evaluate(animation, part, 1f);
        Assert.True(end.Offset.Length() < 0.01f, animation + " ends away from rest");
        // Rotation is compared with phase 0 rather than with zero, so a part may rest at an angle
        // as long as it returns to it.
        Assert.True(Math.Abs(end.Rotation - Poses.Evaluate(animation, part, 0f).Rotation) < 0.01f, animation + " ends turned");
    }

    [Theory]
    [InlineData("walk", false, false)]
    [InlineData("walk_angry", false, false)]
    [InlineData("walk_car", true, false)]
    [InlineData("car_standby", true, false)]
    [InlineData("walk_mancar", true, true)]
    [InlineData("mancar_standby", true, true)]
    [InlineData("idle", false, false)]
    public void TheCartAndItsGoodsShowOnlyInTheCartAnimations(string animation, bool cart, bool goods)
    {
        // 0.125 is exact in binary, so the sum reaches 1 without drift and the last of the nine
        // samples is the end pose.
        for (var u = 0f; u <= 1f; u += 0.125f)
        {
            // Visibility is read from the scale: above 0.5 counts as shown, anything else as
            // hidden.
            Assert.Equal(cart, Poses.Evaluate(animation, "cart", u).Scale > 0.5f);
            Assert.Equal(goods, Poses.Evaluate(animation, "cartLoad", u).Scale > 0.5f);
        }
    }

    [Theory]
    [InlineData("walk_angry", "walk")]
    [InlineData("walk_mancar", "walk")]
    [InlineData("walk_car", "walk_mancar")]
    [InlineData("mancar_standby", "walk_mancar")]
    [InlineData("workingHard", "working")]
    [InlineData("happy_standby", "car_standby")]
    public void AnimationsWhoseNamesOverlapGetTheirOwnMotion(string name, string other)
    {
        var rule = Poses.Match(name);
        Assert.NotNull(rule);
        Assert.NotSame(Poses.Match(other), rule);
        // The name must be caught by a rule with keywords of its own; one that lists "*" would
        // mean it fell through to the wildcard.
        Assert.DoesNotContain("*", rule!.Keywords);
    }

    [Fact]
    public void AnAngryWalkShakesTheHeadMoreThanAPlainOne()
    {
        // Largest turn to either side over 33 evenly spaced phases, 0/32 to 32/32, both ends
        // included.
        static float Swing(string animation) =>
            Enumerable.Range(0, 33).Select(i => Math.Abs(Poses.Evaluate(animation, "head", i / 32f).Rotation)).Max();
        Assert.True(Swing("walk_angry") > 2f * Swing("walk"));
    }
}
