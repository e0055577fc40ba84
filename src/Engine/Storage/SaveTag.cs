namespace Engine.Storage;

/// <summary>The type tag written in front of every encoded value. The numbers are part of the file format: never renumber.</summary>
internal enum SaveTag : byte
{
    Null = 0,
    Bool = 1,
    Byte = 2,
    Short = 3,
    Int = 4,
    Long = 5,
    Float = 6,
    Double = 7,
    String = 8,
    Enum = 9,
    DateTime = 10,
    List = 11,
    Map = 12,
    Record = 13,
}
