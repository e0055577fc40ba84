/*
 * Turns a value into one string by recursive descent, so a test can compare whole object graphs
 * with a single string equality. The type switch takes null, floating point, text, dates, enums,
 * maps and lists; what falls through is written as a primitive or as a record of the members that
 * carry SaveFieldAttribute. Nested values go back through Of, so the input must not contain a
 * cycle.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>Writes a value out as text that differs whenever any bit of it differs (floats by their bits, maps in their order).</summary>
internal static class Canonical
{
    public static string Of(object? value)
    {
        switch (value)
        {
            case null: return "null";
            // Written by bits, 1f becomes "f3F800000"; 0f and -0f differ, while a NaN matches a
            // NaN of the same bits.
            case float f: return "f" + BitConverter.SingleToInt32Bits(f).ToString("X8", CultureInfo.InvariantCulture);
            case double d: return "d" + BitConverter.DoubleToInt64Bits(d).ToString("X16", CultureInfo.InvariantCulture);
            case string s: return "\"" + s + "\"";
            case DateTime t: return "t" + t.Ticks.ToString(CultureInfo.InvariantCulture) + t.Kind;
            case Enum e: return e.GetType().Name + "." + e;
            case IDictionary map:
                var pairs = new List<string>();
                foreach (DictionaryEntry pair in map) pairs.Add(Of(pair.Key) + "=>" + Of(pair.Value));
                return "{" + string.Join(",", pairs) + "}";
            case IList list:
                var items = new List<string>();
                foreach (var item in list) items.Add(Of(item));
                // The runtime type name keeps an array apart from a list with equal items:
                // "Int32[][Int32:4]" against "List`1[Int32:4]".
                return value.GetType().Name + "[" + string.Join(",", items) + "]";
        }
        var type = value.GetType();
        if (type.IsPrimitive) return type.Name + ":" + Convert.ToString(value, CultureInfo.InvariantCulture);
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var members = type.GetFields(flags).Where(f => f.GetCustomAttribute<SaveFieldAttribute>() != null)
            .Select(f => f.Name + "=" + Of(f.GetValue(value)))
            .Concat(type.GetProperties(flags).Where(p => p.GetCustomAttribute<SaveFieldAttribute>() != null)
                .Select(p => p.Name + "=" + Of(p.GetValue(value))));
        return type.Name + "(" + string.Join(",", members) + ")";
    }
}
