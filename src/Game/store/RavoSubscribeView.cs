namespace RavoView;

/// <summary>The weekly subscription's offer popup, as far as its openers set it up.</summary>
public sealed class RavoSubscribeView : Behaviour
{
    /// <summary>Run when the popup is left by its back button.</summary>
    public Action? OnClickBackBtn;

    /// <summary>Run when the subscription was bought.</summary>
    public Action? OnSubscribeSucc;

    /// <summary>Starts the benefit animation.</summary>
    public void DoAnimation()
    {
    }
}
