using System.Buffers.Binary;
using System.Collections;

namespace Engine.Storage;

/// <summary>
/// Turns values into tagged bytes and back.
/// Every value starts with a <see cref="SaveTag"/> byte; numbers are little-endian and fixed width
/// (floats and doubles as their raw IEEE bits), counts and text lengths are unsigned LEB128,
/// text is UTF-8. Enum: the tagged underlying integer. DateTime: ticks (int64) then kind (byte).
/// List (lists and arrays alike): count, then the tagged elements. Map: count, then tagged key and
/// tagged value per pair, in the map's own order. Record: member count, then per member its stable
/// name and its tagged value; members the reading code does not know are skipped, members the file
/// lacks keep the record's constructor value.
/// </summary>
internal static class SaveCodec
{
    /// <summary>Deeper nesting than this is taken as a cycle (when writing) or as damage (when reading).</summary>
    public const int MaxDepth = 64;

    public static void Encode(ByteWriter writer, object? value, TypeShape shape, int depth = 0)
    {
        if (depth > MaxDepth) throw new SaveTypeException("values nested too deeply (a record that contains itself?)");
        if (value == null)
        {
            writer.WriteTag(SaveTag.Null);
            return;
        }
        if (shape.Kind == ShapeKind.Nullable)
        {
            Encode(writer, value, shape.Element!, depth);
            return;
        }
        var tag = TagOf(shape.Kind) ?? throw new SaveTypeException(shape.Error ?? "the type " + shape.Type.Name + " cannot be stored");
        writer.WriteTag(tag);
        switch (shape.Kind)
        {
            case ShapeKind.Bool:
                writer.WriteByte((bool)value ? (byte)1 : (byte)0);
                break;
            case ShapeKind.Byte:
            case ShapeKind.Short:
            case ShapeKind.Int:
            case ShapeKind.Long:
                WriteInteger(writer, tag, Convert.ToInt64(value));
                break;
            case ShapeKind.Float:
                writer.WriteSingle((float)value);
                break;
            case ShapeKind.Double:
                writer.WriteDouble((double)value);
                break;
            case ShapeKind.String:
                writer.WriteString((string)value);
                break;
            case ShapeKind.Enum:
                EncodeEnumValue(writer, value, shape.EnumCode);
                break;
            case ShapeKind.DateTime:
                var date = (DateTime)value;
                writer.WriteInt64(date.Ticks);
                writer.WriteByte((byte)date.Kind);
                break;
            case ShapeKind.List:
            case ShapeKind.Array:
                var items = (IList)value;
                var element = shape.Element!;
                writer.WriteVarUInt((ulong)items.Count);
                foreach (var item in items) Encode(writer, item, element, depth + 1);
                break;
            case ShapeKind.Map:
                var map = (IDictionary)value;
                var keyShape = shape.Element!;
                var valueShape = shape.Value!;
                writer.WriteVarUInt((ulong)map.Count);
                // A Dictionary enumerates in insertion order as long as nothing was removed; that order is what we keep.
                foreach (DictionaryEntry pair in map)
                {
                    Encode(writer, pair.Key, keyShape, depth + 1);
                    Encode(writer, pair.Value, valueShape, depth + 1);
                }
                break;
            case ShapeKind.Record:
                writer.WriteVarUInt((ulong)shape.Members.Count);
                foreach (var member in shape.Members)
                {
                    writer.WriteString(member.Name);
                    var memberShape = TypeShape.Of(member.Type);
                    if (memberShape.Kind == ShapeKind.Unsupported)
                        throw new SaveTypeException("save field " + member.ClrName + ": " + memberShape.Error);
                    Encode(writer, member.GetValue(value), memberShape, depth + 1);
                }
                break;
        }
    }

    /// <summary>The tag a value of this kind is stored under; null for a kind that cannot be stored (a nullable is stored as its value).</summary>
    private static SaveTag? TagOf(ShapeKind kind) => kind switch
    {
        ShapeKind.Bool => SaveTag.Bool,
        ShapeKind.Byte => SaveTag.Byte,
        ShapeKind.Short => SaveTag.Short,
        ShapeKind.Int => SaveTag.Int,
        ShapeKind.Long => SaveTag.Long,
        ShapeKind.Float => SaveTag.Float,
        ShapeKind.Double => SaveTag.Double,
        ShapeKind.String => SaveTag.String,
        ShapeKind.Enum => SaveTag.Enum,
        ShapeKind.DateTime => SaveTag.DateTime,
        ShapeKind.List or ShapeKind.Array => SaveTag.List,
        ShapeKind.Map => SaveTag.Map,
        ShapeKind.Record => SaveTag.Record,
        _ => null,
    };

    /// <summary>Reads one value as the target type; throws <see cref="SaveTypeException"/> when it was stored as something that does not convert without loss.</summary>
    public static object? Decode(ref ByteReader reader, TypeShape target, List<string>? problems, int depth = 0)
    {
        if (depth > MaxDepth) throw new SaveFormatException("values nested too deeply");
        var tag = reader.ReadTag();
        return DecodeTagged(ref reader, tag, target, problems, depth);
    }

    private static object? DecodeTagged(ref ByteReader reader, SaveTag tag, TypeShape target, List<string>? problems, int depth)
    {
        if (tag == SaveTag.Null)
        {
            if (target.AcceptsNull) return null;
            throw new SaveTypeException("stored as null, read as " + target.Type.Name);
        }
        switch (target.Kind)
        {
            case ShapeKind.Nullable:
                return DecodeTagged(ref reader, tag, target.Element!, problems, depth);
            case ShapeKind.Bool:
                Expect(tag, SaveTag.Bool, target);
                return reader.ReadByte() switch
                {
                    0 => false,
                    1 => true,
                    _ => throw new SaveFormatException("bool byte out of range"),
                };
            case ShapeKind.Byte:
            case ShapeKind.Short:
            case ShapeKind.Int:
            case ShapeKind.Long:
                return ToInteger(ReadNumber(ref reader, tag, target), target.Kind, target);
            case ShapeKind.Float:
                return ToFloat(ReadNumber(ref reader, tag, target), target);
            case ShapeKind.Double:
                return ToDouble(ReadNumber(ref reader, tag, target), target);
            case ShapeKind.Enum:
                return ToEnum(ReadNumber(ref reader, tag, target), target);
            case ShapeKind.String:
                Expect(tag, SaveTag.String, target);
                return reader.ReadString();
            case ShapeKind.DateTime:
                Expect(tag, SaveTag.DateTime, target);
                var ticks = reader.ReadInt64();
                var kind = reader.ReadByte();
                if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks || kind > (byte)DateTimeKind.Local)
                    throw new SaveFormatException("date out of range");
                return new DateTime(ticks, (DateTimeKind)kind);
            case ShapeKind.List:
            case ShapeKind.Array:
                return DecodeList(ref reader, tag, target, problems, depth);
            case ShapeKind.Map:
                return DecodeMap(ref reader, tag, target, problems, depth);
            case ShapeKind.Record:
                return DecodeRecord(ref reader, tag, target, problems, depth);
            default:
                throw new SaveTypeException(target.Error ?? "the type " + target.Type.Name + " cannot be read");
        }
    }

    private static object DecodeList(ref ByteReader reader, SaveTag tag, TypeShape target, List<string>? problems, int depth)
    {
        Expect(tag, SaveTag.List, target);
        var count = reader.ReadCount();
        var element = target.Element!;
        if (element.Kind == ShapeKind.Unsupported) throw new SaveTypeException(element.Error ?? "unsupported element");
        if (target.Kind == ShapeKind.Array)
        {
            var array = Array.CreateInstance(element.Type, count);
            for (var i = 0; i < count; i++) array.SetValue(Decode(ref reader, element, problems, depth + 1), i);
            return array;
        }
        var list = (IList)Activator.CreateInstance(target.Type, count)!;
        for (var i = 0; i < count; i++) list.Add(Decode(ref reader, element, problems, depth + 1));
        return list;
    }

    private static object DecodeMap(ref ByteReader reader, SaveTag tag, TypeShape target, List<string>? problems, int depth)
    {
        Expect(tag, SaveTag.Map, target);
        var count = reader.ReadCount(2);
        var keyShape = target.Element!;
        var valueShape = target.Value!;
        if (keyShape.Kind == ShapeKind.Unsupported) throw new SaveTypeException(keyShape.Error ?? "unsupported key");
        if (valueShape.Kind == ShapeKind.Unsupported) throw new SaveTypeException(valueShape.Error ?? "unsupported value");
        var map = (IDictionary)Activator.CreateInstance(target.Type, count)!;
        for (var i = 0; i < count; i++)
        {
            var key = Decode(ref reader, keyShape, problems, depth + 1) ?? throw new SaveFormatException("map key is null");
            var value = Decode(ref reader, valueShape, problems, depth + 1);
            if (map.Contains(key)) throw new SaveFormatException("map key stored twice");
            map.Add(key, value);
        }
        return map;
    }

    private static object DecodeRecord(ref ByteReader reader, SaveTag tag, TypeShape target, List<string>? problems, int depth)
    {
        Expect(tag, SaveTag.Record, target);
        var count = reader.ReadCount(2);
        var record = target.CreateRecord();
        for (var i = 0; i < count; i++)
        {
            var name = reader.ReadString();
            var start = reader.Position;
            if (!target.MembersByName.TryGetValue(name, out var member))
            {
                // A member that the code no longer has: its value is dropped, the rest still loads.
                Skip(ref reader, depth + 1);
                continue;
            }
            try
            {
                member.SetValue(record, Decode(ref reader, TypeShape.Of(member.Type), problems, depth + 1));
            }
            catch (SaveTypeException e)
            {
                // One member that no longer converts keeps its constructor value instead of losing the whole record.
                problems?.Add(target.Type.Name + "." + name + ": " + e.Message);
                reader.Seek(start);
                Skip(ref reader, depth + 1);
            }
        }
        return record;
    }

    /// <summary>Steps over one tagged value without building it.</summary>
    public static void Skip(ref ByteReader reader, int depth = 0)
    {
        if (depth > MaxDepth) throw new SaveFormatException("values nested too deeply");
        var tag = reader.ReadTag();
        var width = FixedWidth(tag);
        if (width >= 0)
        {
            reader.ReadBytes(width);
            return;
        }
        switch (tag)
        {
            case SaveTag.String:
                reader.ReadBytes(reader.ReadCount());
                break;
            case SaveTag.Enum:
                Skip(ref reader, depth + 1);
                break;
            case SaveTag.List:
                var items = reader.ReadCount();
                for (var i = 0; i < items; i++) Skip(ref reader, depth + 1);
                break;
            case SaveTag.Map:
                var pairs = reader.ReadCount(2);
                for (var i = 0; i < pairs * 2; i++) Skip(ref reader, depth + 1);
                break;
            case SaveTag.Record:
                var members = reader.ReadCount(2);
                for (var i = 0; i < members; i++)
                {
                    reader.ReadBytes(reader.ReadCount());
                    Skip(ref reader, depth + 1);
                }
                break;
            default:
                throw new SaveFormatException("unknown type tag " + (byte)tag);
        }
    }

    private static void Expect(SaveTag tag, SaveTag expected, TypeShape target)
    {
        if (tag != expected) throw new SaveTypeException("stored as " + Describe(tag) + ", read as " + target.Type.Name);
    }

    private static string Describe(SaveTag tag) => Enum.IsDefined(tag) ? tag.ToString() : "tag " + (byte)tag;

    // --- numbers ---

    // An enum is stored as the tagged integer that holds its underlying type.
    private static void EncodeEnumValue(ByteWriter writer, object value, TypeCode code)
    {
        var tag = code switch
        {
            TypeCode.Byte => SaveTag.Byte,
            TypeCode.SByte or TypeCode.Int16 => SaveTag.Short,
            TypeCode.UInt16 or TypeCode.Int32 => SaveTag.Int,
            _ => SaveTag.Long,
        };
        writer.WriteTag(tag);
        WriteInteger(writer, tag, code == TypeCode.UInt64
            // Kept as its 64 bits; read back through the same reinterpretation.
            ? unchecked((long)Convert.ToUInt64(value))
            : Convert.ToInt64(value));
    }

    /// <summary>The integer after one of the four integer tags: the low bytes of its little-endian form, as many as the tag holds (the caller's value fits them).</summary>
    private static void WriteInteger(ByteWriter writer, SaveTag tag, long value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
        writer.WriteBytes(bytes[..FixedWidth(tag)]);
    }

    /// <summary>How many bytes follow a tag whose value has a fixed width; -1 for a tag whose value does not.</summary>
    private static int FixedWidth(SaveTag tag) => tag switch
    {
        SaveTag.Null => 0,
        SaveTag.Bool or SaveTag.Byte => 1,
        SaveTag.Short => 2,
        SaveTag.Int or SaveTag.Float => 4,
        SaveTag.Long or SaveTag.Double => 8,
        SaveTag.DateTime => 9,
        _ => -1,
    };

    /// <summary>A stored number, kept in the widest form of its own kind.</summary>
    // A stored float keeps its own bits in Single; widening it to double on the way could quiet a NaN.
    private readonly record struct Number(bool IsInteger, long Integer, double Real, float Single, SaveTag Tag);

    private static Number ReadNumber(ref ByteReader reader, SaveTag tag, TypeShape target)
    {
        switch (tag)
        {
            case SaveTag.Byte: return new Number(true, reader.ReadByte(), 0, 0, tag);
            case SaveTag.Short: return new Number(true, reader.ReadInt16(), 0, 0, tag);
            case SaveTag.Int: return new Number(true, reader.ReadInt32(), 0, 0, tag);
            case SaveTag.Long: return new Number(true, reader.ReadInt64(), 0, 0, tag);
            case SaveTag.Float:
                var single = reader.ReadSingle();
                return new Number(false, 0, single, single, tag);
            case SaveTag.Double: return new Number(false, 0, reader.ReadDouble(), 0, tag);
            case SaveTag.Enum:
                var inner = reader.ReadTag();
                if (inner is not (SaveTag.Byte or SaveTag.Short or SaveTag.Int or SaveTag.Long))
                    throw new SaveFormatException("enum without an integer");
                var number = ReadNumber(ref reader, inner, target);
                return number with { Tag = SaveTag.Enum };
            default:
                throw new SaveTypeException("stored as " + Describe(tag) + ", read as " + target.Type.Name);
        }
    }

    private static object ToInteger(Number n, ShapeKind kind, TypeShape target)
    {
        if (!n.IsInteger) throw new SaveTypeException("stored as " + n.Tag + ", read as " + target.Type.Name);
        var v = n.Integer;
        return kind switch
        {
            // Each arm boxed on its own: a common arm type would widen every result to long.
            ShapeKind.Byte when v is >= byte.MinValue and <= byte.MaxValue => (object)(byte)v,
            ShapeKind.Short when v is >= short.MinValue and <= short.MaxValue => (object)(short)v,
            ShapeKind.Int when v is >= int.MinValue and <= int.MaxValue => (object)(int)v,
            ShapeKind.Long => (object)v,
            _ => throw new SaveTypeException("stored " + n.Tag + " does not fit " + target.Type.Name),
        };
    }

    private static object ToFloat(Number n, TypeShape target)
    {
        if (n.IsInteger)
        {
            if (n.Tag == SaveTag.Enum || !IntegerFitsReal(n.Integer, (float)n.Integer))
                throw new SaveTypeException("stored " + n.Tag + " does not fit " + target.Type.Name);
            return (float)n.Integer;
        }
        if (n.Tag == SaveTag.Float) return n.Single;
        // A double is taken as a float only when the float holds exactly the same bits back.
        var f = (float)n.Real;
        if (BitConverter.DoubleToInt64Bits(f) != BitConverter.DoubleToInt64Bits(n.Real))
            throw new SaveTypeException("stored Double does not fit Single");
        return f;
    }

    private static object ToDouble(Number n, TypeShape target)
    {
        if (!n.IsInteger) return n.Real;
        if (n.Tag == SaveTag.Enum || !IntegerFitsReal(n.Integer, (double)n.Integer))
            throw new SaveTypeException("stored " + n.Tag + " does not fit " + target.Type.Name);
        return (double)n.Integer;
    }

    private static bool IntegerFitsReal(long value, double asReal) =>
        asReal >= -9.2233720368547758E18 && asReal < 9.2233720368547758E18 && (long)asReal == value;

    private static object ToEnum(Number n, TypeShape target)
    {
        if (!n.IsInteger) throw new SaveTypeException("stored as " + n.Tag + ", read as " + target.Type.Name);
        var v = n.Integer;
        var fits = target.EnumCode switch
        {
            TypeCode.Byte => v is >= byte.MinValue and <= byte.MaxValue,
            TypeCode.SByte => v is >= sbyte.MinValue and <= sbyte.MaxValue,
            TypeCode.Int16 => v is >= short.MinValue and <= short.MaxValue,
            TypeCode.UInt16 => v is >= ushort.MinValue and <= ushort.MaxValue,
            TypeCode.Int32 => v is >= int.MinValue and <= int.MaxValue,
            TypeCode.UInt32 => v is >= uint.MinValue and <= uint.MaxValue,
            _ => true,
        };
        if (!fits) throw new SaveTypeException("stored " + n.Tag + " does not fit " + target.Type.Name);
        return target.EnumCode == TypeCode.UInt64
            ? Enum.ToObject(target.Type, unchecked((ulong)v))
            : Enum.ToObject(target.Type, v);
    }
}
