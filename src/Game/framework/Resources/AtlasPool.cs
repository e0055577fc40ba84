namespace GameUtil;

/// <summary>Packed atlases loaded from "Atlas/" + name and kept by name; what the two pooled sprite loaders share.</summary>
internal sealed class AtlasPool
{
    /// <summary>Where pooled atlases live: this prefix + the atlas name.</summary>
    public const string AtlasRoot = "Atlas/";

    public Dictionary<string, SpriteAtlas> Atlases { get; } = new(StringComparer.Ordinal);

    public SpriteAtlas? Preload(string atlasName)
    {
        if (string.IsNullOrEmpty(atlasName)) return null;
        if (Atlases.TryGetValue(atlasName, out var pooled)) return pooled;
        var atlas = ResourceStore.Current.Load<SpriteAtlas>(AtlasRoot + atlasName);
        if (atlas != null) Atlases[atlasName] = atlas;
        return atlas;
    }

    public Sprite? LoadSprite(string atlasName, string spriteName) => Preload(atlasName)?.GetSprite(spriteName);

    public void Unload(string atlasName)
    {
        if (!string.IsNullOrEmpty(atlasName)) Atlases.Remove(atlasName);
    }

    public void Clear() => Atlases.Clear();
}
