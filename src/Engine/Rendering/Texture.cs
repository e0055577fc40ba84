namespace Engine.Rendering;

/// <summary>An image file known by path and size; the backend loads its pixels on first draw.</summary>
public sealed class Texture
{
    public Texture(string path, int width, int height)
    {
        Path = path;
        Width = width;
        Height = height;
    }

    /// <summary>Full path of the PNG, or a "builtin:" name for textures the backend makes itself.</summary>
    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whatever the backend keeps for this texture once loaded.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Set by the backend when the file could not be loaded, so it is tried once only.</summary>
    public bool LoadFailed { get; set; }
}
