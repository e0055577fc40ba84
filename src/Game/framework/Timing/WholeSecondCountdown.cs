namespace GameUtil;

/// <summary>The step both whole-second countdowns take each second, on whichever clock they wait.</summary>
internal static class WholeSecondCountdown
{
    /// <summary>
    /// True while <paramref name="lastSecond"/> is a second to show (0 or more). Below 0 the countdown is over: one that
    /// was due (-1) becomes finished (-2) and raises <paramref name="finish"/>; one already finished raises nothing.
    /// </summary>
    public static bool Counting(ref long lastSecond, Action? finish)
    {
        if (lastSecond >= 0) return true;
        // The finished state is reached whether or not anyone listens, so a later reader sees -2.
        if (lastSecond != -2)
        {
            lastSecond = -2;
            finish?.Invoke();
        }
        return false;
    }
}
