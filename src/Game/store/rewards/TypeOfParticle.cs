namespace RavoView;

/// <summary>The burst behind a reward popup's icon.</summary>
public enum TypeOfParticle
{
    /// <summary>No new burst.</summary>
    None = 0,

    /// <summary>The prop burst.</summary>
    Prop = 1,
}
