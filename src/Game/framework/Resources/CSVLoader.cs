namespace GameUtil;

/// <summary>Reads the small comma-separated tables: a header line, a second line that is skipped, then data lines.</summary>
public static class CSVLoader
{
    /// <summary>Loads the table resource at that path; a missing resource or a short line fails with an error.</summary>
    public static CSVTable LoadCSV(string path)
    {
        var text = TextAssetLoader.Load(path) ?? throw new FileNotFoundException("table resource not found: " + path);
        return Parse(text);
    }

    /// <summary>Builds a table from its text. No quoting: a field holds neither "," nor a line break.</summary>
    public static CSVTable Parse(string text)
    {
        // Line feeds become carriage returns and doubled ones collapse, so CR LF files and single blank lines read alike.
        text = text.Replace("\n", "\r").Trim('\r').Replace("\r\r", "\r");
        var lines = text.Split('\r').ToList();
        var table = new CSVTable();
        table.m_headers.AddRange(lines[0].Split(','));
        // The second line (a description row) is never read.
        lines.RemoveRange(0, Math.Min(2, lines.Count));
        var lineNumber = 2;
        foreach (var line in lines)
        {
            lineNumber++;
            var fields = line.Split(',');
            if (fields.Length < table.m_headers.Count)
                throw new InvalidDataException("line " + lineNumber + " has " + fields.Length + " fields for " + table.m_headers.Count + " headers");
            var record = new CSVRecord();
            for (var i = 0; i < table.m_headers.Count; i++)
                record.m_record.TryAdd(table.m_headers[i], fields[i]); // a repeated header keeps its first field
            table.m_records.Add(record);
        }
        return table;
    }
}
