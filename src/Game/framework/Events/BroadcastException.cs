namespace GameUtil;

/// <summary>Raised when a message is asked of listeners of another signature than the caller's.</summary>
public sealed class BroadcastException : Exception
{
    /// <summary>A broadcast error with its text.</summary>
    public BroadcastException(string message) : base(message)
    {
    }
}
