using System.Collections;

namespace Engine;

/// <summary>Handle of a running timed routine. Yield it from another routine to wait for it to end.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal IRoutineWait? Wait;
    internal Routine? WaitingOn;
    internal int LastStepFrame = -1;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    /// <summary>The component the routine belongs to; it ends when that component's object is disabled or destroyed.</summary>
    public Behaviour? Owner { get; }

    /// <summary>False once the routine has run to its end or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal static Routine Finished()
    {
        var r = new Routine(null, Array.Empty<object>().GetEnumerator()) { IsRunning = false };
        r.Stack.Clear();
        return r;
    }
}
