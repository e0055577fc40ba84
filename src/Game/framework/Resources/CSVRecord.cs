namespace GameUtil;

/// <summary>One data line of a comma-separated table, by header.</summary>
public sealed class CSVRecord
{
    internal readonly Dictionary<string, string> m_record = new();

    /// <summary>The field under that header, or null when the record has no such header.</summary>
    public string? GetField(string header) => m_record.TryGetValue(header, out var v) ? v : null;
}
