namespace RavoView;

/// <summary>The picture of a store pack, read by the store's detail view.</summary>
public sealed class RavoPackageContent : Behaviour
{
    /// <summary>The pack picture.</summary>
    public Image? m_PackageImg;

    /// <summary>The pack picture's sprite, or null.</summary>
    public Sprite? GetPackageSprite() => m_PackageImg?.Sprite;
}
