namespace Corvane.GDPR;

/// <summary>Configuration of the consent dialog.</summary>
public sealed class GDPRModel
{
    public string? privacy_url;
}
