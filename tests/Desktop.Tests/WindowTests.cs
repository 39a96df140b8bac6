namespace Desktop.Tests;

public class WindowTests
{
    [DisplayFact]
    public void Screenshot_has_the_window_size_and_shows_something()
    {
        var file = Path.Combine(Path.GetTempPath(), $"grenlow-shot-{Guid.NewGuid():N}.png");
        try
        {
            var (code, output) = DesktopProgram.Run(TimeSpan.FromSeconds(60), "--screenshot", file, "--frames", "5");
            Assert.True(code == 0, output);
            var image = PngImage.Read(file);
            Assert.Equal((540, 960), (image.Width, image.Height));
            Assert.True(image.DistinctColours() > 3, "the screenshot is blank");
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_exits_non_zero()
    {
        var (code, output) = DesktopProgram.Run(TimeSpan.FromSeconds(30), withDisplay: false);
        Assert.NotEqual(0, code);
        Assert.Contains("cannot open the game window", output);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--bogus")]
    public void Bad_options_are_refused_with_usage(params string[] args)
    {
        var (code, output) = DesktopProgram.Run(TimeSpan.FromSeconds(30), args);
        Assert.Equal(2, code);
        Assert.Contains("usage:", output);
    }
}
