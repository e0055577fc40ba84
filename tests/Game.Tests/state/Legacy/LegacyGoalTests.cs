/*
 * Checks which box types count as store boxes, and that a plain dictionary survives the implicit
 * conversion to GoalConfigDictionary and back.
 */
using Pellworks.Data;
using Pellworks.Data.Goal;

namespace Game.Tests.State.Legacy;

public sealed class LegacyGoalTests
{
    [Theory]
    [InlineData(BoxType.GoalGold, false)]
    [InlineData(BoxType.None, false)]
    [InlineData(BoxType.StoreFree, true)]
    [InlineData(BoxType.StoreGold, true)]
    [InlineData(BoxType.StoreLegendary, true)]
    [InlineData(BoxType.SpecialDeal, false)]
    public void StoreBoxes(BoxType type, bool expected) => Assert.Equal(expected, BoxTypeExtensions.IsStoreBox(type));

    [Fact]
    public void GoalDictionaryConvertsBothWaysKeepingOrder()
    {
        // Key 9 goes in before 2, so a conversion that sorted the keys would fail the order check.
        var map = new Dictionary<int, GoalItemConfig> { [9] = new() { _goalID = 9 }, [2] = new() { _goalID = 2 } };
        GoalConfigDictionary wrapped = map;
        Dictionary<int, GoalItemConfig> back = wrapped;
        Assert.Equal(new[] { 9, 2 }, back.Keys);
        Assert.Equal(2, back[2].GoalID);
    }
}
