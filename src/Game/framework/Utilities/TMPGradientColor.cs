namespace GameUtil;

/// <summary>
/// A four-colour gradient over a label's letters, applied on its first frame: each letter takes the label's colour times
/// the left-to-right blend at its place on its line, times the middle of the top and bottom colours (a letter is one
/// colour here, so the vertical blend is taken at its middle).
/// </summary>
public sealed class TMPGradientColor : Behaviour
{
    /// <summary>The label, taken at creation.</summary>
    public Text? m_TextComponent;

    /// <summary>Colour at the letters' top.</summary>
    public Color m_colorTop = Color.White;

    /// <summary>Colour at the letters' bottom.</summary>
    public Color m_colorBottom = Color.White;

    /// <summary>Colour at a line's left end.</summary>
    public Color m_colorLeft = Color.White;

    /// <summary>Colour at a line's right end.</summary>
    public Color m_colorRight = Color.White;

    protected override void Awake() => m_TextComponent = GetComponent<Text>();

    protected override void Start() => Apply();

    /// <summary>Colours the label's letters; a label with markup of its own keeps it as it is.</summary>
    public void Apply()
    {
        var label = m_TextComponent;
        if (label == null || string.IsNullOrEmpty(label.Value) || label.Value.Contains('<')) return;
        label.Value = Colored(label.Value, label.Color);
        label.RichText = true;
    }

    /// <summary>The text with each visible letter wrapped in its colour.</summary>
    public string Colored(string text, Color color)
    {
        var sb = new System.Text.StringBuilder();
        var middle = Mix(m_colorTop, m_colorBottom, 0.5f);
        var lines = text.Split('\n');
        for (var l = 0; l < lines.Length; l++)
        {
            if (l > 0) sb.Append('\n');
            var line = lines[l];
            int first = 0, last = line.Length - 1;
            while (first <= last && char.IsWhiteSpace(line[first])) first++;
            while (last >= first && char.IsWhiteSpace(line[last])) last--;
            for (var i = 0; i < line.Length; i++)
            {
                var ch = line[i];
                if (char.IsWhiteSpace(ch) || i < first || i > last)
                {
                    sb.Append(ch);
                    continue;
                }
                var k = last > first ? (i - first) / (float)(last - first) : 0.5f;
                var c = Times(Times(color, Mix(m_colorLeft, m_colorRight, k)), middle);
                sb.Append("<color=#").Append(Hex(c)).Append('>').Append(ch).Append("</color>");
            }
        }
        return sb.ToString();
    }

    private static Color Mix(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private static Color Times(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    // As 8-bit colours, the way the letters' vertices take them.
    private static string Hex(Color c) =>
        Byte(c.R).ToString("X2", CultureInfo.InvariantCulture) + Byte(c.G).ToString("X2", CultureInfo.InvariantCulture)
        + Byte(c.B).ToString("X2", CultureInfo.InvariantCulture) + Byte(c.A).ToString("X2", CultureInfo.InvariantCulture);

    private static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
