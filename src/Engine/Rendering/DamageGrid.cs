using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// Finds which parts of the window a frame changes, for a renderer that keeps the last frame's picture and fills only
/// what changed. The window is cut into square tiles; every quad the frame draws is added, in drawing order, with a
/// key of everything that decides its pixels (place, texture, colour, clip), and each tile keeps a hash of the keys
/// that reached it. A tile whose hash is the one it had last frame is drawn by the same quads in the same order, so
/// its pixels are what the kept picture holds. The rest is dirty and must be drawn again.
/// </summary>
public sealed class DamageGrid
{
    /// <summary>Tile side in window pixels.</summary>
    public const int TileSize = 32;

    private ulong[] _hashes = Array.Empty<ulong>(), _previous = Array.Empty<ulong>();
    private bool[] _dirty = Array.Empty<bool>(), _taken = Array.Empty<bool>();
    private readonly List<ScreenBox> _rects = new();
    private int _columns, _rows, _width, _height;
    private bool _kept;
    private bool _rectsBuilt;

    /// <summary>Tiles across and down the window.</summary>
    public int Columns => _columns;

    public int Rows => _rows;

    /// <summary>Tiles whose quads differ from last frame's, before anything is marked by hand.</summary>
    public int ChangedTiles { get; private set; }

    /// <summary>Tiles that must be drawn this frame (changed, marked, or all of them when no picture is kept).</summary>
    public int DirtyTiles { get; private set; }

    /// <summary>Share of the tiles whose quads changed since last frame (0 to 1).</summary>
    public double ChangedShare => _columns * _rows == 0 ? 1 : ChangedTiles / (double)(_columns * _rows);

    /// <summary>Starts a frame for a window of this size. A new size forgets the kept picture.</summary>
    public void Begin(int width, int height)
    {
        if (width != _width || height != _height)
        {
            _width = width;
            _height = height;
            _columns = Math.Max(0, (width + TileSize - 1) / TileSize);
            _rows = Math.Max(0, (height + TileSize - 1) / TileSize);
            var n = _columns * _rows;
            _hashes = new ulong[n];
            _previous = new ulong[n];
            _dirty = new bool[n];
            _taken = new bool[n];
            _rects.Capacity = Math.Max(_rects.Capacity, n); // never more boxes than tiles: no growing mid-game
            _kept = false;
        }
        Array.Fill(_hashes, Seed);
        _rects.Clear();
        _rectsBuilt = false;
        ChangedTiles = DirtyTiles = 0;
    }

    /// <summary>Adds a quad drawn within <paramref name="box"/> (window pixels) with everything that decides its pixels folded into <paramref name="key"/>.</summary>
    public void Add(ScreenBox box, ulong key)
    {
        if (!Span(box, out var c0, out var r0, out var c1, out var r1)) return;
        for (var r = r0; r <= r1; r++)
        {
            var row = r * _columns;
            for (var c = c0; c <= c1; c++)
            {
                ref var h = ref _hashes[row + c];
                h = Mix(h ^ key);
            }
        }
    }

    /// <summary>
    /// Compares every tile with last frame. <paramref name="pictureKept"/> says whether the kept picture holds last
    /// frame whole; when it does not, every tile is dirty (but <see cref="ChangedTiles"/> still counts real changes).
    /// </summary>
    public void Finish(bool pictureKept)
    {
        var changed = 0;
        for (var i = 0; i < _hashes.Length; i++)
        {
            var c = _hashes[i] != _previous[i] || !_kept;
            if (c) changed++;
            _dirty[i] = c || !pictureKept;
        }
        ChangedTiles = changed;
        DirtyTiles = pictureKept ? changed : _hashes.Length;
        (_previous, _hashes) = (_hashes, _previous);
        _kept = true;
    }

    /// <summary>Forgets last frame, so the next frame's tiles all count as changed.</summary>
    public void Forget() => _kept = false;

    /// <summary>Whether any tile the box touches is dirty.</summary>
    public bool Touches(ScreenBox box)
    {
        if (!Span(box, out var c0, out var r0, out var c1, out var r1)) return false;
        for (var r = r0; r <= r1; r++)
            for (var c = c0; c <= c1; c++)
                if (_dirty[r * _columns + c]) return true;
        return false;
    }

    /// <summary>Whether every tile the box touches is dirty (so it may be drawn whole).</summary>
    public bool Covers(ScreenBox box)
    {
        if (!Span(box, out var c0, out var r0, out var c1, out var r1)) return true;
        for (var r = r0; r <= r1; r++)
            for (var c = c0; c <= c1; c++)
                if (!_dirty[r * _columns + c]) return false;
        return true;
    }

    /// <summary>Makes every tile the box touches dirty; true when one was not.</summary>
    public bool Mark(ScreenBox box)
    {
        if (!Span(box, out var c0, out var r0, out var c1, out var r1)) return false;
        var any = false;
        for (var r = r0; r <= r1; r++)
            for (var c = c0; c <= c1; c++)
            {
                ref var d = ref _dirty[r * _columns + c];
                if (d) continue;
                d = true;
                any = true;
                DirtyTiles++;
            }
        if (any) _rectsBuilt = false;
        return any;
    }

    /// <summary>
    /// The dirty tiles as a few boxes that do not overlap (window pixels, cut to the window): runs of dirty tiles in a
    /// row, each joined with the same run of the rows below.
    /// </summary>
    public ReadOnlySpan<ScreenBox> Rects()
    {
        if (!_rectsBuilt)
        {
            _rects.Clear();
            BuildRects();
            _rectsBuilt = true;
        }
        return CollectionsMarshal.AsSpan(_rects);
    }

    /// <summary>One box around every dirty tile (window pixels, cut to the window); empty when none is dirty.</summary>
    public ScreenBox DirtyBounds()
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = 0f, y1 = 0f;
        foreach (var b in Rects())
        {
            x0 = MathF.Min(x0, b.X0);
            y0 = MathF.Min(y0, b.Y0);
            x1 = MathF.Max(x1, b.X1);
            y1 = MathF.Max(y1, b.Y1);
        }
        return x1 > x0 ? new ScreenBox(x0, y0, x1, y1) : default;
    }

    private void BuildRects()
    {
        // Tiles already inside a box are taken.
        var done = _taken;
        Array.Clear(done);
        for (var r = 0; r < _rows; r++)
        {
            var c = 0;
            while (c < _columns)
            {
                var i = r * _columns + c;
                if (!_dirty[i] || done[i])
                {
                    c++;
                    continue;
                }
                var end = c;
                while (end + 1 < _columns && _dirty[i + end + 1 - c] && !done[i + end + 1 - c]) end++;
                // Grow down while the row below has the same run free (and no wider: its neighbours must not be dirty and free).
                var bottom = r;
                while (bottom + 1 < _rows && SameRun(bottom + 1, c, end, done)) bottom++;
                for (var rr = r; rr <= bottom; rr++)
                    for (var cc = c; cc <= end; cc++)
                        done[rr * _columns + cc] = true;
                _rects.Add(new ScreenBox(c * TileSize, r * TileSize, Math.Min(_width, (end + 1) * TileSize), Math.Min(_height, (bottom + 1) * TileSize)));
                c = end + 1;
            }
        }
    }

    private bool SameRun(int row, int c0, int c1, bool[] done)
    {
        var i = row * _columns;
        for (var c = c0; c <= c1; c++)
            if (!_dirty[i + c] || done[i + c]) return false;
        return true;
    }

    // The tiles a box touches, grown by a pixel for the edge pixels a quad shares with its neighbours.
    private bool Span(ScreenBox box, out int c0, out int r0, out int c1, out int r1)
    {
        c0 = r0 = c1 = r1 = 0;
        if (box.IsEmpty || _columns == 0 || _rows == 0) return false;
        var x0 = box.X0 - 1f;
        var y0 = box.Y0 - 1f;
        var x1 = box.X1 + 1f;
        var y1 = box.Y1 + 1f;
        if (x1 <= 0f || y1 <= 0f || x0 >= _width || y0 >= _height || float.IsNaN(x0 + y0 + x1 + y1)) return false;
        c0 = (int)MathF.Floor(MathF.Max(0f, x0) / TileSize);
        r0 = (int)MathF.Floor(MathF.Max(0f, y0) / TileSize);
        c1 = Math.Min(_columns - 1, (int)MathF.Floor(MathF.Min(_width - 1, x1) / TileSize));
        r1 = Math.Min(_rows - 1, (int)MathF.Floor(MathF.Min(_height - 1, y1) / TileSize));
        return true;
    }

    private const ulong Seed = 0x243F6A8885A308D3UL;

    /// <summary>Folds one value into a key (order matters).</summary>
    public static ulong Fold(ulong key, ulong value) => Mix(key ^ value);

    public static ulong Fold(ulong key, float value) => Mix(key ^ BitConverter.SingleToUInt32Bits(value));

    public static ulong Fold(ulong key, System.Numerics.Vector2 value) =>
        Fold(key, (ulong)BitConverter.SingleToUInt32Bits(value.X) | (ulong)BitConverter.SingleToUInt32Bits(value.Y) << 32);

    // A 64-bit finaliser: every input bit reaches every output bit.
    private static ulong Mix(ulong h)
    {
        h ^= h >> 33;
        h *= 0xFF51AFD7ED558CCDUL;
        h ^= h >> 33;
        h *= 0xC4CEB9FE1A85EC53UL;
        h ^= h >> 33;
        return h;
    }
}
