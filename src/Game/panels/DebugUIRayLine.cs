namespace RavoView;

/// <summary>A marker component of development scenes; it does nothing.</summary>
public sealed class DebugUIRayLine : Behaviour
{
}
