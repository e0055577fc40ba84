namespace GameUtil;

/// <summary>
/// Atlases the start-up warm-up read on its own thread, in a store of its own, by manifest file, with the text each was
/// read from. The game's load of such an atlas takes it once, when the manifest still holds that very text, and its store
/// then holds it as if it had read it itself; otherwise the store reads the atlas as always. A picture header read ahead
/// stands for the picture: the packaged art does not change under a running game.
/// </summary>
internal static class AtlasReadAhead
{
    private static readonly FilesReadAhead<SpriteAtlas> Kept = new();

    /// <summary>Reads the atlas at <paramref name="path"/> through a store of the caller's own, on any thread, and keeps it for the game's load.</summary>
    public static SpriteAtlas? Read(ResourceStore store, string path)
    {
        var manifest = ManifestOf(store, path);
        // Kept only when the text read before and after the atlas was is the same: it was read from that text.
        var before = manifest == null ? null : FilesReadAhead<SpriteAtlas>.TextOf(manifest);
        var atlas = store.Load<SpriteAtlas>(path);
        if (atlas != null && before != null && string.Equals(before, FilesReadAhead<SpriteAtlas>.TextOf(manifest!), StringComparison.Ordinal))
            Kept.Keep(manifest!, before, atlas);
        return atlas;
    }

    /// <summary>The atlas at <paramref name="path"/> from the game's store: the one read ahead from the same manifest, or else the store's.</summary>
    public static SpriteAtlas? Load(ResourceStore store, string path)
    {
        var manifest = ManifestOf(store, path);
        if (manifest != null && Kept.Take(manifest) is { } ahead) return store.Adopt(path, ahead);
        return store.Load<SpriteAtlas>(path);
    }

    private static string? ManifestOf(ResourceStore store, string path) =>
        store.FolderOf(path) is { } folder ? Path.Combine(folder, SpriteAtlas.ManifestName) : null;
}
