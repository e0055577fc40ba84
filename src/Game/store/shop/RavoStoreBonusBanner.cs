namespace RavoView;

/// <summary>The store's purchase-bonus banner; the store shows it only while a purchase bonus is offered, which it never is.</summary>
public sealed class RavoStoreBonusBanner : Behaviour
{
    /// <summary>The banner's title.</summary>
    public Text? Title;
}
