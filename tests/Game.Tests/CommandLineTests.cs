/*
 * Checks CommandLine.Parse, which returns the parsed options with a null error, or null with a
 * reason in the out parameter. The tests cover a full set of options, the defaults, malformed
 * values and paths judged against the disk. The path test works in a temporary folder of its own,
 * which it deletes even when an assertion fails.
 */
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
        // Zero frames is the default and means no limit, yet an explicit --frames 0 is rejected
        // below.
        Assert.Equal((540, 960, 0), (cl.WindowWidth, cl.WindowHeight, cl.Frames));
        Assert.Null(cl.DataDir);
        Assert.False(cl.Msaa);
    }

    /// <summary>
    /// Values of the right form can still be bad: 0x960 has the width-by-height shape but a zero
    /// width, and +5 would pass a plain int.Parse.
    /// </summary>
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

    [Theory]
    [InlineData("--data-dir", "--data-dir needs a folder")]
    [InlineData("--screenshot", "--screenshot needs a file name")]
    public void AnEmptyPathSaysWhatTheOptionNeeds(string option, string reason)
    {
        // The valid --frames 1 after the empty path meets the screenshot's frame-limit rule, so
        // the message can only concern the path.
        Assert.Null(CommandLine.Parse(new[] { option, "", "--frames", "1" }, out var error));
        Assert.Equal(reason, error);
    }

    [Fact]
    public void AnOptionWithoutItsValueIsRejected()
    {
        Assert.Null(CommandLine.Parse(new[] { "--frames" }, out var error));
        Assert.Contains("needs a value", error);
    }

    [Theory]
    [InlineData("--data-dir", "{file}", "names a file")]
    [InlineData("--data-dir", "{file}/sub", "no folder can be made inside it")]
    [InlineData("--data-dir", "{file}/sub/deeper", "no folder can be made inside it")]
    [InlineData("--screenshot", "{missing}/shot.png", "does not exist")]
    [InlineData("--screenshot", "{folder}", "names a folder")]
    public void PathsThatCannotWorkAreRejectedBeforeTheWindowOpensAndNothingIsCreated(string option, string value, string reason)
    {
        var folder = Path.Combine(Path.GetTempPath(), "ravo-cl-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var file = Path.Combine(folder, "a-file");
            File.WriteAllText(file, "");
            // Two absent levels: the screenshot path becomes missing/deeper/shot.png, and the last
            // assertion looks for the upper folder, so creating any part of the chain fails the
            // test.
            var missing = Path.Combine(folder, "missing", "deeper");
            var path = value.Replace("{file}", file).Replace("{missing}", missing).Replace("{folder}", folder);
            // A screenshot without --frames is refused for that reason alone, which could hide the
            // path error being tested.
            var args = option == "--screenshot" ? new[] { "--frames", "3", option, path } : new[] { option, path };
            Assert.Null(CommandLine.Parse(args, out var error));
            Assert.Contains(reason, error);
            Assert.False(Directory.Exists(Path.Combine(folder, "missing")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void AScreenshotNeedsAFrameLimit()
    {
        Assert.Null(CommandLine.Parse(new[] { "--screenshot", "a.png" }, out var error));
        Assert.Contains("--frames", error);
    }
}
