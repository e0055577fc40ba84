using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Loads engine textures into GPU textures on first use and keeps them on the texture object.</summary>
public static class RaylibTextureLoader
{
    /// <summary>The GPU texture for an engine texture, or null when its file cannot be loaded (logged once).</summary>
    public static Texture2D? Get(Engine.Rendering.Texture t)
    {
        if (t.BackendHandle is Texture2D loaded) return loaded;
        if (t.LoadFailed) return null;
        if (!File.Exists(t.Path))
        {
            t.LoadFailed = true;
            Log.Once(LogLevel.Warning, "texture:" + t.Path, "texture file missing: " + t.Path);
            return null;
        }
        var tex = Raylib.LoadTexture(t.Path);
        if (tex.Id == 0)
        {
            t.LoadFailed = true;
            Log.Once(LogLevel.Warning, "texture:" + t.Path, "texture could not be loaded: " + t.Path);
            return null;
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        t.BackendHandle = tex;
        return tex;
    }
}
