namespace Engine.Storage;

/// <summary>Raised inside the codec when bytes do not form a valid value; never leaves the storage classes.</summary>
internal sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message) : base(message)
    {
    }
}
