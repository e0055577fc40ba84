namespace NuboClient;

/// <summary>The rule of a game event.</summary>
public sealed class CurrentEventConfigRuleInfo
{
    public string? type;

    public string? message;
}
