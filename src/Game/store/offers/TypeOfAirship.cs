namespace RavoView;

/// <summary>The airship's two schedules.</summary>
public enum TypeOfAirship
{
    SceneOne = 0,
    SceneTwo = 1,
}
