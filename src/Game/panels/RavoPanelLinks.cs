namespace RavoView;

/// <summary>
/// The two outside addresses of the player panels, as settings of the build (settings.json): the store page the
/// rate-us popup opens and the feedback address the settings panel writes to. A key that is absent gives the built-in
/// value; a key that is present is used as it stands.
/// </summary>
public static class RavoPanelLinks
{
    /// <summary>The application's identifier in the platform's store.</summary>
    public const string ApplicationIdentifier = "com.ravomarket.game";

    /// <summary>Settings key of the store page the rate-us popup opens; empty opens nothing.</summary>
    public const string StoreLinkKey = "rate_us_store_link";

    /// <summary>Settings key of the built-in feedback address, used when the remote configuration names none.</summary>
    public const string FeedbackAddressKey = "feedback_email";

    /// <summary>The store page when the settings name none.</summary>
    public const string DefaultStoreLink = "market://details?id=" + ApplicationIdentifier;

    /// <summary>The feedback address when the settings name none.</summary>
    public const string DefaultFeedbackAddress = "feedback@ravomarket.example";

    /// <summary>The store page of the settings, or the built-in one when the key is absent.</summary>
    public static string StoreLink() => GameSettings.Store.GetString(StoreLinkKey, DefaultStoreLink);

    /// <summary>The built-in feedback address: the setting when it is a safe address, else <see cref="DefaultFeedbackAddress"/>.</summary>
    public static string BuiltInFeedbackAddress()
    {
        var set = GameSettings.Store.GetString(FeedbackAddressKey, DefaultFeedbackAddress);
        if (IsSafeAddress(set)) return set;
        Log.Warn("settings: " + FeedbackAddressKey + " is not a usable mail address; the built-in one is used");
        return DefaultFeedbackAddress;
    }

    /// <summary>
    /// The feedback address to write to: the remote one when the configuration has one (an empty one counts), the
    /// built-in one otherwise, and the built-in one for a remote address that could change the mail link.
    /// </summary>
    public static string FeedbackAddress(string? remote)
    {
        if (remote == null) return BuiltInFeedbackAddress();
        if (IsSafeAddress(remote)) return remote;
        Log.Warn("remote configuration: the feedback address could change the mail link; the built-in one is used");
        return BuiltInFeedbackAddress();
    }

    /// <summary>
    /// True for a text that can stand as the address part of a mail link: nothing that starts the query ("?"), joins
    /// a field ("&amp;"), starts a fragment ("#") or an escape ("%"), and no blank or control character.
    /// </summary>
    public static bool IsSafeAddress(string address)
    {
        foreach (var c in address)
            if (c is '?' or '&' or '#' or '%' || char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        return true;
    }
}
