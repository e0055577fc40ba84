using System.Numerics;
using System.Text.Json;
using Engine.Rendering;

namespace Engine.Resources;

/// <summary>
/// A folder of PNGs with a manifest "atlas.json": { "sprites": [ { "name", "file", "x", "y", "w", "h",
/// "border": [l, b, r, t], "pivot": [x, y] } ] }. A sprite may cut a rectangle out of a shared sheet or, without
/// "w"/"h", take its whole file ("file" defaults to the name + ".png"). Only PNG headers are read.
/// </summary>
public sealed class SpriteAtlas
{
    /// <summary>The manifest's file name inside an atlas folder.</summary>
    public const string ManifestName = "atlas.json";

    private readonly List<Sprite> _sprites;
    private readonly Dictionary<string, Sprite> _byName;

    /// <summary>An atlas over sprites already made; the first of two equal names wins.</summary>
    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        Name = name;
        _sprites = new List<Sprite>();
        _byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var s in sprites)
        {
            if (!_byName.TryAdd(s.Name, s))
            {
                Log.Error("atlas " + name + " has two sprites named " + s.Name + "; the first is kept");
                continue;
            }
            _sprites.Add(s);
        }
    }

    /// <summary>The atlas's name (its folder's name).</summary>
    public string Name { get; }

    /// <summary>How many sprites the atlas holds.</summary>
    public int SpriteCount => _sprites.Count;

    /// <summary>The named sprite; null, with one log line per name, when the atlas has none of that name.</summary>
    public Sprite? GetSprite(string name)
    {
        if (name != null && _byName.TryGetValue(name, out var s)) return s;
        Log.Once(LogLevel.Warning, "atlas-sprite:" + Name + "/" + name, "sprite not found in atlas " + Name + ": " + name);
        return null;
    }

    /// <summary>Whether the atlas has a sprite of the name (no logging).</summary>
    public bool Contains(string name) => name != null && _byName.ContainsKey(name);

    /// <summary>Every sprite in manifest order.</summary>
    public Sprite[] GetSprites() => _sprites.ToArray();

    /// <summary>Reads a manifest; files are looked up in <paramref name="folder"/>, and only their PNG headers are read.</summary>
    internal static SpriteAtlas Parse(string json, string folder, string atlasName)
    {
        using var doc = Json.Parse(json);
        var textures = new Dictionary<string, Texture?>(StringComparer.Ordinal);
        var sprites = new List<Sprite>();
        if (!doc.RootElement.TryGetProperty("sprites", out var list) || list.ValueKind != JsonValueKind.Array)
            return new SpriteAtlas(atlasName, sprites);
        foreach (var e in list.EnumerateArray())
        {
            var name = Json.String(e, "name");
            if (string.IsNullOrEmpty(name)) continue;
            var fileName = Json.String(e, "file") ?? name + ".png";
            if (!AssetPath.IsSafe(fileName))
            {
                Log.Error("atlas " + atlasName + ": sprite " + name + " names a refused file " + fileName);
                continue;
            }
            if (!textures.TryGetValue(fileName, out var texture))
            {
                var full = Path.Combine(folder, fileName.Replace('/', Path.DirectorySeparatorChar));
                texture = PngHeader.TryReadSize(full, out var tw, out var th) ? new Texture(full, tw, th) : null;
                if (texture == null) Log.Error("atlas " + atlasName + ": missing or unreadable " + fileName);
                textures[fileName] = texture;
            }
            if (texture == null) continue;
            var x = Json.Float(e, "x", 0);
            var y = Json.Float(e, "y", 0);
            var w = Json.Float(e, "w", texture.Width - x);
            var h = Json.Float(e, "h", texture.Height - y);
            var border = Json.Vector(e, "border", 4);
            var pivot = Json.Vector(e, "pivot", 2, 0.5f);
            sprites.Add(new Sprite(name, texture, new Rect(x, y, w, h), new Vector4(border[0], border[1], border[2], border[3]))
            {
                Pivot = new Vector2(pivot[0], pivot[1]),
            });
        }
        return new SpriteAtlas(atlasName, sprites);
    }
}
