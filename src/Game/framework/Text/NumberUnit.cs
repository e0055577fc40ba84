namespace GameUtil;

/// <summary>Money, income and duration texts: three significant digits with a thousands suffix (1.23M, 45.6aa).</summary>
public static class NumberUnit
{
    /// <summary>What an amount that is not a finite number prints, so no label ever shows "NaN" or an infinity sign.</summary>
    public const string NotFiniteText = "--";

    private const int SuffixCount = 100;
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;
    private static readonly object Gate = new();
    private static string[]? suffixes;
    private static double[]? _thresholds;

    // The unit table is read once in a run of the game; a new run reads it again.
    private static List<NumberUnitModel>? unitList
    {
        get => Game.GameRoot.Scoped<UnitTable>().Units;
        set => Game.GameRoot.Scoped<UnitTable>().Units = value;
    }

    /// <summary>Builds the 100 suffixes K, M, B, T, aa..az, ba..bz, ca..cz, da..dr; entry k stands for 10^(3(k+1)).</summary>
    public static void InitSuffixes()
    {
        var list = new List<string>(SuffixCount) { "K", "M", "B", "T" };
        foreach (var lead in "abcd")
            for (var c = 'a'; c <= 'z' && list.Count < SuffixCount; c++)
                list.Add(lead.ToString() + c);
        var limits = new double[SuffixCount];
        for (var k = 0; k < SuffixCount; k++) limits[k] = Pow10(3 * (k + 1));
        lock (Gate)
        {
            _thresholds = limits;
            suffixes = list.ToArray();
        }
    }

    /// <summary>The generated suffixes, in order (built on first use if start-up has not built them yet).</summary>
    public static IReadOnlyList<string> Suffixes => EnsureSuffixes();

    /// <summary>The general money text: rounded to three significant digits, with a suffix.</summary>
    public static string MinifyFormat(double num) => Minify(Round(num, 3));

    /// <summary>As <see cref="MinifyFormat"/>, but truncated to three significant digits.</summary>
    public static string FloorMinifyFormat(double num) => Minify(Floor(num));

    /// <summary>
    /// Shows <see cref="MinifyFormat"/>'s text of the amount on the label, written into the label's own characters: a
    /// pile that keeps reaching new amounts makes no string for each of them.
    /// </summary>
    public static void ShowMinified(Text label, double num)
    {
        Span<char> text = stackalloc char[MinifiedLength];
        label.SetChars(text[..WriteMinified(Round(num, 3), text)]);
    }

    // Room for the longest minified text: 15 significant digits with a sign, a point and an exponent.
    private const int MinifiedLength = 32;

    // Minify's text written into the span; its length.
    private static int WriteMinified(double num, Span<char> text)
    {
        if (!double.IsFinite(num))
        {
            NotFiniteText.CopyTo(text);
            return NotFiniteText.Length;
        }
        var s = EnsureSuffixes();
        var limits = _thresholds!;
        for (var k = SuffixCount - 1; k >= 0; k--)
        {
            if (!(num >= limits[k])) continue;
            (num / limits[k]).TryFormat(text, out var n, "0.##", Inv);
            s[k].CopyTo(text[n..]);
            return n + s[k].Length;
        }
        // Adding 0 turns a negative zero into 0, which would otherwise print as "-0".
        (num + 0.0).TryFormat(text, out var written, "G15", Inv);
        return written;
    }

    // Labels of piles and counters show the same few hundred amounts over and over: their texts are made once. The
    // cache is per thread (tests run side by side) and starts over when it is full.
    private const int CachedTexts = 4096;
    [ThreadStatic] private static Dictionary<double, string>? _texts;

    /// <summary>Short text of the value with a suffix and at most two decimals, without rounding first.</summary>
    public static string Minify(double num)
    {
        if (!double.IsFinite(num)) return NotFiniteText;
        var texts = _texts ??= new Dictionary<double, string>(CachedTexts);
        if (texts.TryGetValue(num, out var known)) return known;
        if (texts.Count >= CachedTexts) texts.Clear();
        return texts[num] = MinifyNew(num);
    }

    private static string MinifyNew(double num)
    {
        Span<char> text = stackalloc char[MinifiedLength];
        return new string(text[..WriteMinified(num, text)]);
    }

    /// <summary>The value rounded to that many significant digits (ties to even); 0 and below are returned unchanged.</summary>
    public static double Round(double d, int digits)
    {
        if (digits > 15) throw new ArgumentOutOfRangeException(nameof(digits), "at most 15 significant digits");
        if (d <= 0 || !double.IsFinite(d)) return d;
        var e = DecimalExponent(d);
        if (digits < 1)
        {
            var a = Math.Pow(10, e + 1);
            return double.IsFinite(a) ? a * Math.Round(d / a, digits, MidpointRounding.ToEven) : d;
        }
        var mantissa = d / Pow10(e); // in [1, 10)
        if (!double.IsFinite(mantissa)) return d;
        var kept = Math.Round(mantissa, digits - 1, MidpointRounding.ToEven);
        // Multiplying back by a power of ten can land a hair under it (1e202 * 0.1 < 1e201), which would
        // print as "1000" of the suffix below; reading the digits back as a decimal gives the exact value.
        return FromDigits(kept, e, d);
    }

    /// <summary>The value truncated to three significant digits; 0 and below are returned unchanged.</summary>
    public static double Floor(double d)
    {
        if (d <= 0 || !double.IsFinite(d)) return d;
        var e = DecimalExponent(d);
        var q = d / Pow10(e - 2);
        if (!double.IsFinite(q)) return d;
        // The quotient of a value with three digits can land a hair under the whole number (4.56e15 / 1e13);
        // truncating that would drop a digit, so a quotient within rounding noise of a whole number is that number.
        var whole = Math.Round(q);
        var t = Math.Abs(q - whole) <= 1e-9 * Math.Max(1, Math.Abs(q)) ? whole : Math.Floor(q);
        return FromDigits(t, e - 2, d);
    }

    // The double nearest to digits × 10^exponent; the fallback when that does not fit.
    // The digits' round-trip text with the exponent appended, read back; written on the stack, as labels round every few frames.
    private static double FromDigits(double digits, int exponent, double fallback)
    {
        Span<char> text = stackalloc char[64];
        if (!digits.TryFormat(text, out var n, "R", Inv)) return fallback;
        text[n++] = 'E';
        if (!exponent.TryFormat(text[n..], out var m, default, Inv)) return fallback;
        var value = double.Parse(text[..(n + m)], NumberStyles.Float, Inv);
        return double.IsFinite(value) ? value : fallback;
    }

    // Powers of ten read from their decimal text, so each is the double nearest the exact power.
    private static readonly double[] Powers = Enumerable.Range(MinPower, MaxPower - MinPower + 1)
        .Select(e => double.Parse("1E" + e.ToString(Inv), NumberStyles.Float, Inv)).ToArray();

    private const int MinPower = -340;
    private const int MaxPower = 320;

    private static double Pow10(int e) => Powers[Math.Clamp(e, MinPower, MaxPower) - MinPower];

    /// <summary>The suffix of the value, and the value scaled to it and rounded to two decimals (as a single-precision number).</summary>
    public static string GetUnit(ref double num)
    {
        var s = EnsureSuffixes();
        var limits = _thresholds!;
        for (var k = SuffixCount - 1; k >= 0; k--)
        {
            if (!(num >= limits[k])) continue;
            var text = (num / limits[k]).ToString("0.##", Inv);
            num = float.Parse(text, NumberStyles.Float, Inv);
            return s[k];
        }
        return "";
    }

    /// <summary>Duration text: "2d 5h", "3h 20m", "5m 30s"; 0 and below give the empty text.</summary>
    public static string TimeFormat(int time)
    {
        if (time <= 0) return "";
        var s = time % 86400;
        if (time >= 86400)
        {
            var text = (time / 86400).ToString(Inv) + "d";
            return s >= 3600 ? text + " " + (s / 3600).ToString(Inv) + "h" : text;
        }
        if (time >= 3600)
        {
            var text = (time / 3600).ToString(Inv) + "h";
            var rest = time % 3600;
            return rest >= 60 ? text + " " + (rest / 60).ToString(Inv) + "m" : text;
        }
        var minutes = time >= 60 ? (time / 60).ToString(Inv) + "m" : "";
        var seconds = time % 60 > 0 ? (time % 60).ToString(Inv) + "s" : "";
        return minutes.Length > 0 && seconds.Length > 0 ? minutes + " " + seconds : minutes + seconds;
    }

    /// <summary>Premium-currency count with blanks between digit groups ("1 234").</summary>
    public static string StoreDiamondTextFormat(int num)
    {
        if (num == 0) return "0";
        return string.Format(Inv, "{0:0,00}", num).Replace(",", " ").TrimStart('0');
    }

    /// <summary>One-unit duration text: whole days, else whole hours, else whole minutes.</summary>
    public static string PropSpriteTime(int num)
    {
        if (num >= 86400) return (num / 86400).ToString(Inv) + "d";
        if (num >= 3600) return (num / 3600).ToString(Inv) + "h";
        return (num / 60).ToString(Inv) + "m";
    }

    /// <summary>The unit name of that id from the "CSVTable/Units" table; the empty text when there is none.</summary>
    public static string GetNumberUnit(int index)
    {
        var units = unitList;
        if (units == null)
        {
            units = new List<NumberUnitModel>();
            try
            {
                var table = CSVLoader.LoadCSV("CSVTable/Units");
                foreach (var r in table.Records)
                    if (int.TryParse(r.GetField("id"), NumberStyles.Integer, Inv, out var id))
                        units.Add(new NumberUnitModel { ID = id, Name = r.GetField("abbr") ?? "" });
            }
            catch (Exception e)
            {
                Log.Error("unit table not loaded: " + e.Message);
            }
            unitList = units;
        }
        foreach (var u in units)
            if (u.ID == index) return u.Name;
        return "";
    }

    private static string[] EnsureSuffixes()
    {
        // Start-up builds the list first thing; build it here too rather than fail a text made earlier.
        if (suffixes == null) InitSuffixes();
        return suffixes!;
    }

    // The power of ten of the leading digit, corrected where the logarithm lands a hair off an exact power.
    private static int DecimalExponent(double d)
    {
        var e = (int)Math.Floor(Math.Log10(d));
        if (Pow10(e) > d) e--;
        else if (Pow10(e + 1) <= d) e++;
        return e;
    }

    private sealed class UnitTable
    {
        public List<NumberUnitModel>? Units;
    }
}
