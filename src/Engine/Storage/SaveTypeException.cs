namespace Engine.Storage;

/// <summary>Raised inside the codec when a value cannot be stored, or cannot be read as the requested type; never leaves the storage classes.</summary>
internal sealed class SaveTypeException : Exception
{
    public SaveTypeException(string message) : base(message)
    {
    }
}
