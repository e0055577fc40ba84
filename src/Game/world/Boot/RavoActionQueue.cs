namespace RavoView;

/// <summary>The game-wide first-in-first-out queue that chains popups: each entry runs the next one when it is over.</summary>
public static class RavoActionQueue
{
    private static readonly Queue<Action> mActionQueue = new();

    static RavoActionQueue() => SingletonRegistry.Add(static () => mActionQueue.Clear());

    /// <summary>Number of entries waiting.</summary>
    public static int Count => mActionQueue.Count;

    /// <summary>Appends an action at the end.</summary>
    public static void Enqueue(Action action) => mActionQueue.Enqueue(action);

    /// <summary>Removes the first action and runs it; nothing on an empty queue.</summary>
    public static void Dequeue()
    {
        if (mActionQueue.TryDequeue(out var action)) action();
    }
}
