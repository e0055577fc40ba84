namespace DevServer;

/// <summary>Where the development server listens, keeps its data, and the salt it checks signatures with.</summary>
public sealed class DevServerOptions
{
    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; set; } = 8010;

    /// <summary>The SQLite file that keeps users, wallets, user data and scores across restarts.</summary>
    public string DatabasePath { get; set; } = "devserver.db";

    /// <summary>The salt shared with the game; the game's settings.json holds the same text under "nubo_api_salt".</summary>
    public string Salt { get; set; } = "";

    /// <summary>The remote configuration served with every sign-in.</summary>
    public string RemoteConfigPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "remote_config.json");

    /// <summary>The 16-character key the event routes decrypt with; the game's settings.json holds the same text under "zu_event_aes_key".</summary>
    public string EventKey { get; set; } = "";

    /// <summary>Tests script the event routes' faults here, per stream ("monetization", "behavior", "ad"); null records every upload.</summary>
    public Func<string, DevEventFault>? EventFaults { get; set; }

    /// <summary>How long a hanging event route waits before it answers.</summary>
    public TimeSpan HangFor { get; set; } = TimeSpan.FromSeconds(40);

    /// <summary>Writes one line per request to the console.</summary>
    public bool LogRequests { get; set; } = true;

    /// <summary>Reads the command line; null (after printing why) when it is not usable.</summary>
    public static DevServerOptions? Parse(string[] args, TextWriter error)
    {
        var o = new DevServerOptions
        {
            Salt = Environment.GetEnvironmentVariable("RAVO_DEV_SALT") ?? "", EventKey = Environment.GetEnvironmentVariable("RAVO_DEV_EVENT_KEY") ?? "",
        };
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(args[i] + " needs a value");
            try
            {
                switch (args[i])
                {
                    case "--port":
                        o.Port = int.Parse(Next(), System.Globalization.CultureInfo.InvariantCulture);
                        break;
                    case "--db":
                        o.DatabasePath = Next();
                        break;
                    case "--salt":
                        o.Salt = Next();
                        break;
                    case "--remote-config":
                        o.RemoteConfigPath = Next();
                        break;
                    case "--event-key":
                        o.EventKey = Next();
                        break;
                    case "--quiet":
                        o.LogRequests = false;
                        break;
                    default:
                        throw new ArgumentException("unknown option " + args[i]);
                }
            }
            catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
            {
                error.WriteLine(e.Message);
                return Usage(error);
            }
        }
        if (o.Salt.Length == 0)
        {
            error.WriteLine("no salt: set RAVO_DEV_SALT or pass --salt (the same text as nubo_api_salt in the game's settings.json)");
            return Usage(error);
        }
        if (o.EventKey.Length is not (0 or 16) || o.EventKey.Any(c => c is < ' ' or > '~'))
        {
            error.WriteLine("--event-key must be 16 plain ASCII characters (the same text as zu_event_aes_key in the game's settings.json)");
            return Usage(error);
        }
        if (o.Port is < 0 or > 65535)
        {
            error.WriteLine("--port must be 0 to 65535");
            return Usage(error);
        }
        return o;
    }

    private static DevServerOptions? Usage(TextWriter error)
    {
        error.WriteLine("usage: DevServer [--port N (8010)] [--db FILE (devserver.db)] [--salt TEXT | env RAVO_DEV_SALT] [--event-key KEY16 | env RAVO_DEV_EVENT_KEY] [--remote-config FILE] [--quiet]");
        return null;
    }
}
