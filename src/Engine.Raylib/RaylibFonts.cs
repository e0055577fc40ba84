using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>The TrueType font, rasterised at each pixel size it is drawn at so text stays crisp.</summary>
public sealed class RaylibFonts : IFontMetrics, IDisposable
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

    private readonly Dictionary<(int Size, bool Bold), Font> _cache = new();
    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private readonly Dictionary<(string, bool), float> _widthCache = new();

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
    public Font Get(float pixelSize, bool bold)
    {
        var size = Bucket(pixelSize);
        var useBold = bold && _boldPath != null;
        if (_cache.TryGetValue((size, useBold), out var font)) return font;
        var path = useBold ? _boldPath : _regularPath;
        if (path == null)
        {
            font = Raylib.GetFontDefault();
        }
        else
        {
            font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
            if (font.Texture.Id == 0) font = Raylib.GetFontDefault();
            else Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        _cache[(size, useBold)] = font;
        return font;
    }

    private static int Bucket(float px)
    {
        var s = (int)MathF.Ceiling(px);
        if (s <= 8) return 8;
        if (s <= 48) return (s + 1) / 2 * 2;
        if (s <= 128) return (s + 3) / 4 * 4;
        return Math.Min((s + 15) / 16 * 16, 256);
    }

    public float MeasureWidth(string text, float fontSize, bool bold)
    {
        if (string.IsNullOrEmpty(text)) return 0f;
        if (!_widthCache.TryGetValue((text, bold), out var w))
        {
            var font = Get(MeasureSize, bold);
            w = Raylib.MeasureTextEx(font, text, MeasureSize, 0).X;
            if (_widthCache.Count > 20000) _widthCache.Clear();
            _widthCache[(text, bold)] = w;
        }
        return w * fontSize / MeasureSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    public void Dispose()
    {
        var def = Raylib.GetFontDefault();
        foreach (var f in _cache.Values)
            if (f.Texture.Id != def.Texture.Id) Raylib.UnloadFont(f);
        _cache.Clear();
    }
}
