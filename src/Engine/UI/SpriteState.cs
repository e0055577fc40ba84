using Engine.Rendering;

namespace Engine.UI;

/// <summary>The sprites a sprite-swap control shows per state; null keeps the normal sprite.</summary>
public readonly record struct SpriteState(Sprite? Highlighted = null, Sprite? Pressed = null, Sprite? Disabled = null);
