namespace Corvane.GDPR;

/// <summary>The consent dialog's view: a privacy link, a confirm and a cancel button.</summary>
public sealed class GDPRDialog : Behaviour
{
    public Button? PrivacyLink;

    public Button? ConfirmBtn;

    public Button? CancelBtn;
}
