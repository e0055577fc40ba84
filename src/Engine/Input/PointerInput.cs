using System.Numerics;

namespace Engine;

/// <summary>One raw pointer event in screen units (origin at the bottom left, y up).</summary>
public readonly record struct PointerInput(PointerAction Action, Vector2 Position, float ScrollDelta = 0f);
