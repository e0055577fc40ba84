namespace Engine.Storage;

/// <summary>Marks a persisted member of a save record with a stable name that does not change when the code is renamed.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class SaveFieldAttribute : Attribute
{
    /// <summary>Marks the member as persisted under the given stable name.</summary>
    public SaveFieldAttribute(string name) => Name = name;

    /// <summary>The name the member's value is stored under inside its record.</summary>
    public string Name { get; }
}
