using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>Where the renderer samples an engine texture: a rectangle of a shared page (or a texture of its own), and which of its pixels are opaque or clear.</summary>
public sealed class RaylibTexturePlace
{
    internal RaylibTexturePlace(uint textureId, Vector2 uvOffset, Vector2 uvScale, TextureCoverage coverage, RaylibTexturePage? page)
    {
        TextureId = textureId;
        UvOffset = uvOffset;
        UvScale = uvScale;
        Coverage = coverage;
        Page = page;
    }

    /// <summary>The GPU texture to bind.</summary>
    public uint TextureId { get; }

    /// <summary>The engine texture's (0, 0) corner in the bound texture's coordinates.</summary>
    public Vector2 UvOffset { get; }

    /// <summary>The engine texture's size in the bound texture's coordinates.</summary>
    public Vector2 UvScale { get; }

    /// <summary>What the texture's pixels hold.</summary>
    public TextureCoverage Coverage { get; }

    /// <summary>The shared page it lies on, or null when it has a texture of its own.</summary>
    internal RaylibTexturePage? Page { get; }

    /// <summary>The texture the window library loaded on its own from the file (the bare benchmark draws with it).</summary>
    internal Texture2D? Standalone { get; set; }

    /// <summary>A coordinate of the engine texture mapped into the bound texture.</summary>
    public Vector2 Map(Vector2 uv) => UvOffset + uv * UvScale;
}
