using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Storage;

/// <summary>How one CLR type is stored: its kind plus the parts the codec needs (element, key and value types, record members).</summary>
internal sealed class TypeShape
{
    private static readonly ConcurrentDictionary<Type, TypeShape> Cache = new();

    private TypeShape(Type type, ShapeKind kind)
    {
        Type = type;
        Kind = kind;
    }

    public Type Type { get; }

    public ShapeKind Kind { get; }

    /// <summary>Why the type cannot be stored, for the log.</summary>
    public string? Error { get; private init; }

    /// <summary>The element type of a list or array, the inner type of a nullable value, the key type of a map.</summary>
    public Type? ElementType { get; private init; }

    /// <summary>The value type of a map.</summary>
    public Type? ValueType { get; private init; }

    /// <summary>The underlying integer type of an enum.</summary>
    public TypeCode EnumCode { get; private init; }

    public IReadOnlyList<RecordMember> Members { get; private init; } = System.Array.Empty<RecordMember>();

    public IReadOnlyDictionary<string, RecordMember> MembersByName { get; private init; } = new Dictionary<string, RecordMember>();

    /// <summary>True when a stored null can be read back as this type.</summary>
    public bool AcceptsNull => Kind == ShapeKind.Nullable || !Type.IsValueType;

    public TypeShape? Element => ElementType == null ? null : Of(ElementType);

    public TypeShape? Value => ValueType == null ? null : Of(ValueType);

    // Shapes are built lazily per type and never hold other shapes directly, so a record that
    // contains a list of itself does not recurse while its shape is being made.
    public static TypeShape Of(Type type) => Cache.GetOrAdd(type, Build);

    public object CreateRecord() => Activator.CreateInstance(Type, nonPublic: true)
        ?? throw new SaveTypeException("could not create " + Type.Name);

    private static TypeShape Build(Type type)
    {
        if (type == typeof(bool)) return new TypeShape(type, ShapeKind.Bool);
        if (type == typeof(byte)) return new TypeShape(type, ShapeKind.Byte);
        if (type == typeof(short)) return new TypeShape(type, ShapeKind.Short);
        if (type == typeof(int)) return new TypeShape(type, ShapeKind.Int);
        if (type == typeof(long)) return new TypeShape(type, ShapeKind.Long);
        if (type == typeof(float)) return new TypeShape(type, ShapeKind.Float);
        if (type == typeof(double)) return new TypeShape(type, ShapeKind.Double);
        if (type == typeof(string)) return new TypeShape(type, ShapeKind.String);
        if (type == typeof(DateTime)) return new TypeShape(type, ShapeKind.DateTime);
        if (type.IsEnum)
            return new TypeShape(type, ShapeKind.Enum) { EnumCode = Type.GetTypeCode(Enum.GetUnderlyingType(type)) };

        var nullableInner = Nullable.GetUnderlyingType(type);
        if (nullableInner != null) return new TypeShape(type, ShapeKind.Nullable) { ElementType = nullableInner };

        if (type.IsArray)
        {
            if (type.GetArrayRank() != 1) return Unsupported(type, "only one-dimensional arrays can be stored");
            return new TypeShape(type, ShapeKind.Array) { ElementType = type.GetElementType() };
        }

        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var args = type.GetGenericArguments();
            if (definition == typeof(List<>)) return new TypeShape(type, ShapeKind.List) { ElementType = args[0] };
            if (definition == typeof(Dictionary<,>))
                return new TypeShape(type, ShapeKind.Map) { ElementType = args[0], ValueType = args[1] };
        }

        return BuildRecord(type);
    }

    private static TypeShape BuildRecord(Type type)
    {
        if (type.IsPrimitive || type.IsPointer || type.IsAbstract || type.IsInterface || type.ContainsGenericParameters)
            return Unsupported(type, "the type " + type.Name + " cannot be stored");
        if (!type.IsValueType && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) == null)
            return Unsupported(type, "the record " + type.Name + " has no parameterless constructor");

        var members = new List<RecordMember>();
        var byName = new Dictionary<string, RecordMember>(StringComparer.Ordinal);
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Base classes first, so a record's members are written in a stable, readable order.
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Insert(0, t);
        foreach (var t in chain)
        {
            foreach (var field in t.GetFields(flags))
            {
                var attribute = field.GetCustomAttribute<SaveFieldAttribute>();
                if (attribute == null) continue;
                var error = Add(new RecordMember(attribute.Name, field));
                if (error != null) return Unsupported(type, error);
            }
            foreach (var property in t.GetProperties(flags))
            {
                var attribute = property.GetCustomAttribute<SaveFieldAttribute>();
                if (attribute == null) continue;
                if (property.GetMethod == null || property.SetMethod == null || property.GetIndexParameters().Length > 0)
                    return Unsupported(type, "the save field " + t.Name + "." + property.Name + " needs a getter and a setter");
                var error = Add(new RecordMember(attribute.Name, property));
                if (error != null) return Unsupported(type, error);
            }
        }
        if (members.Count == 0) return Unsupported(type, "the type " + type.Name + " has no [SaveField] members");
        return new TypeShape(type, ShapeKind.Record) { Members = members, MembersByName = byName };

        string? Add(RecordMember member)
        {
            if (string.IsNullOrEmpty(member.Name)) return "the save field " + member.ClrName + " has an empty name";
            if (!byName.TryAdd(member.Name, member))
                return "the record " + type.Name + " uses the save field name \"" + member.Name + "\" twice";
            members.Add(member);
            return null;
        }
    }

    private static TypeShape Unsupported(Type type, string error) => new(type, ShapeKind.Unsupported) { Error = error };
}
