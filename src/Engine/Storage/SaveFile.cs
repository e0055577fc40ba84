namespace Engine.Storage;

/// <summary>The typed key-value save file. (In-memory placeholder until the file format lands.)</summary>
public sealed class SaveFile
{
    private readonly Dictionary<string, object?> _values = new();

    public SaveFile(string path) => Path = path;

    public string Path { get; }

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public event Action<string>? ProblemReported
    {
        add { }
        remove { }
    }

    public string? LastProblem { get; private set; }

    public void Save<T>(string key, T value) => _values[key] = value;

    public T Load<T>(string key, T defaultValue) =>
        _values.TryGetValue(key, out var v) && v is T t ? t : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public bool Sync()
    {
        LastProblem = null;
        return true;
    }
}
