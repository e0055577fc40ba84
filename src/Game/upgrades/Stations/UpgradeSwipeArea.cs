namespace RavoView;

/// <summary>The panel area that turns a horizontal swipe into a carousel step of its upgrade panel.</summary>
public sealed class UpgradeSwipeArea : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The panel the swipe steps.</summary>
    public RavoStationUpgradeView? View { get; set; }

    /// <summary>Remembers where the press started.</summary>
    public void OnPointerDown(PointerEventData data) => View?.OnRootDown(data.Position);

    /// <summary>Steps the carousel when the press moved far enough sideways.</summary>
    public void OnPointerUp(PointerEventData data) => View?.OnRootUp(data.Position);
}
