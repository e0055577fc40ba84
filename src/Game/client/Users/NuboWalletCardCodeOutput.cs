namespace NuboClient;

/// <summary>Reply of a card-code request: the card's seven members.</summary>
public sealed class NuboWalletCardCodeOutput : NuboWalletCardItem
{
}
