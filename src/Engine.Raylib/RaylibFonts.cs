using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The TrueType font, rasterised at each pixel size it is drawn at so text stays crisp. Glyphs sit in their atlas with
/// room around them for the outline, so an outline drawn from the atlas never reaches into a neighbouring glyph.
/// </summary>
public sealed unsafe class RaylibFonts : IFontMetrics, IDisposable
{
    private const int MeasureSize = 64;

    private static readonly string[] RegularCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/opentype/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:\\Windows\\Fonts\\segoeui.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    };

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly Dictionary<(int Size, bool Bold), RaylibFontFace> _cache = new();
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly string? _regularPath;
    private readonly string? _boldPath;
    // Faces rasterised ahead on a thread of their own; only the main thread puts one on the graphics card.
    private readonly Dictionary<(int Size, bool Bold), AheadFace> _ahead = new();
    private readonly object _aheadGate = new();
    private bool _aheadDropped;
    // Faces put on the graphics card ahead (UploadAhead) that nothing has asked for yet.
    private readonly HashSet<(int Size, bool Bold)> _unasked = new();
    private static readonly TimeSpan AheadRoom = TimeSpan.FromMilliseconds(2);

    /// <summary>Finds the font: the given path (a setting), then the usual system locations, else the built-in font.</summary>
    public RaylibFonts(string? configuredPath)
    {
        _regularPath = Find(configuredPath);
        if (_regularPath == null)
        {
            Log.Warn("no TrueType font found; using the built-in font (set --font or RAVO_FONT to choose one)");
        }
        else
        {
            Log.Info("font: " + _regularPath);
            var boldGuess = _regularPath.Replace("DejaVuSans.ttf", "DejaVuSans-Bold.ttf")
                .Replace("-Regular.ttf", "-Bold.ttf")
                .Replace("segoeui.ttf", "segoeuib.ttf")
                .Replace("arial.ttf", "arialbd.ttf")
                .Replace("Arial.ttf", "Arial Bold.ttf");
            _boldPath = boldGuess != _regularPath && File.Exists(boldGuess) ? boldGuess : null;
        }
    }

    public string? FontPath => _regularPath;

    private static string? Find(string? configured)
    {
        if (!string.IsNullOrWhiteSpace(configured))
        {
            if (!File.Exists(configured)) Log.Warn("configured font not found: " + configured);
            else if (Loads(configured)) return configured;
            else Log.Warn("configured font is not a usable TrueType font, so it is not used: " + configured);
        }
        foreach (var c in RegularCandidates)
            if (File.Exists(c)) return c;
        return null;
    }

    // The window library answers a file it cannot read as a font with its own built-in font, without a word.
    private static bool Loads(string path)
    {
        var font = Raylib.LoadFontEx(path, 16, null, 0);
        var builtIn = Raylib.GetFontDefault();
        if (font.Texture.Id == 0 || font.Texture.Id == builtIn.Texture.Id) return false;
        Raylib.UnloadFont(font);
        return true;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x221E, 0x00D7, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x20AC });
        return list.Distinct().ToArray();
    }

    /// <summary>The font rasterised near a pixel size (sizes are bucketed so only a few atlases exist).</summary>
    public Font Get(float pixelSize, bool bold) => Face(pixelSize, bold).Font;

    /// <summary>The font rasterised near a pixel size, with its glyph table.</summary>
    public RaylibFontFace Face(float pixelSize, bool bold)
    {
        var size = Bucket(pixelSize);
        var useBold = bold && _boldPath != null;
        if (_cache.TryGetValue((size, useBold), out var face))
        {
            if (_unasked.Count > 0) _unasked.Remove((size, useBold));
            return face;
        }
        var path = useBold ? _boldPath : _regularPath;
        var font = path == null ? Raylib.GetFontDefault() : TakeAhead(size, useBold) is { } ready ? Upload(ready) : Load(path, size);
        return Keep(size, useBold, path != null, font);
    }

    private RaylibFontFace Keep(int size, bool bold, bool fromFile, Font font)
    {
        if (font.Texture.Id == 0) font = Raylib.GetFontDefault();
        else if (fromFile) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        var face = new RaylibFontFace(font);
        _cache[(size, bold)] = face;
        return face;
    }

    /// <summary>
    /// On the main thread, between frames: puts one face rasterised ahead on the graphics card, in the order they were asked for, when
    /// the frame's work so far (<paramref name="spent"/>) leaves it room. Putting an atlas on the card costs a software
    /// renderer about a millisecond; done here while the loading screen waits, the frame that first draws a screen full
    /// of new text finds its sizes there. Once the faces rasterised ahead are dropped, the ones put on the card that
    /// nothing asked for are freed again, one a frame.
    /// </summary>
    public void UploadAhead(TimeSpan spent)
    {
        if (spent > AheadRoom) return;
        if (Volatile.Read(ref _aheadDropped))
        {
            foreach (var key in _unasked)
            {
                _unasked.Remove(key);
                if (_cache.Remove(key, out var unused)) Raylib.UnloadFont(unused.Font);
                return;
            }
            return;
        }
        Rasterised? made = null;
        var at = default((int Size, bool Bold));
        lock (_aheadGate)
        {
            if (_aheadDropped) return;
            foreach (var (key, entry) in _ahead)
            {
                if (entry.Taken || entry.Made == null) continue;
                (at, made) = (key, entry.Made);
                entry.Made = null;
                entry.Taken = true;
                break;
            }
        }
        if (made == null) return;
        var font = Upload(made);
        if (font.Texture.Id == 0) return; // asked for later, the size is made again
        Keep(at.Size, at.Bold, true, font);
        _unasked.Add(at);
    }

    /// <summary>Atlas room around each glyph, in pixels of the atlas: enough for an outline of an eighth of the size.</summary>
    public static int GlyphPadding(int size) => Math.Max(4, (int)MathF.Ceiling(size * 0.125f) + 2);

    /// <summary>
    /// Rasterises, on a thread of its own and below the main thread, every size from the smallest up to
    /// <paramref name="largestPixelSize"/> pixels, smallest first, so that the first drawing of a screen full of new
    /// text finds its sizes made; a size the main thread needs first it makes itself, as without this. What is still
    /// unused when memory is given back (the end of the loading screen) is dropped.
    /// </summary>
    public void PrepareAhead(int largestPixelSize, bool bold)
    {
        var useBold = bold && _boldPath != null;
        var path = useBold ? _boldPath : _regularPath;
        if (path == null) return;
        var sizes = new List<int>();
        for (var size = Bucket(1); size <= Bucket(largestPixelSize); size = Bucket(size + 1)) sizes.Add(size);
        StartAhead(path, useBold, sizes);
    }

    /// <summary>The window's pixels per unit of the design screen, for text asked for ahead in design units.</summary>
    public float DesignScale { get; set; } = 1f;

    /// <summary>
    /// Rasterises, on a thread of its own and below the main thread, the faces text of this design size and weight is
    /// measured and drawn with (the measuring face first, then the face at the window's scale), and puts them on the
    /// graphics card in light frames (<see cref="UploadAhead"/>), so the frame that first shows such text makes neither.
    /// On the window's thread.
    /// </summary>
    public void MakeAhead(float fontSize, bool bold)
    {
        var useBold = bold && _boldPath != null;
        var path = useBold ? _boldPath : _regularPath;
        if (path == null) return;
        var sizes = new List<int>(2);
        foreach (var size in new[] { MeasureSize, Bucket(fontSize * DesignScale) })
        {
            if (sizes.Contains(size) || _cache.ContainsKey((size, useBold))) continue;
            sizes.Add(size);
        }
        if (sizes.Count > 0) StartAhead(path, useBold, sizes);
    }

    private void StartAhead(string path, bool bold, List<int> sizes) =>
        new Thread(() => RasteriseAhead(path, bold, sizes)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "font rasteriser" }.Start();

    /// <summary>
    /// Frees the faces rasterised ahead that nothing asked for, and makes no more; any thread (those already on the
    /// graphics card are freed by <see cref="UploadAhead"/>).
    /// </summary>
    public void DropAhead()
    {
        lock (_aheadGate)
        {
            _aheadDropped = true;
            foreach (var entry in _ahead.Values) entry.Made?.Free();
            _ahead.Clear();
        }
    }

    private void RasteriseAhead(string path, bool bold, List<int> sizes)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return; // the main thread reads it again and says what is wrong
        }
        foreach (var size in sizes)
        {
            var entry = new AheadFace();
            lock (_aheadGate)
            {
                if (_aheadDropped) return;
                if (!_ahead.TryAdd((size, bold), entry)) continue;
            }
            var made = Rasterise(bytes, size);
            lock (_aheadGate)
            {
                // The main thread made it meanwhile, or the rest was dropped.
                if (entry.Taken || _aheadDropped) made?.Free();
                else entry.Made = made;
            }
        }
    }

    // The face rasterised ahead for a size, or null when the main thread is to make it (not begun, or still being made,
    // in which case the rasteriser's copy is dropped when it is done).
    private Rasterised? TakeAhead(int size, bool bold)
    {
        lock (_aheadGate)
        {
            if (!_ahead.TryGetValue((size, bold), out var entry))
            {
                if (!_aheadDropped) _ahead[(size, bold)] = new AheadFace { Taken = true };
                return null;
            }
            entry.Taken = true;
            var made = entry.Made;
            entry.Made = null;
            return made;
        }
    }

    private Font Load(string path, int size)
    {
        if (!_files.TryGetValue(path, out var bytes))
        {
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Once(LogLevel.Warning, "font-file:" + path, "font could not be read: " + path + " (" + e.Message + ")");
                bytes = [];
            }
            _files[path] = bytes;
        }
        return Rasterise(bytes, size) is { } made ? Upload(made) : default;
    }

    // The glyphs and their atlas image, on any thread: nothing here touches the graphics card.
    private static Rasterised? Rasterise(byte[] bytes, int size)
    {
        if (bytes.Length == 0) return null;
        var padding = GlyphPadding(size);
        fixed (byte* data = bytes)
        fixed (int* codepoints = Codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, bytes.Length, size, codepoints, Codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, size, padding, 0);
            return new Rasterised(size, padding, glyphs, recs, atlas);
        }
    }

    // On the main thread: the atlas onto the graphics card; the glyphs and rectangles pass to the font.
    private static Font Upload(Rasterised made)
    {
        var font = new Font
        {
            BaseSize = made.Size,
            GlyphCount = Codepoints.Length,
            GlyphPadding = made.Padding,
            Glyphs = made.Glyphs,
            Recs = made.Recs,
            Texture = Raylib.LoadTextureFromImage(made.Atlas),
        };
        Raylib.UnloadImage(made.Atlas);
        return font;
    }

    private sealed class Rasterised(int size, int padding, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public int Size { get; } = size;
        public int Padding { get; } = padding;
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public Image Atlas { get; } = atlas;

        public void Free()
        {
            Raylib.UnloadFontData(Glyphs, Codepoints.Length);
            Raylib.MemFree(Recs);
            Raylib.UnloadImage(Atlas);
        }
    }

    // A size the rasteriser has begun: Made once it is done, Taken once the main thread has asked for it.
    private sealed class AheadFace
    {
        public Rasterised? Made { get; set; }
        public bool Taken { get; set; }
    }

    private static int Bucket(float px)
    {
        var s = (int)MathF.Ceiling(px);
        if (s <= 8) return 8;
        if (s <= 48) return (s + 1) / 2 * 2;
        if (s <= 128) return (s + 3) / 4 * 4;
        return Math.Min((s + 15) / 16 * 16, 256);
    }

    public float MeasureWidth(string text, float fontSize, bool bold) => MeasureWidth(text.AsSpan(), fontSize, bold);

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty) return 0f;
        var face = Face(MeasureSize, bold);
        if (face.Font.Texture.Id == 0) return 0f;
        var w = face.Measure(text) * (MeasureSize / (float)face.Font.BaseSize);
        return w * fontSize / MeasureSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public void Dispose()
    {
        DropAhead();
        var def = Raylib.GetFontDefault();
        foreach (var f in _cache.Values)
            if (f.Font.Texture.Id != def.Texture.Id) Raylib.UnloadFont(f.Font);
        _cache.Clear();
    }
}
