/*
 * Checks hex colour parsing, a container that resizes to fit its children, and the safe area
 * insets. The view fixture's host is built for each test, so the safe area one test sets on its
 * screen does not reach the next.
 */
using System.Numerics;
using Engine;
using GameUtil;
using RavoView;

namespace Game.Tests.Framework.Utilities;

public class LayoutUtilTests
{
    private readonly HeadlessHost _host = ViewFixture.NewHost();

    /// <summary>
    /// Six digits give full alpha, eight digits carry alpha in the last two, and either letter case
    /// is accepted.
    /// </summary>
    [Theory]
    [InlineData("#ffffff00", 1f, 1f, 1f, 0f)]
    [InlineData("#FFDC54", 1f, 220 / 255f, 84 / 255f, 1f)]
    [InlineData("#b2fbff", 178 / 255f, 251 / 255f, 1f, 1f)]
    public void HexTextsBecomeColours(string hex, float r, float g, float b, float a)
    {
        var c = ColorUtil.HexToColor(hex);
        Assert.Equal(new Color(r, g, b, a), c);
    }

    [Fact]
    public void ResizeWrapsTheChildrenAndKeepsThemInPlace()
    {
        var content = new GameObject("Content", null, rect: true).AddComponent<ChildControlContentSize>();
        var a = GameObject.CreateUI("A", content.Transform).RectTransform;
        a.Place(new Vector2(0.5f, 0.5f), new Vector2(-2, 0), new Vector2(2, 2));
        var b = GameObject.CreateUI("B", content.Transform).RectTransform;
        b.Place(new Vector2(0.5f, 0.5f), new Vector2(4, 1), new Vector2(2, 2));
        var before = new[] { a.Position, b.Position };
        // A spans -3 to -1 and B spans 3 to 5 across, so the content becomes 8 wide with its
        // centre at 1.
        content.Resize();
        Assert.Equal(8f, content.RectTransform.SizeDelta.X, 4);
        Assert.Equal(1f, content.RectTransform.Position.X, 4);
        // The content itself moved to 1, so unchanged world positions mean the children were
        // offset to make up for it.
        Assert.Equal(before, new[] { a.Position, b.Position });
        Assert.Same(content.Transform, a.Parent);
    }

    [Fact]
    public void ResizeWithoutChildrenTakesTheMinimum()
    {
        var content = new GameObject("Content", null, rect: true).AddComponent<ChildControlContentSize>();
        // Moved off the origin first, so that the reset to zero is visible.
        content.Transform.LocalPosition = new Vector3(5, 5, 0);
        content.Resize(new Vector2(300, 200));
        Assert.Equal(new Vector2(300, 200), content.RectTransform.SizeDelta);
        Assert.Equal(Vector3.Zero, content.Transform.LocalPosition);
    }

    [Fact]
    public void SafeAreaInsetsAreZeroWithoutANotchAndReadingThemCreatesNoLoadingView()
    {
        Assert.Equal(0f, SafeAreaUtil.TopSafeAreaHeight);
        Assert.Equal(0f, SafeAreaUtil.BottomSafeAreaHeight);
        Assert.False(SafeAreaUtil.VerticalSafeAreaIsPresent);
        // Checked after the insets are read, because reading them must not create the view as a
        // side effect.
        Assert.False(RavoLoadingView.HasInstance);
        Assert.Null(GameObject.FindObjectOfType<RavoLoadingView>(true));
    }

    [Fact]
    public void ANotchedScreenGivesInsetsInUiUnits()
    {
        // The area starts 60 above the bottom and is 1760 high, which leaves 1920 - 60 - 1760 =
        // 100 at the top.
        _host.Runtime.Screen.SafeArea = new Rect(0, 60, 1080, 1920 - 60 - 100);
        Assert.Equal(100f, SafeAreaUtil.TopSafeAreaHeight, 3);
        Assert.Equal(60f, SafeAreaUtil.BottomSafeAreaHeight, 3);
    }
}
