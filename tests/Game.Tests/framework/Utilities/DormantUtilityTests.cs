/*
 * Checks four unrelated helpers: text encryption, an object that destroys itself after a delay, a
 * frame rate label and a small multiplication example. The two components need a HeadlessHost
 * created first and are then driven by stepped frames.
 */
using Engine;
using Engine.UI;
using GameUtil;

namespace Game.Tests.Framework.Utilities;

public class DormantUtilityTests
{
    [Fact]
    public void EncryptionRoundTripsAndRefusesAWrongKey()
    {
        var a = AESCrytography.AESEncrypt("offline bonus 42", "secret key");
        var b = AESCrytography.AESEncrypt("offline bonus 42", "secret key");
        // Equal text and key give different output each time, so encrypted texts can't be compared
        // to see whether their contents match.
        Assert.NotEqual(a, b);
        Assert.Equal("offline bonus 42", AESCrytography.AESDecrypt(a, "secret key"));
        // Failure is reported as null, both for a wrong key and for text that is not base64;
        // callers have to check for it.
        Assert.Null(AESCrytography.AESDecrypt(a, "other key"));
        Assert.Null(AESCrytography.AESDecrypt("not base64!", "secret key"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void EmptyInputsPassThrough(string? input)
    {
        Assert.Equal(input, AESCrytography.AESEncrypt(input, "k"));
        Assert.Equal(input, AESCrytography.AESDecrypt(input, "k"));
    }

    [Fact]
    public void SelfDestroyingObjectGoesAfterItsDelay()
    {
        var host = new HeadlessHost();
        var go = new GameObject("Puff");
        go.AddComponent<ObjectDestroySelf>().delay = 0.5f;
        host.Step(2, 0.25f);
        // Exactly 0.5 s have passed and the object is still there; it goes on the frame after.
        Assert.True(go.IsAlive);
        host.Step(1, 0.25f);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void FrameRateIsShownEveryHalfSecond()
    {
        var host = new HeadlessHost();
        var go = GameObject.CreateUI("Fps");
        var label = go.AddComponent<Engine.UI.Text>();
        var fps = go.AddComponent<FPSShow>();
        // 0.4 s is short of the first half second, so the label has not been written yet.
        host.Step(20, 0.02f);
        Assert.Equal("", label.Value);
        host.Step(20, 0.02f);
        // 25 frames of 20 ms in the first half second.
        Assert.Equal("FPS: 50.00", label.Value);
        // A range is used because steps of 0.02 don't add up exactly in floating point.
        Assert.InRange(fps.fps, 49.9f, 50.1f);
    }

    [Theory]
    [InlineData(3, 4, 12)]
    [InlineData(-2, 5, -10)]
    [InlineData(0, 9, 0)]
    public void ExampleMultiplies(int a, int b, int product) => Assert.Equal(product, new ScriptExample().CalculateTwoNumber(a, b));
}
