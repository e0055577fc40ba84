using System.Numerics;

namespace Engine.UI;

/// <summary>Lets a component decide, per touch point, whether its graphic takes the touch or lets it fall through.</summary>
public interface IHitFilter
{
    bool IsHitValid(Vector2 screenPoint);
}
