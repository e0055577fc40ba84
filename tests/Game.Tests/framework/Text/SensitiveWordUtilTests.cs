/*
 * Checks a word filter that reads a list separated by bars and masks every listed word it finds in
 * a text. Matching ignores case and full-width letter forms, and it skips separators standing
 * inside a word. The helper loads the words and sets SourctText, and only then does Filter run,
 * returning the masked text and filling IllegalWords with the matches as they were written.
 */
using GameUtil;

namespace Game.Tests.Framework.Text;

public class SensitiveWordUtilTests
{
    private static SensitiveWordUtil Filter(string words, string text)
    {
        var f = new SensitiveWordUtil();
        f.LoadWords(words);
        f.SourctText = text;
        return f;
    }

    /// <summary>
    /// Separators between matched letters are masked too, so "a-b.c" gives five stars, but the "!"
    /// after a match stays. The longest word wins: with ab|abc, "abc" is masked whole. If the
    /// longer word fails, the shorter still counts, so "abx" gives "**x". Empty list entries are
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("abc", "xabcx", "x***x")]
    [InlineData("abc", "a-b.c", "*****")]
    [InlineData("abc", "a b c!", "*****!")]
    [InlineData("abc", "Abc", "***")]
    [InlineData("abc", "ＡＢＣ", "***")]
    [InlineData("ＡＢＣ", "abc", "***")]
    [InlineData("abc", "xab", "xab")]
    [InlineData("abc", "xab-", "xab-")]
    [InlineData("abc", "abd", "abd")]
    [InlineData("ab|abc", "abc", "***")]
    [InlineData("abc|ab", "abx ab", "**x **")]
    [InlineData("x", "axbx", "a*b*")]
    [InlineData("ab", "abab", "****")]
    [InlineData("ab||abc|", "zab", "z**")]
    [InlineData("", "anything", "anything")]
    [InlineData("坏蛋", "你坏-蛋", "你***")]
    public void MasksWholeBannedWords(string words, string text, string expected) =>
        Assert.Equal(expected, Filter(words, text).Filter('*'));

    [Fact]
    public void EmptyTextGivesEmptyTextAndFindsNothing()
    {
        var f = Filter("abc", "");
        Assert.Equal("", f.Filter('*'));
        Assert.Empty(f.IllegalWords);
    }

    [Fact]
    public void IllegalWordsKeepTheTextAsItStood()
    {
        var f = Filter("abc|x", "A-bC and X");
        Assert.Equal("**** and *", f.Filter('#').Replace('#', '*'));
        Assert.Equal(new[] { "A-bC", "X" }, f.IllegalWords);
    }

    [Fact]
    public void DuplicateWordsAreStoredOnce()
    {
        var f = Filter("abc|ABC|abc", "abc");
        f.Filter('*');
        // Three spellings of one word give one match, not three.
        Assert.Single(f.IllegalWords);
    }

    [Fact]
    public void FilteringTwiceGivesTheSameResult()
    {
        var f = Filter("abc", "abcabc");
        Assert.Equal("******", f.Filter('*'));
        Assert.Equal("******", f.Filter('*'));
        // The second run starts its list afresh: two matches, not four.
        Assert.Equal(2, f.IllegalWords.Count);
    }

    /// <summary>
    /// Each character maps to exactly one, so a match found in the normalised text has the same
    /// position in the source.
    /// </summary>
    [Fact]
    public void NormalisingKeepsPositions() =>
        Assert.Equal("a! b", SensitiveWordUtil.ToDBC("Ａ！\u3000B"));

    [Fact]
    public void ShippedListIsReadThroughTheLoader()
    {
        // The loader belongs to the run of the game: a fresh root gives this test its own.
        GameWorld.NewHost();
        Game.GameRoot.Current.Seams.TextResources = p => p == "Text/MinGanCi" ? "darn|heck" : null;
        var f = new SensitiveWordUtil("Text/MinGanCi") { SourctText = "Oh Heck" };
        Assert.Equal("Oh ****", f.Filter('*'));
    }

    [Fact]
    public void AssetFileHoldsTheList()
    {
        var root = Path.Combine(RepoRoot(), "assets");
        var text = TextAssetLoader.ReadFrom(root, "Text/MinGanCi");
        Assert.NotNull(text);
        var f = new SensitiveWordUtil();
        f.LoadWords(text!);
        // Matches are also made inside longer words, so an untouched "Grape" shows that no list
        // entry occurs within it.
        f.SourctText = "Oh d.a.m.n, Grape";
        Assert.Equal("Oh *******, Grape", f.Filter('*'));
        Assert.Null(TextAssetLoader.ReadFrom(root, "../README"));
    }

    private static string RepoRoot()
    {
        // Climbs from the test's output folder until the solution file is found; above the drive
        // root Parent is null, which ends the loop and leads to the exception.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "RavoMarket.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }
}
