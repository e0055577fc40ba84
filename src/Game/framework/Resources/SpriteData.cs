namespace GameUtil;

/// <summary>One atlas of sprites with its name index, so that the many sprite lookups are map lookups.</summary>
public sealed class SpriteData
{
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);

    /// <summary>An atlas of the given sprites, known under <paramref name="name"/>; call <see cref="Init"/> before lookups.</summary>
    public SpriteData(string name, Sprite[] sprites)
    {
        Name = name;
        this.sprites = sprites;
    }

    /// <summary>The name the atlas is registered under.</summary>
    public string Name { get; }

    /// <summary>The atlas's sprites, in manifest order.</summary>
    public Sprite[] sprites { get; }

    /// <summary>Sprite name to position in <see cref="sprites"/>, built by <see cref="Init"/>.</summary>
    public IReadOnlyDictionary<string, int> Index => _index;

    /// <summary>The sprite data of a loaded atlas, known under <paramref name="name"/> and indexed.</summary>
    public static SpriteData FromAtlas(SpriteAtlas atlas, string name)
    {
        var data = new SpriteData(name, atlas.GetSprites());
        data.Init();
        return data;
    }

    /// <summary>Builds the name index once; later calls do nothing.</summary>
    public void Init()
    {
        if (_index.Count > 0) return;
        for (var i = 0; i < sprites.Length; i++)
        {
            var sprite = sprites[i];
            if (sprite == null) continue;
            // Two sprites of one name are a fault of the art; the first keeps the name so lookups stay stable.
            if (!_index.TryAdd(sprite.Name, i))
                Log.Error("atlas " + Name + " has two sprites named " + sprite.Name + "; the first is kept");
        }
    }

    /// <summary>The named sprite, or null (one warning per name) when the atlas has none of that name.</summary>
    public Sprite? GetSprite(string? name)
    {
        if (name != null && _index.TryGetValue(name, out var i)) return sprites[i];
        Log.Once(LogLevel.Warning, "sprite-data:" + Name + "/" + name, "sprite not found in atlas " + Name + ": " + name);
        return null;
    }
}
