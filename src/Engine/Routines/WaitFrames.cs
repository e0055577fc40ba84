namespace Engine;

/// <summary>Waits a number of frames (a plain yield of null waits one).</summary>
public sealed class WaitFrames : IRoutineWait
{
    private int _until;

    public WaitFrames(int frames) => Frames = frames;

    public int Frames { get; }

    public void Begin(Clock clock) => _until = clock.FrameCount + Math.Max(1, Frames);

    public bool KeepWaiting(Clock clock) => clock.FrameCount < _until;
}
