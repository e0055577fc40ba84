namespace GameUtil;

/// <summary>Tolerant comparison of doubles, and whether a small amount still changes a huge one.</summary>
public static class DoubleComparer
{
    /// <summary>The relative (and smallest absolute) tolerance.</summary>
    public const double K_maximumPrecision = 1e-15;

    /// <summary>True when the two values differ by no more than their tolerance.</summary>
    public static bool AlmostEqual(double x, double y) => Math.Abs(x - y) <= Epsilon(x, y);

    /// <summary>The tolerance for comparing these two values.</summary>
    public static double Epsilon(double x, double y) =>
        Math.Max(Math.Max(Math.Abs(x), Math.Abs(y)) * K_maximumPrecision, K_maximumPrecision);

    /// <summary>True when taking y from x gives a value that is not almost x.</summary>
    public static bool WillChangeAfterSubtracting(double x, double y) => !AlmostEqual(x, x - y);

    /// <summary>True when adding y to x gives a value that is not almost x.</summary>
    public static bool WillChangeAfterAdding(double x, double y) => !AlmostEqual(x, x + y);
}
