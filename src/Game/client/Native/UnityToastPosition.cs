namespace NuboUnityToast;

/// <summary>Where a toast or the busy indicator shows.</summary>
public enum UnityToastPosition
{
    Top = 0,
    Center = 1,
    Bottom = 2,
}
