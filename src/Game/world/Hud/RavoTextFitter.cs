namespace RavoView;

/// <summary>
/// Keeps a label's text on one line inside its rectangle: a text too long for it is drawn in smaller letters, down to a
/// least size, instead of wrapping somewhere in the middle of a phrase. Only a text too long even at the least size wraps.
/// </summary>
public sealed class RavoTextFitter : Behaviour
{
    /// <summary>The letters' size when the text fits.</summary>
    public float FullFontSize { get; set; } = 30f;

    /// <summary>The smallest size the letters shrink to.</summary>
    public float MinFontSize { get; set; } = 20f;

    private Text? _text;
    private string? _fitted;
    private float _fittedWidth;

    /// <summary>Fits the text now; it is fitted again whenever it or the room for it changes.</summary>
    public void Fit()
    {
        _text ??= GetComponent<Text>();
        if (_text == null) return;
        var room = _text.RectTransform.Width;
        _fitted = _text.Value;
        _fittedWidth = room;
        _text.WordWrap = false;
        _text.FontSize = FullFontSize;
        var width = _text.PreferredWidth;
        if (room <= 0 || width <= room) return;
        var size = MathF.Floor(FullFontSize * room / width);
        if (size >= MinFontSize)
        {
            _text.FontSize = size;
            return;
        }
        _text.FontSize = MinFontSize;
        _text.WordWrap = true;
    }

    protected override void LateUpdate()
    {
        _text ??= GetComponent<Text>();
        if (_text != null && (!ReferenceEquals(_text.Value, _fitted) || _text.RectTransform.Width != _fittedWidth)) Fit();
    }
}
