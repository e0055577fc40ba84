/*
 * Gives SaveCodec one way to read and write a record's member, whether a field or a property. Each
 * constructor sets just one of the two reflection handles, and the accessors pick whichever is not
 * null.
 */
using System.Reflection;

namespace Engine.Storage;

/// <summary>One persisted member of a save record: its stable name, declared type and reflective accessors.</summary>
internal sealed class RecordMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public RecordMember(string name, FieldInfo field)
    {
        Name = name;
        _field = field;
        Type = field.FieldType;
        ClrName = field.DeclaringType?.Name + "." + field.Name;
    }

    public RecordMember(string name, PropertyInfo property)
    {
        Name = name;
        _property = property;
        Type = property.PropertyType;
        ClrName = property.DeclaringType?.Name + "." + property.Name;
    }

    /// <summary>
    /// Written into the save and looked up on load, so changing it makes older saves' values for
    /// this member be skipped.
    /// </summary>
    public string Name { get; }

    public string ClrName { get; }

    public Type Type { get; }

    public object? GetValue(object owner) => _field != null ? _field.GetValue(owner) : _property!.GetValue(owner);

    public void SetValue(object owner, object? value)
    {
        if (_field != null) _field.SetValue(owner, value);
        else _property!.SetValue(owner, value);
    }
}
