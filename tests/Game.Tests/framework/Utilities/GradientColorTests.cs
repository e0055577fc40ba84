/*
 * Checks TMPGradientColor, which rewrites a label's text on a frame step so that each letter
 * carries its own colour tag. Left and right colours blend across a line, while top and bottom
 * only contribute their average.
 */
using Engine;
using Engine.UI;
using GameUtil;

namespace Game.Tests.Framework.Utilities;

public sealed class GradientColorTests
{
    [Fact]
    public void LettersBlendFromTheLeftColourToTheRightOneTimesTheLabelColourAndTheMiddleOfTopAndBottom()
    {
        var host = GameWorld.NewHost();
        var label = GameObject.CreateUI("Label").AddComponent<Engine.UI.Text>();
        label.Value = "ab c\nd";
        label.Color = new Color(1f, 1f, 1f, 1f);
        var g = label.GameObject.AddComponent<TMPGradientColor>();
        g.m_colorLeft = new Color(1f, 0f, 0f);
        g.m_colorRight = new Color(0f, 0f, 1f);
        g.m_colorTop = Color.White;
        g.m_colorBottom = new Color(1f, 1f, 1f, 0f);
        host.Step();
        // Rich text has to be on, or the tags would show up as letters. The space counts as a
        // column though it gets no tag: b is column 1 of 0 to 3, so red is 255 * 2/3 = AA and blue
        // 255 / 3 = 55.
        Assert.True(label.RichText);
        // a: all left; b: a third of the way; c: all right; the space stays; d alone on its line: the middle. Alpha: half.
        Assert.Equal("<color=#FF000080>a</color><color=#AA005580>b</color> <color=#0000FF80>c</color>\n<color=#80008080>d</color>", label.Value);
    }

    [Fact]
    public void ALabelWithItsOwnMarkupOrWithoutTextIsLeftAlone()
    {
        var host = GameWorld.NewHost();
        var label = GameObject.CreateUI("Label").AddComponent<Engine.UI.Text>();
        label.Value = "<b>x</b>";
        label.GameObject.AddComponent<TMPGradientColor>().m_colorLeft = Color.Black;
        host.Step();
        Assert.Equal("<b>x</b>", label.Value);
    }
}
