namespace NuboClient;

/// <summary>The season of a game event.</summary>
public sealed class CurrentEventConfigSeasonInfo
{
    public string? id;

    public string? title1;

    public string? title2;
}
