/*
 * Checks the two filters in front of the system's link opener: which feedback address is accepted
 * and which links are opened. The remote address is tried first, then the setting, then the
 * built-in constant, and a value that could alter the mail link is passed over. Links are tried
 * against a launcher that only records them.
 */
using GameUtil;
using RavoView;

namespace Game.Tests.Panels;

public sealed class PanelLinksTests
{
    private const string BuiltIn = RavoPanelLinks.DefaultFeedbackAddress;

    /// <summary>
    /// Null and empty differ: null falls back to the built-in address, while an empty one is used
    /// as it is. A plus sign is accepted; characters with a meaning in links, blanks and control
    /// characters lead to the fallback.
    /// </summary>
    [Theory]
    [InlineData(null, BuiltIn)]
    [InlineData("", "")]
    [InlineData("help@ravo.example", "help@ravo.example")]
    [InlineData("ann+games@ravo.example", "ann+games@ravo.example")]
    [InlineData("a@b.example?cc=x@y.example", BuiltIn)]
    [InlineData("a@b.example&body=hi", BuiltIn)]
    [InlineData("a@b.example#top", BuiltIn)]
    [InlineData("a%40b.example", BuiltIn)]
    [InlineData("a @b.example", BuiltIn)]
    [InlineData("a@b.example\n", BuiltIn)]
    [InlineData("a@b\u0007.example", BuiltIn)]
    [InlineData("a@b.example\u00a0", BuiltIn)]
    public void TheRemoteAddressIsUsedOnlyWhenItCannotChangeTheLink(string? remote, string used)
    {
        using var w = new GameWorld();
        Assert.Equal(used, RavoPanelLinks.FeedbackAddress(remote));
    }

    [Theory]
    [InlineData(null, BuiltIn)]
    [InlineData("desk@ravo.example", "desk@ravo.example")]
    [InlineData("", "")]
    [InlineData("x@y.example?subject=spam", BuiltIn)]
    public void TheBuiltInAddressIsASettingThatIsCheckedToo(string? setting, string used)
    {
        using var w = new GameWorld();
        // The null row writes no setting and so shows the default.
        if (setting != null) GameSettings.SetString(RavoPanelLinks.FeedbackAddressKey, setting);
        Assert.Equal(used, RavoPanelLinks.FeedbackAddress(null));
        // A missing remote address and a rejected one end at the same result.
        Assert.Equal(used, RavoPanelLinks.FeedbackAddress("bad?address"));
    }

    [Theory]
    [InlineData("mailto:a@b.example?subject=x", true)]
    [InlineData("market://details?id=com.ravomarket.game", true)]
    [InlineData("https://store.example/app", true)]
    [InlineData("", false)]
    [InlineData("-e", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://a.example/ b", false)]
    [InlineData("https://a.example/\nb", false)]
    public void OnlyLinksWithTheGamesSchemesReachTheOpener(string link, bool opens)
    {
        using var w = new GameWorld();
        var opened = new List<string>();
        Game.GameRoot.Current.Seams.LinkLauncher = l =>
        {
            opened.Add(l);
            return true;
        };
        Assert.Equal(opens, RavoLinkOpener.Open(link, "test"));
        // A refused link must not reach the launcher; an accepted one arrives once and unchanged.
        Assert.Equal(opens ? new[] { link } : Array.Empty<string>(), opened);
    }
}
