namespace GameUtil;

/// <summary>Raised when a message listener is added or removed with the wrong signature, or removed from an empty chain.</summary>
public sealed class ListenerException : Exception
{
    /// <summary>A listener error with its text.</summary>
    public ListenerException(string message) : base(message)
    {
    }
}
