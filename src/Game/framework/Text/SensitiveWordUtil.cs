using System.Text;

namespace GameUtil;

/// <summary>Masks banned words in a player-chosen text, also when filler characters are put between their letters.</summary>
public sealed class SensitiveWordUtil
{
    private readonly WordGroup?[] MEMORYLEXICON = new WordGroup?[char.MaxValue + 1];
    private readonly List<string> illegalWords = new();
    private string dictionaryPath = "";
    private string sourctText = "";
    private int cursor;
    private int wordlenght;
    private int nextCursor;

    /// <summary>A filter with no words; set a path and call <see cref="LoadDictionary"/>, or give a list to <see cref="LoadWords"/>.</summary>
    public SensitiveWordUtil()
    {
    }

    /// <summary>A filter over the word list at that text-resource path, loaded at once.</summary>
    public SensitiveWordUtil(string dictionaryPath)
    {
        this.dictionaryPath = dictionaryPath ?? "";
        LoadDictionary();
    }

    /// <summary>Resource path of the word list ("Text/MinGanCi").</summary>
    public string DictionaryPath
    {
        get => dictionaryPath;
        set => dictionaryPath = value ?? "";
    }

    /// <summary>The text to filter.</summary>
    public string SourctText
    {
        get => sourctText;
        set => sourctText = value ?? "";
    }

    /// <summary>The masked pieces of the last filter, as they stood in the text, in the order found.</summary>
    public IReadOnlyList<string> IllegalWords => illegalWords;

    /// <summary>(Re)builds the word table from the resource at <see cref="DictionaryPath"/>; nothing when the path is empty.</summary>
    public void LoadDictionary()
    {
        if (dictionaryPath.Length == 0) return;
        var text = TextAssetLoader.Load(dictionaryPath);
        if (text == null)
        {
            Array.Clear(MEMORYLEXICON);
            Log.Error("sensitive-word list not found: " + dictionaryPath);
            return;
        }
        LoadWords(text);
    }

    /// <summary>(Re)builds the word table from a list of words separated by "|".</summary>
    public void LoadWords(string words)
    {
        Array.Clear(MEMORYLEXICON);
        var pieces = words.Split('|').Select(ToDBC).ToList();
        pieces.Sort((a, b) => string.Compare(a, b, StringComparison.InvariantCulture));
        for (var i = pieces.Count - 1; i > 0; i--)
            if (pieces[i] == pieces[i - 1]) pieces.RemoveAt(i);
        foreach (var piece in pieces)
        {
            if (piece.Length == 0) continue;
            var group = MEMORYLEXICON[piece[0]] ??= new WordGroup();
            group.Add(piece.Substring(1));
        }
    }

    /// <summary>The text with every banned word masked by the replacement character; the empty text gives the empty text.</summary>
    public string Filter(char replaceChar)
    {
        // Each call filters afresh, so a second call never hands back an unmasked text.
        cursor = 0;
        illegalWords.Clear();
        if (sourctText.Length == 0) return "";
        var normal = ToDBC(sourctText);
        var result = sourctText.ToCharArray();
        for (; cursor < normal.Length; cursor++)
        {
            var group = MEMORYLEXICON[normal[cursor]];
            if (group == null) continue;
            for (var i = 0; i < group.Count; i++)
            {
                var word = group.GetWord(i);
                if (word.Length == 0) wordlenght = 0;
                else if (!Matches(normal, word)) continue;
                for (var k = cursor; k <= cursor + wordlenght; k++) result[k] = replaceChar;
                illegalWords.Add(sourctText.Substring(cursor, wordlenght + 1));
                // Scanning goes on after the masked word; the longest word of the group has already had its chance.
                cursor += wordlenght;
                break;
            }
        }
        return new string(result);
    }

    /// <summary>Normalised copy: ideographic space to a blank, full-width forms to plain ones, lower case; positions are kept.</summary>
    public static string ToDBC(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var ch in text)
        {
            var c = ch;
            if (c == '\u3000') c = ' ';
            else if (c >= '\uFF01' && c <= '\uFF5E') c = (char)(c - 0xFEE0);
            sb.Append(char.ToLowerInvariant(c));
        }
        return sb.ToString();
    }

    // Whether the rest of a banned word follows the character at the cursor, filler allowed between letters.
    // Only a whole word counts: a text that ends part-way through one is left alone.
    private bool Matches(string text, string rest)
    {
        wordlenght = 0;
        nextCursor = cursor + 1;
        foreach (var wanted in rest)
        {
            while (nextCursor < text.Length && IsFiller(text[nextCursor])) nextCursor++;
            if (nextCursor >= text.Length || text[nextCursor] != wanted) return false;
            nextCursor++;
        }
        wordlenght = nextCursor - 1 - cursor;
        return true;
    }

    private static bool IsFiller(char c) => !(isCHS(c) || isNum(c) || isAlphabet(c));

    /// <summary>True for the common CJK ideographs.</summary>
    public static bool isCHS(char c) => c >= '\u4E00' && c <= '\u9FA5';

    /// <summary>True for the digits 0 to 9.</summary>
    public static bool isNum(char c) => c >= '0' && c <= '9';

    /// <summary>True for the ASCII letters.</summary>
    public static bool isAlphabet(char c) => c is >= 'A' and <= 'Z' or >= 'a' and <= 'z';
}
