namespace Engine;

/// <summary>Waits until a condition holds, checked once a frame.</summary>
public sealed class WaitUntil : IRoutineWait
{
    private readonly Func<bool> _condition;

    public WaitUntil(Func<bool> condition) => _condition = condition;

    public void Begin(Clock clock)
    {
    }

    public bool KeepWaiting(Clock clock) => !_condition();
}
