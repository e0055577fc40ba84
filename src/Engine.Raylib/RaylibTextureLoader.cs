using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Loads engine textures on first use and keeps what was loaded on the texture object. The renderer draws from shared
/// pages (<see cref="Place"/>), so a frame of many sprites is a few draw calls; <see cref="Get"/> gives a texture of
/// the file's own, as the window library loads it.
/// </summary>
public static class RaylibTextureLoader
{
    private static readonly List<RaylibTexturePage> Pages = new();

    /// <summary>Counts the textures loaded so far: a picture kept from an earlier frame may not hold what they now show.</summary>
    internal static int Generation { get; private set; }

    /// <summary>The file loaded as a texture of its own, or null when it cannot be loaded (logged once).</summary>
    public static Texture2D? Get(Engine.Rendering.Texture t)
    {
        var place = Place(t);
        if (place == null) return null;
        if (place.Standalone is { } own) return own;
        var tex = Raylib.LoadTexture(t.Path);
        if (tex.Id == 0) return null;
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        place.Standalone = tex;
        Generation++;
        return tex;
    }

    /// <summary>Where the renderer samples the texture, loading it on first use; null when its file cannot be loaded (logged once).</summary>
    public static unsafe RaylibTexturePlace? Place(Engine.Rendering.Texture t)
    {
        if (t.BackendHandle is RaylibTexturePlace known) return known;
        if (t.LoadFailed) return null;
        if (!File.Exists(t.Path))
        {
            t.LoadFailed = true;
            Log.Once(LogLevel.Warning, "texture:" + t.Path, "texture file missing: " + t.Path);
            return null;
        }
        var image = Raylib.LoadImage(t.Path);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            t.LoadFailed = true;
            Log.Once(LogLevel.Warning, "texture:" + t.Path, "texture could not be loaded: " + t.Path);
            return null;
        }
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var coverage = TextureCoverage.FromRgba(pixels, image.Width, image.Height);
            var place = Share(pixels, image.Width, image.Height, coverage) ?? Own(image, coverage);
            if (place == null)
            {
                t.LoadFailed = true;
                Log.Once(LogLevel.Warning, "texture:" + t.Path, "texture could not be loaded: " + t.Path);
                return null;
            }
            t.BackendHandle = place;
            Generation++;
            return place;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Whether a GPU texture is one of the shared pages.</summary>
    internal static bool IsPage(uint textureId)
    {
        if (textureId == 0) return false;
        foreach (var p in Pages)
            if (p.Texture.Id == textureId)
                return true;
        return false;
    }

    /// <summary>Frees the shared pages; call before the window closes.</summary>
    public static void UnloadAll()
    {
        foreach (var p in Pages) p.Unload();
        Pages.Clear();
        Generation++;
    }

    private static RaylibTexturePlace? Share(ReadOnlySpan<byte> pixels, int width, int height, TextureCoverage coverage)
    {
        if (width > RaylibTexturePage.LargestShared || height > RaylibTexturePage.LargestShared) return null;
        foreach (var page in Pages)
            if (page.TryAdd(pixels, width, height, out var offset, out var scale))
                return new RaylibTexturePlace(page.Texture.Id, offset, scale, coverage, page);
        var fresh = RaylibTexturePage.Create();
        if (fresh == null) return null;
        Pages.Add(fresh);
        return fresh.TryAdd(pixels, width, height, out var o, out var s) ? new RaylibTexturePlace(fresh.Texture.Id, o, s, coverage, fresh) : null;
    }

    private static RaylibTexturePlace? Own(Image image, TextureCoverage coverage)
    {
        var tex = Raylib.LoadTextureFromImage(image);
        if (tex.Id == 0) return null;
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        return new RaylibTexturePlace(tex.Id, Vector2.Zero, Vector2.One, coverage, null) { Standalone = tex };
    }
}
