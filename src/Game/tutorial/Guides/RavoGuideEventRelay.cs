namespace RavoView;

/// <summary>Passes pointer down, up, exit and click on its element on to another object, as the same kind of event.</summary>
public sealed class RavoGuideEventRelay : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    /// <summary>The object that receives the passed-on events; null sends them nowhere.</summary>
    public GameObject? Target { get; set; }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData data) => ExecuteEventsHelper.Execute<IPointerDownHandler>(Target, data, static (h, d) => h.OnPointerDown(d));

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData data) => ExecuteEventsHelper.Execute<IPointerUpHandler>(Target, data, static (h, d) => h.OnPointerUp(d));

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData data) => ExecuteEventsHelper.Execute<IPointerExitHandler>(Target, data, static (h, d) => h.OnPointerExit(d));

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData data) => ExecuteEventsHelper.Execute<IPointerClickHandler>(Target, data, static (h, d) => h.OnPointerClick(d));
}
