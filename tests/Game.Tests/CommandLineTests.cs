namespace Game.Tests;

public class CommandLineTests
{
    [Fact]
    public void ParsesEveryOption()
    {
        var cl = CommandLine.Parse(new[] { "--data-dir", "d", "--window", "720x1280", "--frames", "120", "--screenshot", "s.png", "--font", "f.ttf", "--msaa" }, out var error);
        Assert.Null(error);
        Assert.NotNull(cl);
        Assert.Equal("d", cl!.DataDir);
        Assert.Equal((720, 1280), (cl.WindowWidth, cl.WindowHeight));
        Assert.Equal(120, cl.Frames);
        Assert.Equal("s.png", cl.Screenshot);
        Assert.Equal("f.ttf", cl.Font);
        Assert.True(cl.Msaa);
    }

    [Fact]
    public void DefaultsToAPortraitWindowThatRunsUntilClosed()
    {
        var cl = CommandLine.Parse(Array.Empty<string>(), out _)!;
        Assert.Equal((540, 960, 0), (cl.WindowWidth, cl.WindowHeight, cl.Frames));
        Assert.Null(cl.DataDir);
        Assert.False(cl.Msaa);
    }

    [Theory]
    [InlineData("--window", "540")]
    [InlineData("--window", "0x960")]
    [InlineData("--window", "-5x9")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "+5")]
    [InlineData("--bogus", "1")]
    [InlineData("--data-dir", "")]
    public void RejectsBadArgumentsWithAReason(string option, string value)
    {
        Assert.Null(CommandLine.Parse(new[] { option, value }, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void AnOptionWithoutItsValueIsRejected()
    {
        Assert.Null(CommandLine.Parse(new[] { "--frames" }, out var error));
        Assert.Contains("needs a value", error);
    }

    [Fact]
    public void AScreenshotNeedsAFrameLimit()
    {
        Assert.Null(CommandLine.Parse(new[] { "--screenshot", "a.png" }, out var error));
        Assert.Contains("--frames", error);
    }
}
