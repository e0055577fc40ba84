/*
 * Pins IdleNumber, which stores a large amount as a mantissa, a thousands-group index (units) and
 * a digit count (length). Amounts below a thousand have group -1, so 1234567 is 1.234567 in group
 * 1 with 7 digits.
 */
using GameUtil;

namespace Game.Tests.Framework.Text;

public class IdleNumberTests
{
    /// <summary>
    /// "1.5E+20" is 150 x 10^18, and 18 / 3 - 1 gives group 5. Text that cannot be parsed becomes
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("0", 0, -1, 1)]
    [InlineData("999", 999, -1, 3)]
    [InlineData("1000", 1, 0, 4)]
    [InlineData("1234567", 1.234567, 1, 7)]
    [InlineData("1.5E+20", 150, 5, 21)]
    [InlineData("1E+5", 100, 0, 6)]
    [InlineData("junk", 0, -1, 1)]
    public void ParsesDigitStrings(string text, double mantissa, int units, int length)
    {
        var n = new IdleNumber(text);
        Assert.Equal((decimal)mantissa, n.number);
        Assert.Equal(units, n.units);
        Assert.Equal(length, n.length);
    }

    [Fact]
    public void DisplayParts()
    {
        var n = new IdleNumber("1234567");
        Assert.Equal("1.23", n.part1Number);
        // The three digits that follow part1Number, cut and not rounded: 1.23|456|7.
        Assert.Equal("456", n.part2Number);
        Assert.Equal("000", new IdleNumber("5000").part2Number);
    }

    [Fact]
    public void Arithmetic()
    {
        var a = new IdleNumber("1500");
        var b = new IdleNumber("600");
        Assert.Equal(new IdleNumber("2100"), a + b);
        Assert.Equal(new IdleNumber("900"), a - b);
        // 600 - 1500 stops at zero instead of going negative.
        Assert.True((b - a).IsZero);
        Assert.Equal(new IdleNumber("3000"), a * 2m);
        Assert.Equal(new IdleNumber("750"), a / 2m);
        Assert.Equal(2.5m, a / b);
        var huge = new IdleNumber("1E+12");
        // 5 is too small to matter beside 10^12, so the left operand itself comes back.
        Assert.Same(huge, huge + new IdleNumber("5"));
    }

    [Fact]
    public void ComparesByGroupThenMantissa()
    {
        Assert.True(new IdleNumber("2000").IsBiggerThan(new IdleNumber("999")));
        Assert.True(new IdleNumber("999").IsBiggerThan(new IdleNumber("998")));
        Assert.False(new IdleNumber("998").IsBiggerThan(new IdleNumber("998")));
    }

    [Fact]
    public void SavesItsMantissaAsFourWords()
    {
        var n = new IdleNumber("1234");
        n.OnBeforeSerialize();
        Assert.Equal(4, n.numberData!.Length);
        n.OnAfterDeserialize();
        Assert.Equal(1.234m, n.number);
        // An array of the wrong length is ignored and the current number stays.
        n.numberData = new[] { 1, 2 };
        n.OnAfterDeserialize();
        Assert.Equal(1.234m, n.number);
        Assert.Equal("0", new IdleNumber().ToString());
    }
}
