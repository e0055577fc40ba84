namespace RavoController;

/// <summary>Told when the goods in use of a bag's category change.</summary>
public delegate void UserInUseGoodsDidChangeDelegate();
