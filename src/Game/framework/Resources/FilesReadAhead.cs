using System.Collections.Concurrent;

namespace GameUtil;

/// <summary>
/// What the start-up warm-up read ahead on its own thread, by file, with the text each was made from. The game takes
/// such a thing once, and only while its file still holds that very text; otherwise it reads the file as always.
/// </summary>
internal sealed class FilesReadAhead<T> where T : class
{
    private readonly ConcurrentDictionary<string, (string Text, T Value)> _kept = new(StringComparer.Ordinal);

    /// <summary>Keeps <paramref name="value"/>, made from <paramref name="text"/> of <paramref name="file"/>, for the game to take; any thread.</summary>
    public void Keep(string file, string text, T value) => _kept[file] = (text, value);

    /// <summary>What was kept for <paramref name="file"/>, once, when the file still holds the text it was made from; else null.</summary>
    public T? Take(string file) =>
        _kept.TryRemove(file, out var ahead) && string.Equals(ahead.Text, TextOf(file), StringComparison.Ordinal) ? ahead.Value : null;

    /// <summary>The file's text, or null when it cannot be read (the caller's own read then says what is wrong).</summary>
    public static string? TextOf(string file)
    {
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
