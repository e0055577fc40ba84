namespace GameUtil;

/// <summary>A comma-separated table: its headers in column order and its records in line order.</summary>
public sealed class CSVTable
{
    internal readonly List<string> m_headers = new();
    internal readonly List<CSVRecord> m_records = new();

    /// <summary>The column headers, in order.</summary>
    public IReadOnlyList<string> Headers => m_headers;

    /// <summary>The data records, in line order.</summary>
    public IReadOnlyList<CSVRecord> Records => m_records;

    /// <summary>The record at that index.</summary>
    public CSVRecord GetRecord(int index) => m_records[index];
}
