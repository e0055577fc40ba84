using System.Collections;

namespace Engine.Storage;

/// <summary>
/// Stores and reads back, in memory only, a small made-up value of each type: every list and map holds one element, and
/// every record member its own made-up value. The first real read of a type then finds the reflection behind it (the
/// records' constructors and members, the collections' makers, the enums' conversions) and the codec's paths for it ready.
/// </summary>
internal static class SaveRehearsal
{
    // Records nested deeper than this keep their constructor values, so a record that holds itself ends.
    private const int RecordDepth = 4;

    public static void RoundTrip(Type type)
    {
        var shape = TypeShape.Of(type);
        if (shape.Kind == ShapeKind.Unsupported) return;
        var writer = new ByteWriter();
        SaveCodec.Encode(writer, Sample(shape, 0), shape);
        var reader = new ByteReader(writer.WrittenSpan);
        SaveCodec.Decode(ref reader, shape, new List<string>());
    }

    private static object? Sample(TypeShape shape, int depth)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Nullable:
                return Sample(shape.Element!, depth);
            case ShapeKind.Bool:
            case ShapeKind.Byte:
            case ShapeKind.Short:
            case ShapeKind.Int:
            case ShapeKind.Long:
            case ShapeKind.Float:
            case ShapeKind.Double:
            case ShapeKind.DateTime:
                return Activator.CreateInstance(shape.Type);
            case ShapeKind.String:
                return "";
            case ShapeKind.Enum:
                return Enum.ToObject(shape.Type, 0);
            case ShapeKind.Array:
                var array = Array.CreateInstance(shape.Element!.Type, 1);
                if (Sample(shape.Element, depth + 1) is { } item) array.SetValue(item, 0);
                return array;
            case ShapeKind.List:
                var list = (IList)Activator.CreateInstance(shape.Type)!;
                if (Sample(shape.Element!, depth + 1) is { } element) list.Add(element);
                return list;
            case ShapeKind.Map:
                var map = (IDictionary)Activator.CreateInstance(shape.Type)!;
                if (Sample(shape.Element!, depth + 1) is { } key) map.Add(key, Sample(shape.Value!, depth + 1));
                return map;
            case ShapeKind.Record:
                if (depth > RecordDepth) return shape.Type.IsValueType ? shape.CreateRecord() : null;
                var record = shape.CreateRecord();
                foreach (var member in shape.Members)
                    if (Sample(TypeShape.Of(member.Type), depth + 1) is { } value) member.SetValue(record, value);
                return record;
            default:
                return null;
        }
    }
}
