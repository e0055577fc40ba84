namespace GameUtil;

/// <summary>A large amount as a mantissa in [1, 1000) and a thousands-group index; the game itself uses doubles instead.</summary>
public sealed class IdleNumber : IEquatable<IdleNumber>
{
    /// <summary>Operands whose digit counts differ by more than this are not added: the smaller one cannot show.</summary>
    public const int NUMBER_LENGTH_MAX_DIFF = 5;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The mantissa: in [1, 1000), or 0 for zero.</summary>
    public decimal number { get; private set; }

    /// <summary>Thousands-group index: -1 below 1000, 0 for thousands, 1 for millions, and so on.</summary>
    public int units { get; private set; } = -1;

    /// <summary>Shadow of <see cref="units"/>, kept with it.</summary>
    public int cUnits { get; private set; } = -1;

    /// <summary>Digits of the whole part of the value.</summary>
    public int length { get; private set; }

    /// <summary>The first three digits with a decimal point after the first ("1.23").</summary>
    public string part1Number { get; private set; } = "0.00";

    /// <summary>The next three digits ("000" by default).</summary>
    public string part2Number { get; private set; } = "000";

    /// <summary>The mantissa's four 32-bit words, as saved.</summary>
    public int[]? numberData;

    /// <summary>Zero.</summary>
    public IdleNumber()
    {
        Normalise(0m, -1);
    }

    /// <summary>A value from a digit string, plain ("1234567") or with an exponent ("1.5E+20"); unreadable text gives zero.</summary>
    public IdleNumber(string digits)
    {
        if (!TryParse(digits, out var mantissa, out var exponent))
        {
            Log.Warn("not a number: \"" + digits + "\"");
            Normalise(0m, -1);
            return;
        }
        FromScientific(mantissa, exponent);
    }

    private IdleNumber(decimal mantissa, int unitIndex) => Normalise(mantissa, unitIndex);

    /// <summary>True for zero.</summary>
    public bool IsZero => number == 0m;

    /// <summary>The sum; when the digit counts differ by more than <see cref="NUMBER_LENGTH_MAX_DIFF"/> the larger operand is returned.</summary>
    public static IdleNumber operator +(IdleNumber a, IdleNumber b)
    {
        if (Math.Abs(a.length - b.length) > NUMBER_LENGTH_MAX_DIFF) return a.IsBiggerThan(b) ? a : b;
        var low = Math.Min(a.units, b.units);
        return new IdleNumber(a.number * Scale(a.units - low) + b.number * Scale(b.units - low), low);
    }

    /// <summary>The difference; a result below zero is zero (an amount is never negative).</summary>
    public static IdleNumber operator -(IdleNumber a, IdleNumber b)
    {
        if (!a.IsBiggerThan(b)) return new IdleNumber();
        if (a.length - b.length > NUMBER_LENGTH_MAX_DIFF) return a;
        var low = Math.Min(a.units, b.units);
        return new IdleNumber(a.number * Scale(a.units - low) - b.number * Scale(b.units - low), low);
    }

    /// <summary>The value times a decimal factor (a negative factor gives zero).</summary>
    public static IdleNumber operator *(IdleNumber a, decimal factor) => new(a.number * Math.Max(factor, 0m), a.units);

    /// <summary>The value divided by a decimal; dividing by 0 or less gives zero and logs it.</summary>
    public static IdleNumber operator /(IdleNumber a, decimal divisor)
    {
        if (divisor <= 0m)
        {
            Log.Error("big number divided by " + divisor.ToString(Inv));
            return new IdleNumber();
        }
        return new IdleNumber(a.number / divisor, a.units);
    }

    /// <summary>The ratio of two values as a decimal (0 when the divisor is zero or the ratio does not fit).</summary>
    public static decimal operator /(IdleNumber a, IdleNumber b)
    {
        if (b.IsZero) return 0m;
        var ratio = a.number / b.number;
        var shift = a.units - b.units;
        try
        {
            for (; shift > 0; shift--) ratio *= 1000m;
            for (; shift < 0; shift++) ratio /= 1000m;
            return ratio;
        }
        catch (OverflowException)
        {
            return 0m;
        }
    }

    /// <summary>True when this value is larger: the thousands group first, then the display parts.</summary>
    public bool IsBiggerThan(IdleNumber other)
    {
        if (units != other.units) return units > other.units;
        return number > other.number;
    }

    /// <summary>True for the same value.</summary>
    public bool Equals(IdleNumber? other) => other != null && units == other.units && number == other.number;

    /// <summary>True for an equal value.</summary>
    public override bool Equals(object? obj) => Equals(obj as IdleNumber);

    /// <summary>Hash of the value.</summary>
    public override int GetHashCode() => HashCode.Combine(units, number);

    /// <summary>"0" for zero, else the mantissa to three significant digits and the unit name of the thousands group.</summary>
    public override string ToString() =>
        IsZero ? "0" : number.ToString("G3", Inv) + GetDanWei();

    /// <summary>The unit name of this value's thousands group from the unit table.</summary>
    public string GetDanWei() => units < 0 ? "" : NumberUnit.GetNumberUnit(units);

    /// <summary>Saves the mantissa as its four words.</summary>
    public void OnBeforeSerialize() => numberData = decimal.GetBits(number);

    /// <summary>Restores the mantissa when exactly four words were saved (the thousands group is saved by the owner).</summary>
    public void OnAfterDeserialize()
    {
        if (numberData is not { Length: 4 }) return;
        try
        {
            Normalise(new decimal(numberData), units);
        }
        catch (ArgumentException)
        {
            Log.Error("saved big number is damaged");
        }
    }

    private static decimal Scale(int groups)
    {
        var s = 1m;
        for (var i = 0; i < groups; i++) s *= 1000m;
        return s;
    }

    private void FromScientific(BigInteger mantissa, int exponent)
    {
        if (mantissa <= 0)
        {
            Normalise(0m, -1);
            return;
        }
        var digits = mantissa.ToString(Inv);
        var lead = digits.Length - 1 + exponent; // power of ten of the leading digit
        if (lead < 3)
        {
            Normalise(decimal.Parse(digits, Inv) * Pow10(exponent), -1);
            return;
        }
        var group = lead / 3 - 1;
        var keep = Math.Min(digits.Length, 27);
        var head = decimal.Parse(digits[..keep], Inv);
        // head carries the leading digits; place its decimal point so the mantissa lands in [1, 1000).
        var pointAfter = lead % 3 + 1;
        Normalise(head / Pow10(keep - pointAfter), group);
    }

    private static decimal Pow10(int e)
    {
        var r = 1m;
        for (; e > 0; e--) r *= 10m;
        for (; e < 0; e++) r /= 10m;
        return r;
    }

    private void Normalise(decimal value, int unitIndex)
    {
        if (value <= 0m)
        {
            value = 0m;
            unitIndex = -1;
        }
        else
        {
            while (value >= 1000m)
            {
                value /= 1000m;
                unitIndex++;
            }
            while (value < 1m && unitIndex > -1)
            {
                value *= 1000m;
                unitIndex--;
            }
        }
        number = value;
        units = unitIndex;
        cUnits = unitIndex;
        var whole = decimal.Truncate(value).ToString(Inv);
        length = value == 0m ? 1 : whole.Length + 3 * (unitIndex + 1);
        // The display digits: the whole part followed by the decimals, at least six of them.
        var digitsText = value == 0m ? "000000" : (whole + Fraction(value)).TrimStart('0').PadRight(6, '0');
        part1Number = digitsText[0] + "." + digitsText.Substring(1, 2);
        part2Number = digitsText.Substring(3, 3);
    }

    private static string Fraction(decimal value)
    {
        var text = (value - decimal.Truncate(value)).ToString("0.############", Inv);
        return text.Length > 2 ? text[2..] : "";
    }

    private static bool TryParse(string? text, out BigInteger mantissa, out int exponent)
    {
        mantissa = BigInteger.Zero;
        exponent = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        var e = text.IndexOfAny(new[] { 'E', 'e' });
        var body = e >= 0 ? text[..e] : text;
        if (e >= 0 && !int.TryParse(text[(e + 1)..], NumberStyles.AllowLeadingSign, Inv, out exponent)) return false;
        var dot = body.IndexOf('.');
        if (dot >= 0)
        {
            exponent -= body.Length - dot - 1;
            body = body.Remove(dot, 1);
        }
        return body.Length > 0 && body.All(char.IsAsciiDigit) && BigInteger.TryParse(body, NumberStyles.None, Inv, out mantissa);
    }
}
