using System.Buffers.Binary;
using System.Text;
using Engine;
using Engine.Audio;
using Engine.Resources;

namespace Game.Tests.Fixtures;

/// <summary>A game world over a throw-away assets folder of tiny hand-made files, with a resource store and a recording audio backend.</summary>
internal sealed class AssetWorld : GameWorld
{
    private readonly List<string> _templates = new();

    public AssetWorld(string? root = null)
    {
        Root = root ?? Path.Combine(DataDir, "assets");
        Directory.CreateDirectory(Root);
        Store = new ResourceStore(Root, work => work());
        Host.Runtime.Services.Set(Store);
        Audio = new RecordingAudioBackend(() => Host.Runtime.Clock.RealTimeSinceStartup);
        Host.Runtime.Services.Set<IAudioBackend>(Audio);
    }

    public string Root { get; }

    public ResourceStore Store { get; }

    public RecordingAudioBackend Audio { get; }

    public IReadOnlyList<(LogLevel Level, string Text)> Logged => Logs.Logged;

    /// <summary>How many warnings and errors were logged.</summary>
    public int Problems => Logs.Problems;

    /// <summary>How many recorded lines contain the text.</summary>
    public int Count(string text) => Logs.Count(text);

    public void Text(string relative, string content)
    {
        var full = Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        System.IO.File.WriteAllBytes(full, Encoding.UTF8.GetBytes(content));
    }

    /// <summary>The signature and IHDR chunk of a PNG: all the store reads.</summary>
    public void Png(string relative, int width = 8, int height = 8)
    {
        var b = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(b, 0);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(20), height);
        b[24] = 8;
        b[25] = 6;
        var full = Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        System.IO.File.WriteAllBytes(full, b);
    }

    /// <summary>An atlas folder with one PNG per sprite and a manifest naming them (pivot at the bottom for recognition).</summary>
    public void Atlas(string folder, params string[] sprites)
    {
        var entries = new List<string>();
        foreach (var s in sprites)
        {
            Png(folder + "/" + s + ".png");
            entries.Add("{\"name\":\"" + s + "\",\"file\":\"" + s + ".png\",\"pivot\":[0.5,0]}");
        }
        Text(folder + "/atlas.json", "{\"sprites\":[" + string.Join(",", entries) + "]}");
    }

    /// <summary>A one-animation skeleton file.</summary>
    public void Skeleton(string relative) =>
        Text(relative + ".skeleton.json", """{ "animations": [ { "name": "idle", "duration": 1 } ] }""");

    /// <summary>A silent WAV of a given length.</summary>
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
        var full = Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        System.IO.File.WriteAllBytes(full, b);
    }

    /// <summary>Registers a template that builds one named UI object; removed again on dispose.</summary>
    public void Template(string path, string objectName)
    {
        Templates.Register(path, parent => GameObject.CreateUI(objectName, parent));
        _templates.Add(path);
    }

    public override void Dispose()
    {
        foreach (var t in _templates) Templates.Unregister(t);
        base.Dispose();
    }
}
