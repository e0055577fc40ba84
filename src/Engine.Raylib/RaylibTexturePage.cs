using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// A big texture that many small ones are copied into, on shelves (rows as tall as the first copy on them, filled from
/// the left; a copy takes the first shelf it fits without wasting more than half its height), so quads of different
/// sprites share one draw call.
/// Each copy is framed by a border of its own pixels taken from the opposite edges, so filtering at its edges reads
/// what it would read from a texture of its own that repeats; the page's top left corner holds a white block for
/// plain-colour quads. A software renderer holds every page whole in memory from the start, so pages are no bigger
/// than a market's sprites need, and pictures as wide as the screen keep a texture of their own.
/// </summary>
internal sealed class RaylibTexturePage
{
    public const int Size = 2048;

    /// <summary>Border around each copy, in pixels.</summary>
    public const int Border = 2;

    /// <summary>Textures larger than this on either side keep a texture of their own.</summary>
    public const int LargestShared = 1024;

    private const int WhiteSize = 4;
    private readonly List<Shelf> _shelves = new();
    private int _top; // below the last shelf

    private RaylibTexturePage(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }

    /// <summary>Where plain-colour quads sample (the middle of the white block).</summary>
    public static Vector2 WhiteUv => new(WhiteSize / 2f / Size, WhiteSize / 2f / Size);

    /// <summary>Whether a texture of that size goes onto a page.</summary>
    public static bool Shares(int width, int height) => width <= LargestShared && height <= LargestShared;

    /// <summary>A new empty page, or null when the texture could not be made.</summary>
    public static unsafe RaylibTexturePage? Create()
    {
        var id = Rlgl.LoadTexture(null, Size, Size, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return null;
        var texture = new Texture2D { Id = id, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var white = stackalloc uint[WhiteSize * WhiteSize];
        new Span<uint>(white, WhiteSize * WhiteSize).Fill(0xFFFFFFFFu);
        Raylib.UpdateTextureRec(texture, new Rectangle(0, 0, WhiteSize, WhiteSize), white);
        return new RaylibTexturePage(texture);
    }

    /// <summary>
    /// RGBA pixels with their border around them, as a page takes them, in memory of the system's (not the collector's:
    /// a picture is framed once, and its copy would otherwise lie among the large objects until a full collection);
    /// free it with <see cref="FreeFramed"/>. Any thread.
    /// </summary>
    public static unsafe uint* Frame(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int w = width + 2 * Border, h = height + 2 * Border;
        var src = MemoryMarshal.Cast<byte, uint>(rgba);
        var framed = (uint*)NativeMemory.Alloc((nuint)w * (nuint)h, sizeof(uint));
        for (var y = 0; y < h; y++)
        {
            var row = src.Slice(Wrap(y - Border, height) * width, width);
            var to = new Span<uint>(framed + (long)y * w, w);
            row.CopyTo(to.Slice(Border, width));
            for (var x = 0; x < Border; x++)
            {
                to[x] = row[Wrap(x - Border, width)];
                to[Border + width + x] = row[Wrap(width + x, width)];
            }
        }
        return framed;
    }

    public static unsafe void FreeFramed(uint* framed) => NativeMemory.Free(framed);

    /// <summary>
    /// Takes a room for framed pixels (see <see cref="Frame"/>) of a picture of that size, at (<paramref name="x"/>,
    /// <paramref name="y"/>) of the page, its rows to be copied in with <see cref="Fill"/>; false when the page has no
    /// room left for them.
    /// </summary>
    public bool TryReserve(int width, int height, out int x, out int y, out Vector2 uvOffset, out Vector2 uvScale)
    {
        uvOffset = uvScale = default;
        x = y = 0;
        int w = width + 2 * Border, h = height + 2 * Border;
        if (w > Size || !TryPlace(w, h, out x, out y)) return false;
        uvOffset = new Vector2((x + Border) / (float)Size, (y + Border) / (float)Size);
        uvScale = new Vector2(width / (float)Size, height / (float)Size);
        return true;
    }

    /// <summary>Copies <paramref name="rows"/> rows of <paramref name="width"/> pixels into a texture from (<paramref name="x"/>, <paramref name="y"/>) on.</summary>
    public static unsafe void Fill(Texture2D texture, int x, int y, int width, int rows, uint* pixels) =>
        Raylib.UpdateTextureRec(texture, new Rectangle(x, y, width, rows), pixels);

    // The first shelf with room that is not more than twice as tall as the copy, else a new shelf below the others.
    private bool TryPlace(int w, int h, out int x, out int y)
    {
        if (_shelves.Count == 0) _shelves.Add(new Shelf(0, WhiteSize, WhiteSize)); // the white block's own
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height < h || shelf.Height > 2 * h || shelf.Used + w > Size) continue;
            (x, y) = (shelf.Used, shelf.Y);
            _shelves[i] = shelf with { Used = shelf.Used + w };
            return true;
        }
        _top = Math.Max(_top, _shelves[^1].Y + _shelves[^1].Height);
        x = y = 0;
        if (_top + h > Size) return false;
        y = _top;
        _shelves.Add(new Shelf(_top, h, w));
        _top += h;
        return true;
    }

    private readonly record struct Shelf(int Y, int Height, int Used);

    public void Unload() => Raylib.UnloadTexture(Texture);

    private static int Wrap(int i, int n) => ((i % n) + n) % n;
}
