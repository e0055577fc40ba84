namespace RavoController;

/// <summary>Questions about the economy's timed routines.</summary>
internal static class RavoRoutines
{
    /// <summary>True when the routine still runs on a live host of the current runtime (a routine of an earlier, abandoned runtime counts as gone).</summary>
    public static bool IsLive(Routine? r) =>
        r is { IsRunning: true, Owner: { IsAlive: true } owner } && Runtime.HasCurrent && owner.GameObject.Runtime == Runtime.Current;
}
