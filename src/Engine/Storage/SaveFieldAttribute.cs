namespace Engine.Storage;

/// <summary>Marks a persisted member of a save record with a stable name that does not change when the code is renamed.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class SaveFieldAttribute : Attribute
{
    public SaveFieldAttribute(string name) => Name = name;

    public string Name { get; }
}
