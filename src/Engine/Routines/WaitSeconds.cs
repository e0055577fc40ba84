namespace Engine;

/// <summary>Waits seconds of scaled game time; frozen while the time scale is 0.</summary>
public sealed class WaitSeconds : Wait
{
    public WaitSeconds(float seconds) : base(Delay.Seconds(seconds)) => Seconds = seconds;

    public float Seconds { get; }
}
