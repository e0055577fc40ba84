namespace Engine.Bench;

/// <summary>
/// How long the calling thread has run on a core and how long it has waited for one, in milliseconds, from Linux's
/// scheduler statistics (zero where they cannot be read): on a busy machine a frame is long also while it waits.
/// </summary>
internal readonly record struct ThreadTimes(double OnCpu, double Waiting)
{
    public static ThreadTimes Read()
    {
        try
        {
            var parts = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
            return new ThreadTimes(long.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture) / 1e6,
                long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) / 1e6);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return default;
        }
    }

    public static ThreadTimes operator -(ThreadTimes a, ThreadTimes b) => new(a.OnCpu - b.OnCpu, a.Waiting - b.Waiting);
}
