namespace GameUtil;

/// <summary>Remembers how to forget every singleton instance, so tests (and a full restart) begin clean.</summary>
public static class SingletonRegistry
{
    private static readonly object Gate = new();
    private static readonly List<Action> Resets = new();

    internal static void Add(Action reset)
    {
        lock (Gate) Resets.Add(reset);
    }

    /// <summary>Drops every stored singleton instance; the next access creates or finds a new one.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Gate) resets = Resets.ToArray();
        foreach (var r in resets) r();
    }
}
