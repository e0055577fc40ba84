using System.Text;

namespace Engine.Resources;

/// <summary>A text or binary file from the assets folder.</summary>
public sealed class TextAsset
{
    private string? _text;

    /// <summary>A text asset of a name over the bytes of its file.</summary>
    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    /// <summary>The asset's name: the last segment of its path.</summary>
    public string Name { get; }

    /// <summary>The file's raw bytes.</summary>
    public byte[] Bytes { get; }

    /// <summary>The bytes read as UTF-8 (a leading byte-order mark is dropped).</summary>
    public string Text => _text ??= DecodeUtf8(Bytes);

    private static string DecodeUtf8(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    public override string ToString() => Text;
}
