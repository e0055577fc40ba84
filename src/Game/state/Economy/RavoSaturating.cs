namespace RavoModel;

/// <summary>Sums of money and seconds that stop at the largest value instead of wrapping round or becoming infinite.</summary>
public static class RavoSaturating
{
    /// <summary>a + b, held at the ends of the range instead of wrapping.</summary>
    public static long Add(long a, long b)
    {
        var sum = unchecked(a + b);
        // Overflow happened when both operands share a sign that the result lost.
        if (((a ^ sum) & (b ^ sum)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }

    /// <summary>a + b as a finite amount (see <see cref="Finite"/>).</summary>
    public static double Add(double a, double b) => Finite(a + b);

    /// <summary>An amount beyond the largest finite one is the largest finite one (of its sign); not-a-number is nothing.</summary>
    public static double Finite(double value) => double.IsNaN(value) ? 0 : Math.Clamp(value, -double.MaxValue, double.MaxValue);
}
