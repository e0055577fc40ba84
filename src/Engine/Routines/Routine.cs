using System.Collections;

namespace Engine;

/// <summary>Handle of a running timed routine. Yield it from another routine to wait for it to end.</summary>
public sealed class Routine
{
    // The body and the routines it nested, innermost on top; none for a scheduled call.
    internal readonly Stack<IEnumerator>? Stack;
    internal IRoutineWait? Wait;
    internal Routine? WaitingOn;
    internal int LastStepFrame = -1;

    // A wait kept in place instead of in a wait object: a plain yield, or the delay of a scheduled call.
    internal bool WaitsInline;
    internal Delay InlineDelay;
    internal double Due;

    // A scheduled call: what it runs and how many runs are left (negative: without end). Its entry is reused
    // once it has ended, so its handle carries the generation it was made in.
    internal Action? Call;
    internal int RunsLeft;
    internal int Generation;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        Stack = new Stack<IEnumerator>();
        Stack.Push(body);
    }

    internal Routine()
    {
    }

    /// <summary>The component the routine belongs to; it ends when that component is disabled or destroyed, or its object deactivated.</summary>
    public Behaviour? Owner { get; internal set; }

    /// <summary>False once the routine has run to its end or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal bool IsCall => Call != null;

    internal static Routine Finished() => new() { IsRunning = false };
}
