namespace Engine.Storage;

/// <summary>Opening a stored file never stops the start: a file that cannot be read is logged and the store starts empty.</summary>
internal static class StoredFileOpening
{
    internal static void LoadOrStartEmpty(Action load, Action clear, string what)
    {
        try
        {
            load();
        }
        catch (Exception e)
        {
            Log.Exception(e, what + ": opening failed, starting empty");
            clear();
        }
    }
}
