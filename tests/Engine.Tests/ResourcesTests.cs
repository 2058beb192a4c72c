/*
 * Checks how resource names become paths under the content folder and how bad or missing names
 * fail. The constructor builds a small content tree in a temporary folder and Dispose removes it.
 */
namespace Ferrok.Engine.Tests;

public sealed class ResourcesTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ferrok-resources-" + Guid.NewGuid().ToString("N"));
    private readonly Resources _resources;

    public ResourcesTests()
    {
        var layouts = Path.Combine(_folder, "content", "World001", "Layout");
        Directory.CreateDirectory(layouts);
        File.WriteAllText(Path.Combine(layouts, "Layout007.json"), "{\"cards\":7}");
        // A sibling whose name starts with "content" catches a check that compares path prefixes
        // without a separator: "../content2/secret" would pass such a check, and the file does
        // exist.
        Directory.CreateDirectory(Path.Combine(_folder, "content2"));
        File.WriteAllText(Path.Combine(_folder, "content2", "secret.json"), "{}");
        _resources = new Resources(Path.Combine(_folder, "content"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Both kinds of slash must lead to the same file on any platform, and the name leaves out the
    /// .json extension.
    /// </summary>
    [Theory]
    [InlineData("World001\\Layout\\Layout007")]
    [InlineData("World001/Layout/Layout007")]
    public void A_resource_name_maps_to_its_file_under_content(string name)
    {
        Assert.Equal(Path.Combine(_folder, "content", "World001", "Layout", "Layout007.json"), _resources.PathOf(name));
        Assert.Equal("{\"cards\":7}", _resources.ReadText(name));
        Assert.True(_resources.Exists(name));
    }

    [Theory]
    [InlineData("..\\..\\etc\\passwd")]
    [InlineData("World001\\..\\..\\content2\\secret")]
    [InlineData("../content2/secret")]
    [InlineData("")]
    public void A_name_that_leaves_the_content_folder_is_refused(string name)
    {
        Assert.Throws<ContentException>(() => _resources.ReadText(name));
        // This tells refusal from absence: a file that is merely missing gives null here, while
        // ReadText throws the same exception type for both.
        Assert.Throws<ContentException>(() => _resources.TryReadText(name));
    }

    [Fact]
    public void A_missing_file_is_a_content_error_that_names_it()
    {
        var error = Assert.Throws<ContentException>(() => _resources.ReadText("World001\\Layout\\Layout999"));

        // The reported path starts at the content folder itself, not at the temporary folder above
        // it.
        Assert.Equal(Path.Combine("content", "World001", "Layout", "Layout999.json"), error.File);
        Assert.Contains(error.File, error.Message);
        Assert.Null(_resources.TryReadText("World001\\Layout\\Layout999"));
    }
}
