using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// A big texture that many small ones are copied into, row by row, so quads of different sprites share one draw call.
/// Each copy is framed by a border of its own pixels taken from the opposite edges, so filtering at its edges reads
/// what it would read from a texture of its own that repeats; the page's top left corner holds a white block for
/// plain-colour quads.
/// </summary>
internal sealed class RaylibTexturePage
{
    public const int Size = 4096;

    /// <summary>Border around each copy, in pixels.</summary>
    public const int Border = 2;

    /// <summary>Textures larger than this on either side keep a texture of their own.</summary>
    public const int LargestShared = 2048;

    private const int WhiteSize = 4;
    private int _x, _y, _rowHeight;

    private RaylibTexturePage(Texture2D texture)
    {
        Texture = texture;
        _x = WhiteSize;
        _rowHeight = WhiteSize;
    }

    public Texture2D Texture { get; }

    /// <summary>Where plain-colour quads sample (the middle of the white block).</summary>
    public static Vector2 WhiteUv => new(WhiteSize / 2f / Size, WhiteSize / 2f / Size);

    /// <summary>A new empty page, or null when the texture could not be made.</summary>
    public static unsafe RaylibTexturePage? Create()
    {
        var id = Rlgl.LoadTexture(null, Size, Size, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return null;
        var texture = new Texture2D { Id = id, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var white = new uint[WhiteSize * WhiteSize];
        Array.Fill(white, 0xFFFFFFFFu);
        fixed (uint* p = white) Raylib.UpdateTextureRec(texture, new Rectangle(0, 0, WhiteSize, WhiteSize), p);
        return new RaylibTexturePage(texture);
    }

    /// <summary>Copies RGBA pixels in with their border; false when the page has no room left for them.</summary>
    public unsafe bool TryAdd(ReadOnlySpan<byte> rgba, int width, int height, out Vector2 uvOffset, out Vector2 uvScale)
    {
        uvOffset = uvScale = default;
        int w = width + 2 * Border, h = height + 2 * Border;
        if (_x + w > Size)
        {
            _x = 0;
            _y += _rowHeight;
            _rowHeight = 0;
        }
        if (_y + h > Size || w > Size) return false;
        var src = MemoryMarshal.Cast<byte, uint>(rgba);
        var framed = new uint[w * h];
        for (var y = 0; y < h; y++)
        {
            var sy = Wrap(y - Border, height);
            for (var x = 0; x < w; x++) framed[y * w + x] = src[sy * width + Wrap(x - Border, width)];
        }
        fixed (uint* p = framed) Raylib.UpdateTextureRec(Texture, new Rectangle(_x, _y, w, h), p);
        uvOffset = new Vector2((_x + Border) / (float)Size, (_y + Border) / (float)Size);
        uvScale = new Vector2(width / (float)Size, height / (float)Size);
        _x += w;
        _rowHeight = Math.Max(_rowHeight, h);
        return true;
    }

    public void Unload() => Raylib.UnloadTexture(Texture);

    private static int Wrap(int i, int n) => ((i % n) + n) % n;
}
