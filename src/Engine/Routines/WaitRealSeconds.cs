namespace Engine;

/// <summary>Waits seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds : Wait
{
    public WaitRealSeconds(float seconds) : base(Delay.RealSeconds(seconds)) => Seconds = seconds;

    public float Seconds { get; }
}
