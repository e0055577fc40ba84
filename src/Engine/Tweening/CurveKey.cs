namespace Engine.Tweening;

/// <summary>One key of an easing curve: a time, a value and the slopes on either side.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
