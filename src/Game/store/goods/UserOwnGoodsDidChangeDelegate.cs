namespace RavoController;

/// <summary>Told when the owned goods of a bag's category change.</summary>
public delegate void UserOwnGoodsDidChangeDelegate();
