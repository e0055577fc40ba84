namespace RavoGameData;

/// <summary>Boost prop kind; the value is its income multiplier.</summary>
public enum TypeOfProp
{
    /// <summary>InstantCash.</summary>
    InstantCash = 0,
    /// <summary>X2Prop.</summary>
    X2Prop = 2,
    /// <summary>X4Prop.</summary>
    X4Prop = 4,
    /// <summary>X10Prop.</summary>
    X10Prop = 10,
    /// <summary>X20Prop.</summary>
    X20Prop = 20,
    /// <summary>X50Prop.</summary>
    X50Prop = 50,
    /// <summary>X100Prop.</summary>
    X100Prop = 100,
    /// <summary>X500Prop.</summary>
    X500Prop = 500,
    /// <summary>X1000Prop.</summary>
    X1000Prop = 1000,
}
