/*
 * Checks the dictionary helpers, which answer a null key, a null value or a duplicate with a
 * default or false.
 */
using NuboUnityAdsHelper;

namespace Game.Tests.Ads;

public sealed class SafeDictionaryTests
{
    [Fact]
    public void TheTableOperationsAnswerInsteadOfThrowing()
    {
        var table = new Dictionary<string, string> { ["a"] = "1" };
        Assert.Equal("d", table.SafeGetValue("x", "d"));
        Assert.Equal("d", table.SafeGetValue(null, "d"));
        Assert.False(table.SafeAdd("a", "2"));
        Assert.False(table.SafeAdd("b", null));
        Assert.True(table.SafeAdd("b", "2"));
        Assert.True(table.SafeSet("a", "3"));
        Assert.False(table.SafeSet(null, "4"));
        Assert.False(table.Update(null, "5"));
        Assert.True(table.Update("c", "6"));
        table.SafeRemove("missing");
        table.SafeRemove("b");
        // SafeAdd left "a" at 1, SafeSet made it 3, Update inserted the absent "c", and "b" was
        // removed again.
        Assert.Equal(new Dictionary<string, string> { ["a"] = "3", ["c"] = "6" }, table);
    }
}
