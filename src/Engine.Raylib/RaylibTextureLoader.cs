using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture;

namespace Engine.RaylibBackend;

/// <summary>Uploads textures on first draw: one GPU texture per file for the whole run, bilinear filtered.</summary>
public static class RaylibTextureLoader
{
    private static readonly Dictionary<string, Texture2D> ByPath = new(StringComparer.Ordinal);

    /// <summary>The GPU texture of an engine texture, loading its PNG once; null when it cannot be loaded (logged once).</summary>
    public static Texture2D? Get(EngineTexture texture)
    {
        if (texture.BackendHandle is Texture2D cached) return cached;
        if (texture.LoadFailed) return null;
        // Builtin textures are the renderer's own business; only files are loaded here.
        if (texture.Path.StartsWith("builtin:", StringComparison.Ordinal)) return null;
        if (!ByPath.TryGetValue(texture.Path, out var loaded))
        {
            loaded = File.Exists(texture.Path) ? Raylib.LoadTexture(texture.Path) : default;
            if (!Raylib.IsTextureValid(loaded))
            {
                texture.LoadFailed = true;
                Log.Once(LogLevel.Error, "texture:" + texture.Path, "texture could not be loaded: " + texture.Path);
                return null;
            }
            Raylib.SetTextureFilter(loaded, TextureFilter.Bilinear);
            ByPath[texture.Path] = loaded;
        }
        texture.BackendHandle = loaded;
        return loaded;
    }

    /// <summary>Frees every loaded texture; call before the window closes.</summary>
    public static void UnloadAll()
    {
        foreach (var t in ByPath.Values) Raylib.UnloadTexture(t);
        ByPath.Clear();
    }
}
