/*
 * Checks the mail link the settings view builds for feedback and how it is handed to the system.
 * The address comes from the remote configuration and the body from the signed-in user and the
 * device, so the cases fill those caches before calling FeedbackLink. The last case swaps the link
 * launcher for one that records and throws.
 */
using Engine;
using GameUtil;
using NuboClient;
using RavoView;

namespace Game.Tests.Panels;

public sealed class FeedbackTests
{
    private const string BuiltIn = RavoPanelLinks.DefaultFeedbackAddress;

    [Fact]
    public void TheLinkCarriesTheGameTheVersionAndTheDeviceEscapedWithBlanksAsPercent20()
    {
        using var w = new GameWorld();
        NuboConfigCache.Instance.RemoteConfig.misc_config!.feedback_email = "help@ravo.example";
        var link = RavoSettingView.FeedbackLink();
        Assert.StartsWith("mailto:help@ravo.example?subject=Feedback%20for%20Ravo%20Market" + Game.GameInfo.Version + "&body=", link);
        // Mail links take a plus sign literally, so a blank must be written as %20.
        Assert.DoesNotContain("+", link, StringComparison.Ordinal);
        Assert.DoesNotContain(" ", link, StringComparison.Ordinal);
        // The 6 is the length of the &body= marker itself.
        var body = Uri.UnescapeDataString(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.StartsWith("Please write your own message here.\n\n\n\n\nUser ID: Anonymous\nOs version: ", body);
        Assert.Contains("\nDevice Model: ", body);
        Assert.EndsWith("\nDevice Resolution: 1080*1920", body);
        Assert.True(RavoLinkOpener.IsOpenable(link));
    }

    [Fact]
    public void ASignedInPlayersIdIsInTheBodyAndAnEmptyAddressLeavesTheLinkWithoutOne()
    {
        using var w = new GameWorld();
        // The id holds a blank and an ampersand on purpose: left unescaped, the ampersand would
        // end the body and start another field.
        NuboUserInfoCache.Instance.ReloadUser(new NuboUser { user_id = "ravo_77 a&b" }, -1);
        NuboConfigCache.Instance.RemoteConfig.misc_config!.feedback_email = "";
        var link = RavoSettingView.FeedbackLink();
        Assert.StartsWith("mailto:?subject=", link);
        Assert.Contains("User%20ID%3a%20ravo_77%20a%26b%0a", link, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void TheFeedbackButtonHandsTheLinkToTheOpenerOnceAndAFailingOpenerIsOnlyLogged()
    {
        using var w = new GameWorld();
        var opened = new List<string>();
        Game.GameRoot.Current.Seams.LinkLauncher = link =>
        {
            // Noted before the throw, so a single entry shows that a failed attempt is not
            // repeated.
            opened.Add(link);
            throw new InvalidOperationException("no opener here");
        };
        var view = new GameObject("Settings").AddComponent<RavoSettingView>();
        view.SendEmail();
        Assert.StartsWith("mailto:" + BuiltIn + "?subject=", Assert.Single(opened));
        Assert.Equal(1, w.Logs.Count("feedback mail: the system's opener failed"));
    }
}
