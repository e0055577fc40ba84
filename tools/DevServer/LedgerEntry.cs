namespace DevServer;

/// <summary>One event the server received: its stream, session and number in the session, how often it came and whether another event came under its key.</summary>
public sealed record LedgerEntry(string Stream, string Session, long LocalId, string EventName, string Record, long Copies, long Conflicts);
