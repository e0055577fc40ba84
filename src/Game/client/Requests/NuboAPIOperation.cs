namespace NuboUnityNetwork;

/// <summary>A server operation: its method and its route (a path, with a query for some GETs), fixed when it is made.</summary>
public abstract class NuboAPIOperation
{
    protected NuboAPIOperation(string method, string route)
    {
        this.method = method;
        this.route = route;
    }

    /// <summary>"GET" or "POST".</summary>
    public string method { get; }

    /// <summary>The route below the base address; it begins with "/".</summary>
    public string route { get; }

    /// <summary>The path followed by the cached user's id, or "no_user_id" when there is none (an empty id stays empty).</summary>
    protected static string WithUserId(string path) => path + Escape(NuboClient.NuboUserInfoCache.Instance.CurrentUser.user_id ?? "no_user_id");

    /// <summary>The path followed by the cached user's id as it is, so without one the route ends with its "/".</summary>
    protected static string WithRawUserId(string path) => path + Escape(NuboClient.NuboUserInfoCache.Instance.CurrentUser.user_id ?? "");

    /// <summary>
    /// A value put into an address: escaped, so that text from outside cannot add a path segment, a parameter or a
    /// fragment. The server reads back the same value.
    /// </summary>
    protected static string Escape(string value) => Uri.EscapeDataString(value);
}
