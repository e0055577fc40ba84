namespace GameUtil;

/// <summary>Sprite lookups in packed atlases loaded from "Atlas/" + atlas name and pooled by name. The game finds its sprites through <see cref="SpriteLoadHelper"/> instead.</summary>
public static class NuboAtlasSpriteLoader
{
    private static AtlasPool Pool => Game.GameRoot.Scoped<AtlasPool>();

    /// <summary>The pooled atlases by name.</summary>
    public static IReadOnlyDictionary<string, SpriteAtlas> m_AtlasPool => Pool.Atlases;

    /// <summary>Loads an atlas into the pool ahead of use; null when it does not exist.</summary>
    public static SpriteAtlas? PreloadAtlas(string atlasName) => Pool.Preload(atlasName);

    /// <summary>A sprite of a pooled atlas, loading the atlas on first use; null when either is missing.</summary>
    public static Sprite? LoadSprite(string atlasName, string spriteName) => Pool.LoadSprite(atlasName, spriteName);

    /// <summary>Drops one atlas from the pool.</summary>
    public static void UnloadAtlas(string atlasName) => Pool.Unload(atlasName);

    /// <summary>Drops every pooled atlas.</summary>
    public static void ClearCache() => Pool.Clear();
}
