namespace Ferrok.Desktop.Tests.Host;

public sealed class HostOptionsTests
{
    [Fact]
    public void Options_are_read_in_any_order_and_the_data_folder_is_left_to_its_own_reader()
    {
        var options = HostOptions.Parse(new[] { "--fast", "--level", "12", "--data-dir", "saves", "--size", "1600x900", "--seed", "4", "--language", "DE", "--quit-after", "2.5" });
        Assert.True(options.Fast);
        Assert.Equal(12, options.Level);
        Assert.Equal((1600, 900), (options.Width, options.Height));
        Assert.Equal(4, options.Seed);
        Assert.Equal("de", options.Language);
        Assert.Equal(2.5, options.QuitAfter);
        Assert.False(options.Gallery);
    }

    [Theory]
    [InlineData("--level", "0")]
    [InlineData("--level", "twelve")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "0x720")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--level")]
    [InlineData("--bogus")]
    public void Bad_options_are_refused_with_a_message_naming_them(params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));
        Assert.Contains(args[0], error.Message);
    }
}
