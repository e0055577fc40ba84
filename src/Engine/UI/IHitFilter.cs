using System.Numerics;

namespace Engine.UI;

/// <summary>Lets a component decide, per touch point, whether its graphic takes the touch or lets it fall through.</summary>
public interface IHitFilter
{
    /// <summary>True when the graphic on this object catches a touch at the screen point.</summary>
    bool IsHitValid(Vector2 screenPoint);
}
