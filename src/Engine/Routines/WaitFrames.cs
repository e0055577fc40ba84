namespace Engine;

/// <summary>Waits a number of frames (a plain yield of null waits one).</summary>
public sealed class WaitFrames : Wait
{
    public WaitFrames(int frames) : base(Delay.Frames(frames)) => Frames = frames;

    public int Frames { get; }
}
