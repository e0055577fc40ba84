namespace RavoGameData;

/// <summary>One packaged table as read: its container, or what went wrong.</summary>
public sealed record TableRead(string AssetName, object? Value, TableProblem Problem, Exception? Error);
