/*
 * Pins the text that NumberUnit makes from amounts, counts and durations, along with the double
 * comparisons in DoubleComparer and the older NumbersUtil format. Amounts are cut to three
 * significant digits and given a suffix from a static table, which the constructor fills before
 * each test. MinifyFormat rounds to nearest, FloorMinifyFormat truncates, and ShowMinified writes
 * the rounded text straight into a label, so it is checked against the same expected strings.
 */
using Engine;
using GameUtil;

namespace Game.Tests.Framework.Text;

public class NumberUnitTests
{
    public NumberUnitTests() => NumberUnit.InitSuffixes();

    private static Engine.UI.Text Label()
    {
        // Built only for its effect: the label below is created inside this host.
        _ = new HeadlessHost();
        return GameObject.CreateUI("amount").AddComponent<Engine.UI.Text>();
    }

    [Fact]
    public void SuffixesAreGeneratedThroughDr()
    {
        var s = NumberUnit.Suffixes;
        // Four single letters, then 26 pairs each for a, b and c, then the 18 from da to dr: 4 +
        // 78 + 18 = 100.
        Assert.Equal(100, s.Count);
        Assert.Equal(new[] { "K", "M", "B", "T", "aa", "ab" }, s.Take(6));
        Assert.Equal("az", s[29]);
        Assert.Equal("ba", s[30]);
        Assert.Equal("bz", s[55]);
        Assert.Equal("ca", s[56]);
        Assert.Equal("cz", s[81]);
        Assert.Equal("da", s[82]);
        Assert.Equal("dr", s[99]);
        Assert.Equal(100, s.Distinct().Count());
    }

    public static TheoryData<int> SuffixIndexes()
    {
        var data = new TheoryData<int>();
        for (var k = 0; k < 100; k++) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(SuffixIndexes))]
    public void EverySuffixBoundary(int k)
    {
        var s = NumberUnit.Suffixes;
        var below = k == 0 ? "" : s[k - 1];
        var unit = Math.Pow(10, 3 * (k + 1));
        // The size of one unit in the band below. For k = 1 the unit is a million and the step a
        // thousand, so 999.4 steps print as "999K", while 999.6 round up to 1000 and must carry
        // over to "1M". Truncating never carries, so even 999.9 steps stay "999K".
        var step = unit / 1000;
        Assert.Equal("1" + s[k], NumberUnit.MinifyFormat(unit));
        Assert.Equal("999" + below, NumberUnit.MinifyFormat(999.4 * step));
        Assert.Equal("1" + s[k], NumberUnit.MinifyFormat(999.6 * step));
        Assert.Equal("999" + below, NumberUnit.FloorMinifyFormat(999.9 * step));
        Assert.Equal("1.5" + s[k], NumberUnit.MinifyFormat(1.5 * unit));
        Assert.Equal("1.23" + s[k], NumberUnit.FloorMinifyFormat(1.239 * unit));
        Assert.Equal("12.3" + s[k], NumberUnit.MinifyFormat(12.345 * unit));
    }

    /// <summary>
    /// Past the last suffix the number in front grows instead: 1.234e303 is 1234 dr, shown as
    /// "1230dr" with three significant digits. Negative amounts are printed in full, and negative
    /// zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(0.5, "0.5")]
    [InlineData(999, "999")]
    [InlineData(999.4, "999")]
    [InlineData(999.6, "1K")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(12345, "12.3K")]
    [InlineData(123456, "123K")]
    [InlineData(999499, "999K")]
    [InlineData(999999, "1M")]
    [InlineData(1234567, "1.23M")]
    [InlineData(1e9, "1B")]
    [InlineData(4.5678e12, "4.57T")]
    [InlineData(999.9e12, "1aa")]
    [InlineData(1.5e15, "1.5aa")]
    [InlineData(4.56e15, "4.56aa")]
    [InlineData(1e90, "1az")]
    [InlineData(1e93, "1ba")]
    [InlineData(2.5e171, "2.5ca")]
    [InlineData(1e249, "1da")]
    [InlineData(1e300, "1dr")]
    [InlineData(1.234e303, "1230dr")]
    [InlineData(1.7e308, "170000000dr")]
    [InlineData(-5000, "-5000")]
    [InlineData(-0.0, "0")]
    [InlineData(-1.23456789012345e-300, "-1.23456789012345E-300")] // the longest text
    public void RoundedFormat(double value, string expected)
    {
        Assert.Equal(expected, NumberUnit.MinifyFormat(value));
        var label = Label();
        // Old text is put in first, so a call that wrote nothing would be noticed.
        label.Value = "old";
        NumberUnit.ShowMinified(label, value);
        Assert.Equal(expected, label.Value);
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(999.99, "999")]
    [InlineData(1239, "1.23K")]
    [InlineData(999999, "999K")]
    [InlineData(1999.9, "1.99K")]
    [InlineData(4.56e15, "4.56aa")]
    [InlineData(4.569e15, "4.56aa")]
    [InlineData(0.3, "0.3")]
    [InlineData(-1239, "-1239")]
    public void TruncatedFormat(double value, string expected) => Assert.Equal(expected, NumberUnit.FloorMinifyFormat(value));

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void AmountsThatAreNotFinitePrintTheSafeText(double value)
    {
        Assert.Equal(NumberUnit.NotFiniteText, NumberUnit.MinifyFormat(value));
        Assert.Equal(NumberUnit.NotFiniteText, NumberUnit.FloorMinifyFormat(value));
        Assert.Equal(NumberUnit.NotFiniteText, NumberUnit.Minify(value));
        var label = Label();
        NumberUnit.ShowMinified(label, value);
        Assert.Equal(NumberUnit.NotFiniteText, label.Value);
    }

    /// <summary>
    /// 0.1 + 0.2 is really 0.30000000000000004 in binary and must still print as "0.3".
    /// </summary>
    [Theory]
    [InlineData(1999.999, "2K")]
    [InlineData(1234.5, "1.23K")]
    [InlineData(0.1 + 0.2, "0.3")]
    public void MinifyDoesNotRoundFirst(double value, string expected) => Assert.Equal(expected, NumberUnit.Minify(value));

    /// <summary>
    /// Leading zeros do not count as significant, so 0.012345 to two digits is 0.012. The trailing
    /// 9 is the number of decimals compared.
    /// </summary>
    [Theory]
    [InlineData(1234567, 3, 1230000)]
    [InlineData(0.012345, 2, 0.012)]
    [InlineData(-7, 3, -7)]
    [InlineData(0, 3, 0)]
    public void RoundToSignificantDigits(double value, int digits, double expected) =>
        Assert.Equal(expected, NumberUnit.Round(value, digits), 9);

    [Fact]
    public void UnitSplitsValueAndSuffix()
    {
        var v = 1234567.0;
        Assert.Equal("M", NumberUnit.GetUnit(ref v));
        // GetUnit writes the scaled value back through the ref argument. It has passed through a
        // float, so it equals 1.23f widened to double and not the double 1.23.
        Assert.Equal((double)1.23f, v);
        v = 999;
        Assert.Equal("", NumberUnit.GetUnit(ref v));
        Assert.Equal(999, v);
    }

    /// <summary>
    /// At most two neighbouring units are shown and the rest is dropped: 3659 is 1h 0m 59s, and
    /// since the minutes are zero only "1h" remains. Zero and negative times give empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-3, "")]
    [InlineData(30, "30s")]
    [InlineData(59, "59s")]
    [InlineData(60, "1m")]
    [InlineData(330, "5m 30s")]
    [InlineData(3599, "59m 59s")]
    [InlineData(3600, "1h")]
    [InlineData(3659, "1h")]
    [InlineData(12000, "3h 20m")]
    [InlineData(86399, "23h 59m")]
    [InlineData(86400, "1d")]
    [InlineData(90000, "1d 1h")]
    [InlineData(190800, "2d 5h")]
    public void Durations(int seconds, string expected) => Assert.Equal(expected, NumberUnit.TimeFormat(seconds));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(5, "5")]
    [InlineData(100, "100")]
    [InlineData(1234, "1 234")]
    [InlineData(1234567, "1 234 567")]
    public void PremiumCounts(int value, string expected) => Assert.Equal(expected, NumberUnit.StoreDiamondTextFormat(value));

    /// <summary>
    /// Shows one unit, rounded down, and minutes are the smallest, so 59 seconds read "0m".
    /// </summary>
    [Theory]
    [InlineData(59, "0m")]
    [InlineData(7200, "2h")]
    [InlineData(172800, "2d")]
    public void OneUnitDurations(int seconds, string expected) => Assert.Equal(expected, NumberUnit.PropSpriteTime(seconds));

    [Fact]
    public void ToleranceComparisons()
    {
        // Doubles near 1e20 lie 16384 apart, so adding 1 gives back the same value, whereas taking
        // away 1e6 does change it.
        Assert.True(DoubleComparer.AlmostEqual(1e20, 1e20 + 1));
        Assert.False(DoubleComparer.WillChangeAfterAdding(1e20, 1));
        Assert.True(DoubleComparer.WillChangeAfterAdding(1, 1));
        Assert.True(DoubleComparer.WillChangeAfterSubtracting(1e20, 1e6));
        // The tolerance has a floor, so comparing zero with zero does not work with a tolerance of
        // zero.
        Assert.Equal(1e-15, DoubleComparer.Epsilon(0, 0));
    }

    /// <summary>
    /// This older format stays in thousands, so five million is "5,000K" and not "5M".
    /// </summary>
    [Theory]
    [InlineData(12345, "12,345")]
    [InlineData(5000000, "5,000K")]
    public void OlderCountFormat(long value, string expected) => Assert.Equal(expected, NumbersUtil.FormatNumber(value));
}
