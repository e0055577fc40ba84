/*
 * Loads the shipped material presets through a real ResourceStore and checks the effect and
 * starting values each one carries. No AssetWorld is involved, so a failure points to the preset
 * files or the way they are read.
 */
using Engine.Rendering;
using Engine.Resources;

namespace Game.Tests.Framework.Resources;

/// <summary>The material presets load by the paths the game asks for and name effects the backend draws.</summary>
public sealed class MaterialAssetTests
{
    /// <summary>
    /// The file name does not decide the effect: OutlineEx and the Goods and Desk presets all use
    /// FlowLight, so the effect has to come from the preset's content.
    /// </summary>
    [Theory]
    [InlineData("Material/Shader/FlowLight", Material.FlowLight)]
    [InlineData("Material/Shader/FlowLight_Goods", Material.FlowLight)]
    [InlineData("Material/Shader/FlowLight_Desk", Material.FlowLight)]
    [InlineData("Material/Shader/OutlineEx", Material.FlowLight)]
    [InlineData("Material/Shader/ColorLerp", Material.ColorLerp)]
    [InlineData("Material/Shader/ScrollOffset_Conveyor", Material.ScrollOffset)]
    [InlineData("Material/Shader/Grey", Material.Grey)]
    public void PresetsLoadWithTheirEffect(string path, string effect)
    {
        var material = new ResourceStore(ShippedAssets.Root).Load<Material>(path);
        Assert.NotNull(material);
        Assert.Equal(effect, material!.Effect);
    }

    [Fact]
    public void TheConveyorStartsUnshiftedAndTheMapPinUnlit()
    {
        var store = new ResourceStore(ShippedAssets.Root);
        var belt = store.Load<Material>("Material/Shader/ScrollOffset_Conveyor")!;
        // The fallback of -1 differs from the expected 0, so a preset that lacks the value fails
        // instead of passing by default.
        Assert.Equal(0f, belt.GetFloat("_OffsetX", -1f));
        Assert.True(belt.GetFloat("_Rate") >= 1f);
        Assert.Equal(0f, store.Load<Material>("Material/Shader/ColorLerp")!.GetFloat("_Lerp", -1f));
    }
}
