/*
 * Checks the curve helpers, a set-or-add dictionary helper and a dictionary that is saved through
 * two parallel arrays. The dictionary tests fill keys and values by hand and call the
 * serialization callbacks directly, in the order a load and a save would.
 */
using System.Numerics;
using GameUtil;

namespace Game.Tests.Framework.Utilities;

public class SmallUtilityTests
{
    private sealed class NameTable : UnitySerializableDictionary<int, string>
    {
    }

    [Fact]
    public void CurvePointsLeaveOutTheStartAndEndOnTheEnd()
    {
        var start = Vector3.Zero;
        var control = new Vector3(0, 100, 0);
        var end = new Vector3(100, 0, 0);
        // Four points sit at t = 0.25, 0.5, 0.75 and 1; the start, t = 0, is not among them.
        var path = BezierUtils.GetBeizerList(start, control, end, 4);
        var expected = new[] { 0.25f, 0.5f, 0.75f, 1f }
            .Select(t => BezierUtils.CalculateCubicBezierPoint(t, start, control, end)).ToArray();
        Assert.Equal(expected, path);
        Assert.Equal(end, path[^1]);
        // With a single control point the curve is quadratic: halfway it is a quarter of start,
        // half of control and a quarter of end, giving (25, 50, 0).
        Assert.Equal(new Vector3(25, 50, 0), BezierUtils.CalculateCubicBezierPoint(0.5f, start, control, end));
        Assert.Empty(BezierUtils.GetBeizerList(start, control, end, 0));
    }

    [Fact]
    public void PathDistanceSumsTheSegments()
    {
        Assert.Equal(0f, BezierUtils.GetBeizerPathDistance(new[] { Vector3.One }));
        Assert.Equal(7f, BezierUtils.GetBeizerPathDistance(new[] { Vector3.Zero, new Vector3(3, 0, 0), new Vector3(3, 4, 0) }));
    }

    [Fact]
    public void UpdateDicSetsOrAdds()
    {
        var map = new Dictionary<string, int> { ["a"] = 1 };
        DictionaryUtils.UpdateDic(map, "a", 2);
        DictionaryUtils.UpdateDic(map, "b", 3);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 2, ["b"] = 3 }, map);
    }

    [Fact]
    public void SerializableDictionaryRoundTripsThroughItsArrays()
    {
        var table = NameTable.New<NameTable>();
        Assert.Empty(table);
        // Without arrays to read, the callback has to leave the table empty and not throw.
        table.OnAfterDeserialize();
        Assert.Empty(table);
        // Key 3 appears twice: the later value "z" wins, but the key keeps its first place when
        // written back.
        table.keys = new[] { 3, 1, 3 };
        table.values = new[] { "x", "y", "z" };
        table.OnAfterDeserialize();
        // The arrays are let go once read, so from here on the table alone holds the data.
        Assert.Null(table.keys);
        Assert.Equal("z", table[3]);
        Assert.Equal("y", table[1]);
        table.OnBeforeSerialize();
        Assert.Equal(new[] { 3, 1 }, table.keys);
        Assert.Equal(new[] { "z", "y" }, table.values);
    }

    [Fact]
    public void KeysWithoutValuesAreLeftOut()
    {
        var table = NameTable.New<NameTable>();
        table.keys = new[] { 1, 2 };
        table.values = new[] { "one" };
        // Pairs are made only as far as both arrays reach, so key 2 is dropped.
        table.OnAfterDeserialize();
        Assert.Single(table);
        Assert.False(table.ContainsKey(2));
    }
}
