/*
 * Checks how command line arguments become an AppOptions. Each test hands a string array to
 * AppOptionsParser.Parse and reads Ok, Options and Error from the result, so bad input is expected
 * back as a message, not as an exception. The attribute on the assembly reaches beyond this class:
 * it stops the test collections from running in parallel, which matters to tests that reset static
 * state such as GameLoop and AssetDatabase.
 */
using Quiver.Cli;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Quiver.Tests;

public sealed class AppOptionsParserTests
{
    [Fact]
    public void No_flags_open_a_window_that_runs_until_closed()
    {
        var result = AppOptionsParser.Parse(Array.Empty<string>());
        Assert.True(result.Ok);
        // The two are separate instances, so this holds only while AppOptions compares by value.
        Assert.Equal(new AppOptions(), result.Options);
        Assert.Null(result.Options!.EffectiveFrames);
    }

    [Fact]
    public void Every_flag_is_read_with_its_value()
    {
        var result = AppOptionsParser.Parse(new[] { "--frames", "300", "--screenshot", "out/shot.png", "--data-dir", "/tmp/q", "--seed", "-7" });
        Assert.True(result.Ok, result.Error);
        var options = result.Options!;
        Assert.Equal(300, options.Frames);
        Assert.Equal("out/shot.png", options.ScreenshotPath);
        Assert.Equal("/tmp/q", options.DataDirectory);
        // One leading dash does not make a flag: "-7" is read as the seed.
        Assert.Equal(-7, options.Seed);
        Assert.False(options.Headless);
    }

    [Fact]
    public void Headless_runs_default_to_a_fixed_number_of_frames()
    {
        var options = AppOptionsParser.Parse(new[] { "--headless" }).Options!;
        Assert.True(options.Headless);
        Assert.Equal(AppOptions.DefaultHeadlessFrames, options.EffectiveFrames);
        // A frame count given explicitly wins over the headless default.
        Assert.Equal(12, AppOptionsParser.Parse(new[] { "--headless", "--frames", "12" }).Options!.EffectiveFrames);
    }

    [Fact]
    public void Help_is_a_request_not_an_error()
    {
        var result = AppOptionsParser.Parse(new[] { "--help" });
        Assert.True(result.Ok);
        Assert.True(result.Options!.ShowHelp);
    }

    /// <summary>
    /// A flag is not accepted as another flag's value: in "--screenshot --headless" the path counts
    /// as missing.
    /// </summary>
    [Theory]
    [InlineData("--fast")]
    [InlineData("frames")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--frames", "1.5")]
    [InlineData("--seed", "x")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--screenshot")]
    [InlineData("--screenshot", "--headless")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--headless", "--screenshot", "a.png")]
    public void Unknown_flags_and_bad_values_are_errors(params string[] args)
    {
        var result = AppOptionsParser.Parse(args);
        Assert.False(result.Ok);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
    }
}
