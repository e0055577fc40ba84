using System.Buffers.Binary;
using System.Text;

namespace Engine.Tests.Resources;

/// <summary>A throw-away assets folder with small hand-made files (PNG headers only, tiny WAVs).</summary>
public sealed class TempAssets : IDisposable
{
    public TempAssets()
    {
        Base = Path.Combine(Path.GetTempPath(), "ravo-assets-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Base, "assets");
        Directory.CreateDirectory(Root);
    }

    /// <summary>The folder holding the assets folder: files here are outside the store.</summary>
    public string Base { get; }

    public string Root { get; }

    public string Full(string relative) => Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    public void Text(string relative, string content) => Bytes(relative, Encoding.UTF8.GetBytes(content));

    public void Bytes(string relative, byte[] content)
    {
        var full = Full(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, content);
    }

    /// <summary>The signature and IHDR chunk of a PNG: enough for the store, which never decodes pixels.</summary>
    public void Png(string relative, int width, int height)
    {
        var b = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        b[24] = 8;
        b[25] = 6;
        Bytes(relative, b);
    }

    /// <summary>A silent 16-bit mono WAV of the given length at 8000 Hz.</summary>
    public void Wav(string relative, float seconds)
    {
        const int rate = 8000;
        var dataSize = (int)(seconds * rate) * 2;
        var b = new byte[44 + dataSize];
        "RIFF"u8.CopyTo(b);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataSize);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataSize);
        Bytes(relative, b);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Base, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
