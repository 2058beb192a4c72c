/*
 * Pins down how HostOptions.Parse reads the command line: which values it takes, where the ranges
 * end, and what its ArgumentException must say when it refuses. The tests go through the local
 * Parse helper, which supplies a fixed language check so that results do not depend on which
 * languages are installed.
 */
namespace Ferrok.Desktop.Tests.Host;

public sealed class HostOptionsTests
{
    /// <summary>
    /// Knows lower-case codes only, so DE in the first test passes only if the parser lowers it
    /// before asking.
    /// </summary>
    private static readonly Func<string, bool> EnglishAndGerman = language => language is "en" or "de";

    private static HostOptions Parse(params string[] args) => HostOptions.Parse(args, EnglishAndGerman);

    [Fact]
    public void Options_are_read_in_any_order_and_the_data_folder_is_left_to_its_own_reader()
    {
        // The data folder and its value sit in the middle on purpose: the parser must step over
        // both, or saves would be refused as an unknown option.
        var options = Parse("--fast", "--level", "12", "--data-dir", "saves", "--size", "1600x900", "--seed", "4", "--language", "DE", "--quit-after", "2.5", "--verbose");
        Assert.True(options.Fast);
        Assert.Equal(12, options.Level);
        Assert.Equal((1600, 900), (options.Width, options.Height));
        Assert.Equal(4, options.Seed);
        Assert.Equal("de", options.Language);
        Assert.Equal(2.5, options.QuitAfter);
        Assert.True(options.Verbose);
        Assert.False(options.Gallery);
        Assert.False(options.Help);
    }

    [Theory]
    [InlineData("--level", "1", 1)]
    [InlineData("--level", "200", 200)]
    [InlineData("--seed", "-7", -7)]
    [InlineData("--seed", "2147483647", int.MaxValue)]
    public void Whole_numbers_at_the_ends_of_their_range_are_taken(string option, string value, int expected)
    {
        var options = Parse(option, value);
        // A row for any option other than --level is compared with Seed, so a further option here
        // needs its own branch.
        Assert.Equal(expected, option == "--level" ? options.Level : options.Seed);
    }

    [Theory]
    [InlineData("640x480", 640, 480)]
    [InlineData("7680x4320", 7680, 4320)]
    public void Window_sizes_at_the_ends_of_the_range_are_taken(string size, int width, int height)
    {
        var options = Parse("--size", size);
        Assert.Equal((width, height), (options.Width, options.Height));
    }

    /// <summary>
    /// In the last row the bad level comes before --help, so parsing must not throw at the first
    /// bad value when help is also asked for.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--level", "0", "--help")]
    public void Help_is_asked_for_even_beside_a_bad_option(params string[] args)
    {
        Assert.True(Parse(args).Help);
        Assert.Contains("--data-dir", HostOptions.Usage);
        Assert.Contains("--verbose", HostOptions.Usage);
    }

    /// <summary>
    /// Several rows lie one step outside a limit: levels run from 1 to 200 and sizes from 640x480
    /// to 7680x4320, so 0, 201, 639, 479 and 7681 are refused. The long seed does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("--level", "0")]
    [InlineData("--level", "201")]
    [InlineData("--level", "twelve")]
    [InlineData("--level", "+3")]
    [InlineData("--seed", "abc")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--seed", "1.5")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "0x720")]
    [InlineData("--size", "639x480")]
    [InlineData("--size", "640x479")]
    [InlineData("--size", "7681x4320")]
    [InlineData("--size", "99999x99999")]
    [InlineData("--size", "1280x720x2")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--quit-after", "NaN")]
    [InlineData("--quit-after", "Infinity")]
    [InlineData("--language", "xx")]
    [InlineData("--language", "../en")]
    [InlineData("--export-art", " ")]
    public void Bad_values_are_refused_with_a_message_naming_the_option_and_the_value(string option, string value)
    {
        var error = Assert.Throws<ArgumentException>(() => Parse(option, value));
        Assert.Contains(option, error.Message);
        // A blank value would tell the reader nothing when quoted, so for it only the option's
        // name is required.
        if (!string.IsNullOrWhiteSpace(value)) Assert.Contains($"'{value}'", error.Message);
    }

    /// <summary>
    /// The first argument of each row is the one the message must name. An option in the place of a
    /// value is not swallowed as that value, which is why --data-dir followed by --level is
    /// refused, and option names are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("--level")]
    [InlineData("--seed")]
    [InlineData("--size")]
    [InlineData("--bogus")]
    [InlineData("--Level", "3")]
    [InlineData("--data-dir", "--level", "3")]
    [InlineData("--export-art", "--fast")]
    [InlineData("--export-art")]
    [InlineData("--screenshot", "last.png")]
    [InlineData("--screenshot", "--quit-after", "2")]
    public void Missing_values_and_unknown_options_are_refused_with_a_message_naming_them(params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => Parse(args));
        Assert.Contains(args[0], error.Message);
    }
}
