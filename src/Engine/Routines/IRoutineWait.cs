namespace Engine;

/// <summary>Something a routine can yield to wait on; it is asked once a frame whether to keep waiting.</summary>
public interface IRoutineWait
{
    /// <summary>Called when the routine yields this wait.</summary>
    void Begin(Clock clock);

    bool KeepWaiting(Clock clock);
}
