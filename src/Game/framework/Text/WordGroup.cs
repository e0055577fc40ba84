namespace GameUtil;

/// <summary>The banned words that share one first character, each stored without it, longest first.</summary>
public sealed class WordGroup
{
    private readonly List<string> groupList = new();

    /// <summary>Number of words in the group.</summary>
    public int Count => groupList.Count;

    /// <summary>Adds a word remainder; longer ones come first so a longer banned word is masked whole before a shorter one matches.</summary>
    public void Add(string word)
    {
        var at = groupList.Count;
        while (at > 0 && groupList[at - 1].Length < word.Length) at--;
        groupList.Insert(at, word);
    }

    /// <summary>The word remainder at that index.</summary>
    public string GetWord(int index) => groupList[index];
}
