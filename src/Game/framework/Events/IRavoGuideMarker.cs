namespace GameUtil;

/// <summary>A guide marker as the game opens it: a pressing hand over an element, for one guide key.</summary>
public interface IRavoGuideMarker
{
    /// <summary>Places the marker for a key over or in a rectangle.</summary>
    void Init(string key, RectTransform? rectTrans, bool isOnce, Vector3 offset, int rotation);
}
