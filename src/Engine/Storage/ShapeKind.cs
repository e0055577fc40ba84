namespace Engine.Storage;

/// <summary>What the codec knows how to do with a CLR type.</summary>
internal enum ShapeKind
{
    Unsupported,
    Bool,
    Byte,
    Short,
    Int,
    Long,
    Float,
    Double,
    String,
    Enum,
    DateTime,
    Nullable,
    List,
    Array,
    Map,
    Record,
}
