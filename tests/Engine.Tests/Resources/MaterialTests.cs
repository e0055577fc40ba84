/*
 * Checks a material's starting parameters, its private copies, its version counter and its answer
 * to whether the picture stands still at a given time. Most checks work on a bare Material with no
 * host. The last one builds a canvas and image under a headless host and looks at the quads the
 * renderer holds after a step.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Resources;

public sealed class MaterialTests
{
    [Theory]
    [InlineData(Material.ScrollOffset, "_Rate", 1f)]
    [InlineData(Material.ScrollOffset, "_OffsetX", 0f)]
    [InlineData(Material.CutoutDim, "_SliderR", 0f)]
    [InlineData(Material.ColorLerp, "_Lerp", 0f)]
    [InlineData(Material.Grey, "_GreyAmount", 1f)]
    [InlineData(Material.FlowLight, "_FlowSpeed", 1f)]
    public void EffectsStartWithTheirParameters(string effect, string parameter, float value)
    {
        var m = new Material(effect);
        Assert.True(m.HasProperty(parameter));
        // The fallback of -1 matches no expected value, so a missing parameter cannot pass for one
        // that starts at 0.
        Assert.Equal(value, m.GetFloat(parameter, -1f));
    }

    // The default band sweeps for 1 s and rests 1.5 s; at speed 2 and no rest it never stands still.
    [Theory]
    [InlineData(Material.ScrollOffset, 1f, 1.5f, 0.5, true)]
    [InlineData(Material.FlowLight, 1f, 1.5f, 0.0, false)]
    [InlineData(Material.FlowLight, 1f, 1.5f, 0.5, false)]
    [InlineData(Material.FlowLight, 1f, 1.5f, 1.005, false)]
    [InlineData(Material.FlowLight, 1f, 1.5f, 1.2, true)]
    [InlineData(Material.FlowLight, 1f, 1.5f, 2.45, true)]
    [InlineData(Material.FlowLight, 1f, 1.5f, 2.495, false)]
    [InlineData(Material.FlowLight, 1f, 1.5f, 2.5 + 0.3, false)]
    [InlineData(Material.FlowLight, 1f, 1.5f, 3600.0 + 1.2, true)]
    [InlineData(Material.FlowLight, 2f, 0f, 0.7, false)]
    [InlineData(Material.FlowLight, 2f, 1f, 0.7, true)]
    public void OnlyTheSweepingBandMovesWithTimeAndRestsBetweenSweeps(string effect, float speed, float interval, double seconds, bool still)
    {
        // At speed 1 and interval 1.5 a cycle lasts 2.5 s, so 3600 s is 1440 whole cycles and
        // 3601.2 s falls at 1.2 s, in the rest. At speed 2 a sweep takes 0.5 s, so 0.7 s is in the
        // rest with interval 1 but in the next sweep with interval 0. The rows at 1.005 and 2.495
        // lie just inside the rest and still count as moving.
        var m = new Material(effect);
        m.SetFloat("_FlowSpeed", speed);
        m.SetFloat("_FlowInterval", interval);
        Assert.Equal(still, m.IsStillAt(seconds));
    }

    [Fact]
    public void CopyTakesTheValuesAndThenGoesItsOwnWay()
    {
        // The conveyor reads "_Rate" from the shared material and gives its image a private copy.
        var shared = new Material(Material.ScrollOffset) { Name = "Conveyor" };
        shared.SetFloat("_Rate", 3f);
        var own = new Material(shared);
        own.SetFloat("_OffsetX", 0.25f);
        Assert.Equal((Material.ScrollOffset, "Conveyor", 3f), (own.Effect, own.Name, own.GetFloat("_Rate")));
        // The shared material still has its starting 0, so writing 0.25 to the copy did not reach
        // it.
        Assert.Equal(0f, shared.GetFloat("_OffsetX"));

        var cutout = new Material(Material.CutoutDim);
        var before = cutout.Version;
        cutout.SetVector("_Center", new Vector4(-120, 300, 0, 0));
        cutout.SetFloat("_SliderX", 400);
        Assert.Equal(new Vector4(-120, 300, 0, 0), cutout.GetVector("_Center"));
        // Each of the two sets, vector and float alike, raises the version by one.
        Assert.Equal(before + 2, cutout.Version);
        Assert.Equal(Vector4.One, cutout.GetVector("_Missing", Vector4.One));
    }

    [Fact]
    public void AnImageDrawsWithItsMaterial()
    {
        var host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var image = GameObject.CreateUI("Desk", canvas.Transform).AddComponent<Image>();
        var flow = new Material(Material.FlowLight);
        image.Material = flow;
        host.Step();
        // Single also fails when the image gives no quad or more than one.
        Assert.Same(flow, host.Renderer.Quads.Single().Material);
        image.Material = null;
        // The quads are read after a step, so the cleared material needs another frame to show.
        host.Step();
        Assert.Null(host.Renderer.Quads.Single().Material);
    }
}
