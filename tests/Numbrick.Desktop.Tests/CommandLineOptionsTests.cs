/*
 * Pins what the command line parser promises: true with filled options, or false with an error
 * text that holds the reason. File and folder arguments come back as full paths, resolved against
 * the current directory.
 */
namespace Numbrick.Desktop.Tests;

public sealed class CommandLineOptionsTests
{
    [Fact]
    public void NoArgumentsPlaysNormally()
    {
        Assert.True(CommandLineOptions.TryParse([], out var options, out _));
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.DataDirectory);
        Assert.Equal(10, options.Frames);
    }

    [Fact]
    public void ReadsAllOptionsAsFullPaths()
    {
        Assert.True(CommandLineOptions.TryParse(["--data-dir", "d", "--screenshot", "s.png", "--frames", "3"], out var options, out _));
        Assert.Equal(Path.GetFullPath("s.png"), options.ScreenshotPath);
        Assert.Equal(Path.GetFullPath("d"), options.DataDirectory);
        Assert.Equal(3, options.Frames);
    }

    /// <summary>
    /// The first value is a piece of the expected error, the rest are the arguments. In the third
    /// row "--frames" follows "--screenshot" directly and must count as a missing value, not as a
    /// file name.
    /// </summary>
    [Theory]
    [InlineData("unknown", "--fullscreen")]
    [InlineData("needs a value", "--screenshot")]
    [InlineData("needs a value", "--screenshot", "--frames", "2")]
    [InlineData("at least 1", "--screenshot", "a.png", "--frames", "0")]
    [InlineData("at least 1", "--screenshot", "a.png", "--frames", "-4")]
    [InlineData("at least 1", "--screenshot", "a.png", "--frames", "ten")]
    [InlineData("twice", "--data-dir", "a", "--data-dir", "b")]
    [InlineData("only applies with --screenshot", "--frames", "5")]
    public void BadArgumentsAreRejectedWithAReason(string reason, params string[] args)
    {
        Assert.False(CommandLineOptions.TryParse(args, out _, out var error));
        Assert.Contains(reason, error);
    }
}
