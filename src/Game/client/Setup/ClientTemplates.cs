namespace NuboClient;

/// <summary>Registers the server client's view templates: in debug builds the client debug page.</summary>
public static class ClientTemplates
{
    public static void Register()
    {
#if DEBUG
        NuboClientDebugTemplate.Register();
#endif
    }
}
