using RavoView;

namespace GameUtil;

/// <summary>The screen's safe-area insets in UI units; the vertical switch is off on every device.</summary>
public static class SafeAreaUtil
{
    /// <summary>The screen's safe area, in pixels.</summary>
    public static Rect SafeArea => Runtime.Current.Screen.SafeArea;

    /// <summary>The whole screen, in pixels.</summary>
    public static Rect ScreenRect => new(0, 0, Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);

    /// <summary>Safe area of one notched phone model (never read).</summary>
    public static Rect IPhoneXSafeArea => new(0, 102, 1125, 2202);

    /// <summary>Screen of one notched phone model (never read).</summary>
    public static Rect IPhoneXScreenRect => new(0, 0, 1125, 2436);

    /// <summary>Whether views add the vertical insets: never.</summary>
    public static bool VerticalSafeAreaIsPresent => false;

    /// <summary>The top inset in UI units.</summary>
    public static float TopSafeAreaHeight => UnitsPerPixel() * (ScreenRect.YMax - SafeArea.YMax);

    /// <summary>The bottom inset in UI units.</summary>
    public static float BottomSafeAreaHeight => UnitsPerPixel() * (SafeArea.YMin - ScreenRect.YMin);

    // The loading view fills the screen, so its height is the screen height in UI units. Reading the insets
    // must not create that view: without one, the same factor comes from the design resolution (match width).
    private static float UnitsPerPixel()
    {
        var screen = Runtime.Current.Screen;
        if (screen.Height <= 0) return 0f;
        if (RavoLoadingView.HasInstance && RavoLoadingView.Instance.Transform is RectTransform rt && rt.Height > 0f)
            return rt.Height / screen.Height;
        var design = WindowManager.GetDesignResolution();
        if (design.X <= 0f || screen.Width <= 0) return 1f;
        var scale = screen.Width / design.X;
        return 1f / scale;
    }
}
