/*
 * Turns marked-up text into positioned runs in two steps. Parse splits the text into paragraphs of
 * styled pieces, and Layout measures those pieces with the font metrics and breaks them into
 * lines. Both work only on their arguments and locals, so a parsed result can be laid out again at
 * another width without parsing. Horizontal positions start at each line's left edge; placing the
 * lines vertically or aligning them is left to the caller.
 */
using System.Globalization;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Parses the rich-text subset (colour, bold, size, line breaks, inline sprites) and lays it out in lines.</summary>
internal static class RichText
{
    /// <summary>A piece of text in one style, or one inline sprite.</summary>
    public readonly record struct Piece(string Text, float Size, bool Bold, Color? Color, Sprite? Sprite = null);

    /// <summary>A styled run placed on a line, x from the line's left edge.</summary>
    public readonly record struct PlacedRun(string Text, float X, float Width, float Size, bool Bold, Color? Color, Sprite? Sprite)
    {
        /// <summary>The characters drawn: those of <see cref="Text"/>, or a label's own buffer when it was set from characters.</summary>
        public ReadOnlyMemory<char> Chars
        {
            // An empty buffer counts as not set and falls back to Text.
            get => _chars.IsEmpty ? Text.AsMemory() : _chars;
            init => _chars = value;
        }

        private readonly ReadOnlyMemory<char> _chars;
    }

    public sealed class Line
    {
        public readonly List<PlacedRun> Runs;

        public Line() => Runs = new();

        /// <summary>A line whose runs are known to be this many, so its list is made at its size once.</summary>
        public Line(int runs) => Runs = new(runs);

        /// <summary>
        /// Reaches to the end of the last word or sprite. Trailing spaces are not counted, though
        /// the runs may contain them.
        /// </summary>
        public float Width;
        public float Height;
    }

    /// <summary>Splits text into paragraphs of styled pieces; unknown or broken tags stay as they are written.</summary>
    public static List<List<Piece>> Parse(string text, float size, bool bold, bool rich, IReadOnlyList<Sprite>? sprites)
    {
        // Starts with one empty paragraph, so empty text still yields one, and Layout gives it a
        // line of normal height.
        var paragraphs = new List<List<Piece>> { new() };
        // The stacks let a closing tag return to the enclosing style. They are not reset at line
        // breaks, so a style carries on into later paragraphs until it is closed.
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        var boldDepth = 0;
        var sb = new System.Text.StringBuilder();

        // Ends the current piece in the style now in force. It has to run before a style changes
        // or a paragraph begins, or text already gathered would take the new style or land in the
        // wrong paragraph.
        void Flush()
        {
            if (sb.Length == 0) return;
            paragraphs[^1].Add(new Piece(sb.ToString(), sizes.Count > 0 ? sizes.Peek() : size, bold || boldDepth > 0,
                colors.Count > 0 ? colors.Peek() : null));
            sb.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '\n')
            {
                Flush();
                paragraphs.Add(new List<Piece>());
                i++;
                continue;
            }
            // Dropped, so a carriage return plus newline makes a single break.
            if (ch == '\r')
            {
                i++;
                continue;
            }
            if (rich && ch == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // Without a closing bracket the search gives -1 and the '<' is kept as text.
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1).Trim();
                    var lower = tag.ToLowerInvariant();
                    var handled = true;
                    if (lower == "br" || lower == "br/" || lower == "br /")
                    {
                        Flush();
                        paragraphs.Add(new List<Piece>());
                    }
                    else if (lower == "b") { Flush(); boldDepth++; }
                    else if (lower == "/b") { Flush(); boldDepth = Math.Max(0, boldDepth - 1); }
                    else if (lower.StartsWith("color=", StringComparison.Ordinal) && TryColor(Unquote(tag[6..]), out var c)) { Flush(); colors.Push(c); }
                    else if (lower == "/color") { Flush(); if (colors.Count > 0) colors.Pop(); }
                    else if (lower.StartsWith("size=", StringComparison.Ordinal) && TrySize(Unquote(tag[5..]), size, out var s)) { Flush(); sizes.Push(s); }
                    else if (lower == "/size") { Flush(); if (sizes.Count > 0) sizes.Pop(); }
                    else if (lower.StartsWith("sprite", StringComparison.Ordinal) && (lower.Length == 6 || lower[6] is '=' or ' '))
                    {
                        // An inline sprite that is not in the label's sprite list draws nothing rather than its tag.
                        Flush();
                        if (FindSprite(tag, sprites, out var sp))
                            paragraphs[^1].Add(new Piece("", sizes.Count > 0 ? sizes.Peek() : size, false, colors.Count > 0 ? colors.Peek() : null, sp));
                    }
                    else handled = false;
                    if (handled)
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            // For an unknown tag only its '<' is written here, and scanning resumes right behind
            // it. A valid tag inside is therefore still found: "<x<b>" writes "<x" and then turns
            // bold on.
            sb.Append(ch);
            i++;
        }
        Flush();
        return paragraphs;
    }

    private static string Unquote(string s)
    {
        // Removes one pair of quotes only when both ends match; a lone quote stays part of the
        // value.
        s = s.Trim();
        return s.Length >= 2 && (s[0] == '"' || s[0] == '\'') && s[^1] == s[0] ? s[1..^1] : s;
    }

    private static bool TryColor(string value, out Color color)
    {
        // Hex values return here, ahead of the names, because the name lookup uses Clear as its
        // mark for an unknown colour.
        if (value.StartsWith('#')) return Color.TryParseHtml(value, out color);
        color = value.ToLowerInvariant() switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => Color.Red,
            "green" => Color.Green,
            "blue" => Color.Blue,
            "yellow" => Color.Yellow,
            "grey" or "gray" => Color.Gray,
            _ => Color.Clear,
        };
        return color != Color.Clear;
    }

    private static bool TrySize(string value, float baseSize, out float size)
    {
        size = baseSize;
        var v = value.Trim();
        var percent = v.EndsWith('%');
        if (percent) v = v[..^1];
        if (v.EndsWith("px", StringComparison.OrdinalIgnoreCase)) v = v[..^2];
        // Zero, negative, non-finite or unreadable sizes fail, which leaves the tag visible as
        // text. The invariant culture keeps '.' as the decimal point on any system.
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || !float.IsFinite(n) || n <= 0) return false;
        // Percentages refer to the label's base size, not to an enclosing size tag: "150%" with a
        // base of 20 gives 30, even inside "size=40".
        size = percent ? baseSize * n / 100f : n;
        return true;
    }

    private static bool FindSprite(string tag, IReadOnlyList<Sprite>? sprites, out Sprite sprite)
    {
        sprite = null!;
        if (sprites == null || sprites.Count == 0) return false;
        var eq = tag.IndexOf('=');
        if (eq < 0) return false;
        var value = Unquote(tag[(eq + 1)..]);
        // A number directly after "sprite=" is a zero-based index, so "sprite=2" picks the third
        // sprite; one out of range fails without trying names. Other forms, such as "sprite
        // name=coin", compare the value with sprite names, case included, and take the first
        // match.
        if (tag[..eq].Trim().Equals("sprite", StringComparison.OrdinalIgnoreCase) &&
            int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index))
        {
            if (index < 0 || index >= sprites.Count) return false;
            sprite = sprites[index];
            return true;
        }
        foreach (var s in sprites)
            if (s.Name == value)
            {
                sprite = s;
                return true;
            }
        return false;
    }

    /// <summary>Lays paragraphs out in lines, wrapping at word boundaries when <paramref name="maxWidth"/> is finite.</summary>
    public static List<Line> Layout(List<List<Piece>> paragraphs, IFontMetrics metrics, float maxWidth, float baseSize, float lineSpacing)
    {
        var lines = new List<Line>();
        foreach (var para in paragraphs)
        {
            var line = new Line();
            lines.Add(line);
            var x = 0f;
            // Tells a line made by wrapping from a paragraph's first line, whose leading spaces
            // are kept as indentation.
            var wrapped = false;
            foreach (var piece in para)
            {
                if (piece.Sprite != null)
                {
                    // A sprite advances by the line height of its size, so it takes up a square.
                    var w = metrics.LineHeight(piece.Size);
                    if (x > 0 && x + w > maxWidth)
                    {
                        line = new Line();
                        lines.Add(line);
                        x = 0;
                        wrapped = true;
                    }
                    line.Runs.Add(new PlacedRun("", x, w, piece.Size, false, piece.Color, piece.Sprite));
                    x += w;
                    line.Width = x;
                    continue;
                }
                foreach (var token in Tokens(piece.Text))
                {
                    var isSpace = token[0] == ' ';
                    var w = metrics.MeasureWidth(token, piece.Size, piece.Bold);
                    // The x > 0 test keeps a word wider than the limit on a line of its own,
                    // overflowing, instead of adding an empty line before it. The small margin
                    // absorbs rounding. With an infinite limit the comparison never succeeds, so
                    // nothing wraps.
                    if (!isSpace && x > 0 && x + w > maxWidth + 0.01f)
                    {
                        line = new Line();
                        lines.Add(line);
                        x = 0;
                        wrapped = true;
                    }
                    // A line made by wrapping drops the spaces it would start with.
                    if (isSpace && x == 0 && wrapped) continue;
                    Append(line, token, x, w, piece);
                    x += w;
                    // With a limit of 60, a word of 30, a space of 5 and another word of 30 reach
                    // 65, so the second word wraps. The first line's width stays 30, although x
                    // had reached 35.
                    if (!isSpace) line.Width = x;
                }
            }
        }
        foreach (var l in lines)
        {
            var h = metrics.LineHeight(baseSize);
            // Runs alone set the height, so a line wholly in small text is lower than the base
            // size would make it. Only a line without runs uses the base size.
            if (l.Runs.Count > 0) h = l.Runs.Max(r => metrics.LineHeight(r.Size));
            l.Height = h * lineSpacing;
        }
        return lines;
    }

    private static void Append(Line line, string token, float x, float w, Piece piece)
    {
        if (line.Runs.Count > 0)
        {
            var last = line.Runs[^1];
            // Joins a token to the previous run when the style matches and it starts where that
            // run ends, so "Hi", " " and "all" become one run. The joined width is the sum of the
            // separately measured tokens.
            if (last.Sprite == null && last.Size == piece.Size && last.Bold == piece.Bold && last.Color == piece.Color &&
                Math.Abs(last.X + last.Width - x) < 0.001f)
            {
                line.Runs[^1] = last with { Text = last.Text + token, Width = last.Width + w };
                return;
            }
        }
        line.Runs.Add(new PlacedRun(token, x, w, piece.Size, piece.Bold, piece.Color, null));
    }

    private static IEnumerable<string> Tokens(string text)
    {
        var start = 0;
        for (var i = 1; i <= text.Length; i++)
        {
            // Cuts wherever spaces and other characters meet: "a  bc" gives "a", "  " and "bc".
            // Going one step past the end emits the last token. Tokens are never empty, which
            // Layout relies on when it reads the first character.
            if (i < text.Length && (text[i] == ' ') == (text[start] == ' ')) continue;
            yield return text[start..i];
            start = i;
        }
    }
}
