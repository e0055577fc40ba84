using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A text label drawn inside its rectangle: alignment, wrapping, outline and a rich-text subset.</summary>
public class Text : Graphic, ILayoutElement
{
    private string _value = "";
    // A label set from characters keeps them here instead of in a string; Value makes the string only when asked for it.
    private char[] _chars = [];
    private int _charCount;
    private bool _fromChars;
    private string? _charsText;
    private int _version;
    private float _fontSize = 40f;
    private bool _bold;
    private bool _richText = true;
    private bool _wordWrap = true;
    private float _lineSpacing = 1f;
    private IReadOnlyList<Sprite>? _inlineSprites;

    /// <summary>Texts do not catch touches unless asked to.</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The text; with rich text on it may hold &lt;color&gt;, &lt;b&gt;, &lt;size&gt;, &lt;br&gt; and &lt;sprite&gt; tags.</summary>
    public string Value
    {
        get => _fromChars ? _charsText ??= new string(_chars, 0, _charCount) : _value;
        set
        {
            value ??= "";
            if (!_fromChars && _value == value) return;
            if (_fromChars && value.AsSpan().SequenceEqual(Chars)) return;
            _fromChars = false;
            _charsText = null;
            _value = value;
            _version++;
            SetDirty();
        }
    }

    /// <summary>
    /// Sets the text from characters, copied into a buffer the label keeps and reuses: a counter that reaches a new
    /// amount every few frames is laid out and drawn without a new string each time. Reads like <see cref="Value"/>.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars)) return;
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(chars.Length, 16)];
        chars.CopyTo(_chars);
        _charCount = chars.Length;
        _fromChars = true;
        _charsText = null;
        _version++;
        SetDirty();
    }

    private ReadOnlySpan<char> Chars => _fromChars ? _chars.AsSpan(0, _charCount) : _value;

    /// <summary>Size of the glyphs in units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => SetLayout(ref _fontSize, float.IsFinite(value) && value > 0 ? value : 1f);
    }

    /// <summary>Draws the whole text bold.</summary>
    public bool Bold
    {
        get => _bold;
        set => SetLayout(ref _bold, value);
    }

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Reads tags in the text; when off the text is drawn exactly as written.</summary>
    public bool RichText
    {
        get => _richText;
        set => SetLayout(ref _richText, value);
    }

    /// <summary>Breaks lines at word boundaries to stay inside the rectangle's width.</summary>
    public bool WordWrap
    {
        get => _wordWrap;
        set => SetLayout(ref _wordWrap, value);
    }

    /// <summary>Line height as a multiple of the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => SetLayout(ref _lineSpacing, float.IsFinite(value) && value > 0 ? value : 1f);
    }

    /// <summary>Drawn around the glyphs when <see cref="OutlineWidth"/> is above 0.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in local units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Sprites that &lt;sprite=N&gt; and &lt;sprite name="x"&gt; tags show inline.</summary>
    public IReadOnlyList<Sprite>? InlineSprites
    {
        get => _inlineSprites;
        set => SetLayout(ref _inlineSprites, value);
    }

    /// <summary>Width of the longest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            var widest = 0f;
            foreach (var line in LayoutLines(Metrics(), float.PositiveInfinity)) widest = MathF.Max(widest, line.Width);
            return widest;
        }
    }

    /// <summary>Height of all lines wrapped at the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            var total = 0f;
            foreach (var line in LayoutLines(Metrics(), WrapWidth())) total += line.Height;
            return total;
        }
    }

    /// <summary>
    /// Lays the text out now, as its next draw would. A label made hidden (under a loading screen) then finds its line
    /// buffers made when it first shows, and later texts of one word reuse them.
    /// </summary>
    public void LayOutAhead()
    {
        if (!Chars.IsEmpty) LayoutLines(Metrics(), WrapWidth());
    }

    private float WrapWidth() => _wordWrap ? Math.Max(RectTransform.Width, 0f) : float.PositiveInfinity;

    private IFontMetrics Metrics() => CanvasSystem.For(GameObject.Runtime).Metrics;

    // The last layout and what it was made from; drawing every frame reuses it while nothing changed.
    private List<RichText.Line>? _cachedLines;
    private int _cachedVersion;
    private float _cachedSize, _cachedWidth, _cachedSpacing;
    private bool _cachedBold, _cachedRich;
    private IFontMetrics? _cachedMetrics;
    private IReadOnlyList<Sprite>? _cachedSprites;

    internal List<RichText.Line> LayoutLines(IFontMetrics metrics, float maxWidth)
    {
        if (_cachedLines != null && _cachedVersion == _version && _cachedSize == _fontSize && _cachedWidth.Equals(maxWidth) &&
            _cachedSpacing == _lineSpacing && _cachedBold == _bold && _cachedRich == _richText &&
            ReferenceEquals(_cachedMetrics, metrics) && ReferenceEquals(_cachedSprites, _inlineSprites))
            return _cachedLines;
        if (IsOneWord(Chars, _richText))
        {
            _cachedLines = OneWord(metrics);
        }
        else
        {
            var paragraphs = UI.RichText.Parse(Value, _fontSize, _bold, _richText, _inlineSprites);
            _cachedLines = UI.RichText.Layout(paragraphs, metrics, maxWidth, _fontSize, _lineSpacing);
            _oneWord = null;
        }
        _cachedVersion = _version;
        _cachedSize = _fontSize;
        _cachedWidth = maxWidth;
        _cachedSpacing = _lineSpacing;
        _cachedBold = _bold;
        _cachedRich = _richText;
        _cachedMetrics = metrics;
        _cachedSprites = _inlineSprites;
        return _cachedLines;
    }

    // Counters and amounts change text every few frames: a text of one word (no tags, spaces or line breaks) cannot wrap,
    // and is laid out as the full layout would lay it (one line of one run), into the same line each time.
    private List<RichText.Line>? _oneWord;

    private static bool IsOneWord(ReadOnlySpan<char> value, bool rich)
    {
        if (value.Length == 0) return false;
        foreach (var ch in value)
            if (ch is ' ' or '\n' or '\r' || (rich && ch == '<'))
                return false;
        return true;
    }

    private List<RichText.Line> OneWord(IFontMetrics metrics)
    {
        var lines = _oneWord ??= new List<RichText.Line>(1) { new(1) };
        var line = lines[0];
        var w = metrics.MeasureWidth(Chars, _fontSize, _bold);
        line.Runs.Clear();
        line.Runs.Add(_fromChars
            ? new RichText.PlacedRun("", 0f, w, _fontSize, _bold, null, null) { Chars = _chars.AsMemory(0, _charCount) }
            : new RichText.PlacedRun(_value, 0f, w, _fontSize, _bold, null, null));
        line.Width = w;
        line.Height = metrics.LineHeight(_fontSize) * _lineSpacing;
        return lines;
    }

    /// <summary>The rectangle and the laid-out lines together (text may spill out of its rectangle), grown by the outline and a half line for glyphs that reach past their advance.</summary>
    protected internal override Rect DrawBounds(DrawContext context)
    {
        if (Chars.IsEmpty) return RectTransform.WorldRect;
        var rect = RectTransform.Rect;
        var lines = LayoutLines(context.Metrics, WrapWidth());
        var top = LinesTop(rect, lines, out var total);
        float xMin = rect.XMin, xMax = rect.XMax, tallest = 0f;
        foreach (var line in lines)
        {
            var x0 = LineLeft(rect, line);
            xMin = MathF.Min(xMin, x0);
            xMax = MathF.Max(xMax, x0 + line.Width);
            tallest = MathF.Max(tallest, line.Height);
        }
        var margin = MathF.Max(OutlineWidth, 0f) + tallest * 0.5f;
        var local = Rect.MinMax(xMin - margin, MathF.Min(rect.YMin, top - total) - margin, xMax + margin, MathF.Max(rect.YMax, top) + margin);
        return RectTransform.BoundsOf(local, RectTransform.LocalToWorld);
    }

    // Where the first line's top sits for the vertical alignment; drawn every frame, so no LINQ enumerator.
    private float LinesTop(Rect rect, List<RichText.Line> lines, out float total)
    {
        total = 0f;
        foreach (var line in lines) total += line.Height;
        return ((int)Alignment / 3) switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + total / 2f,
            _ => rect.YMin + total,
        };
    }

    private float LineLeft(Rect rect, RichText.Line line) => ((int)Alignment % 3) switch
    {
        0 => rect.XMin,
        1 => rect.Center.X - line.Width / 2f,
        _ => rect.XMax - line.Width,
    };

    protected internal override void Draw(DrawContext context)
    {
        if (Chars.IsEmpty) return;
        var color = DrawColor(context);
        if (color.A <= 0f) return;
        var rect = RectTransform.Rect;
        var m = RectTransform.LocalToWorld;
        var lines = LayoutLines(context.Metrics, WrapWidth());
        var top = LinesTop(rect, lines, out _);
        foreach (var line in lines)
        {
            var x0 = LineLeft(rect, line);
            foreach (var run in line.Runs)
            {
                var runHeight = context.Metrics.LineHeight(run.Size) * _lineSpacing;
                var runTop = top - (line.Height - runHeight); // smaller runs sit on the line's bottom
                var runColor = run.Color is { } c ? c with { A = c.A * color.A } : color;
                if (run.Sprite != null)
                {
                    var s = run.Sprite;
                    var (uvMin, uvMax) = s.Uv(0, 0, s.PixelRect.Width, s.PixelRect.Height);
                    var tint = run.Color is { } sc ? sc with { A = sc.A * color.A } : Color.White with { A = color.A };
                    context.Renderer.DrawQuad(Quad.FromRect(new Rect(x0 + run.X, runTop - run.Width, run.Width, run.Width), m, uvMin, uvMax, tint, s.Texture));
                    continue;
                }
                if (run.Chars.Span.IsWhiteSpace()) continue;
                context.Renderer.DrawText(new TextRun
                {
                    Chars = run.Chars,
                    LocalTopLeft = new Vector2(x0 + run.X, runTop),
                    Matrix = m,
                    FontSize = run.Size,
                    Color = runColor,
                    Bold = run.Bold,
                    OutlineColor = OutlineColor with { A = OutlineColor.A * color.A },
                    OutlineWidth = OutlineWidth,
                });
            }
            top -= line.Height;
        }
    }
}
