namespace GameUtil;

/// <summary>The singleton form of <see cref="NuboAtlasSpriteLoader"/>, with a pool of its own. Nothing in the game uses it.</summary>
public sealed class UGUIAtlasSpriteLoader : Singleton<UGUIAtlasSpriteLoader>
{
    private readonly AtlasPool _pool = new();

    /// <summary>The pooled atlases by name.</summary>
    public IReadOnlyDictionary<string, SpriteAtlas> atlasPool => _pool.Atlases;

    /// <summary>Loads an atlas into the pool ahead of use; null when it does not exist.</summary>
    public SpriteAtlas? PreloadAtlas(string atlasName) => _pool.Preload(atlasName);

    /// <summary>A sprite of a pooled atlas, loading the atlas on first use; null when either is missing.</summary>
    public Sprite? LoadSprite(string atlasName, string spriteName) => _pool.LoadSprite(atlasName, spriteName);

    /// <summary>Drops one atlas from the pool.</summary>
    public void UnloadAtlas(string atlasName) => _pool.Unload(atlasName);

    /// <summary>Drops every pooled atlas.</summary>
    public void ClearCache() => _pool.Clear();
}
