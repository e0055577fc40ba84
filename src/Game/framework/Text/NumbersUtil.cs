namespace GameUtil;

/// <summary>An older count formatter with digit groups and a "K" suffix.</summary>
public static class NumbersUtil
{
    /// <summary>Counts of a million and more in thousands with "K" (recursively), under 100000 with digit groups.</summary>
    public static string FormatNumber(long num)
    {
        if (num > 999999) return FormatNumber(num / 1000) + "K";
        if (num < 100000) return num.ToString("#,0", CultureInfo.InvariantCulture);
        return (num / 1000).ToString("0.#,0", CultureInfo.InvariantCulture) + "K";
    }
}
