/*
 * Runs the resource helper's readers on small files written for each test, covering file names,
 * JSON mapping and the errors for bad or missing files. A TemporaryContent must exist before
 * anything is written or read, because its constructor redirects the global
 * ResourceHelper.Content; disposing it restores the old value and deletes the folder. Sharing the
 * "Content" collection keeps these tests from running in parallel with other classes that change
 * the same global.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Content;

[Collection("Content")]
public class ResourceHelperTests
{
    [Theory]
    [InlineData(1, "World001\\")]
    [InlineData(12, "World012\\")]
    [InlineData(1234, "World1234\\")]
    public void WorldFolderHasAtLeastThreeDigits(int world, string expected) =>
        Assert.Equal(expected, ResourceHelper.GetWorldMapPath(world));

    [Fact]
    public void LayoutNumberIsWrittenWithThreeDigits()
    {
        using var content = new TemporaryContent();
        // The property names are in lower case on purpose: they must still reach zOffset, HiddenBy
        // and CardState. The layer name is left out, so the slot has to keep its default.
        content.Write("World001\\Layout\\Layout007", """{ "z": 10, "zoffset": 0.5, "tableau": [ { "id": 4, "hiddenby": [5], "cardstate": 3 } ] }""");

        var layout = ResourceHelper.ReadLayout(7);

        Assert.Equal(10f, layout.z);
        Assert.Equal(0.5f, layout.zOffset);
        var slot = Assert.Single(layout.Tableau);
        Assert.Equal((4, CardStateType.Tableau, "Default"), (slot.Id, slot.CardState, slot.LayerName));
        Assert.Equal([5], slot.HiddenBy);
    }

    [Fact]
    public void LevelFileLeavesTheAttachedLayoutAndEconomyEmpty()
    {
        using var content = new TemporaryContent();
        // Both nested objects are present in the text yet must come back null, so a level file
        // cannot fill them.
        content.Write("World001\\Levels", """[ { "LevelNumber": 3, "Layout": { "z": 1 }, "Economy": { "GameExpense": -5 }, "UseChain": true } ]""");

        var level = Assert.Single(ResourceHelper.ReadLevels());

        Assert.Equal((3, true, ""), (level.LevelNumber, level.UseChain, level.BackgroundImage));
        Assert.Null(level.Layout);
        Assert.Null(level.Economy);
    }

    [Fact]
    public void MapWithoutAFileIsAnEmptyRecord()
    {
        // Nothing is written, so the map file is missing. A map reader answers that with an empty
        // record, while a missing level file throws.
        using var content = new TemporaryContent();

        var map = ResourceHelper.ReadMapLevelInfo(3);

        Assert.Null(map.ImageName);
        Assert.Null(map.Levels);
    }

    [Fact]
    public void MapButtonsAreReadFromFields()
    {
        using var content = new TemporaryContent();
        content.Write("World001\\MapLayout\\Map003", """{ "ImageName": "Map03", "Levels": [ { "LevelNumber": 51, "X": -12.5, "Y": 200 } ] }""");

        var map = ResourceHelper.ReadMapLevelInfo(3);

        Assert.Equal("Map03", map.ImageName);
        var button = Assert.Single(map.Levels!);
        Assert.Equal((51, -12.5f, 200f), (button.LevelNumber, button.X, button.Y));
    }

    /// <summary>
    /// Pairs each resource name with the call that should read it. The lambdas run only inside the
    /// test, after the temporary content is in place.
    /// </summary>
    public static TheoryData<string, Action> Readers => new()
    {
        { "World001\\Levels", () => ResourceHelper.ReadLevels() },
        { "World001\\Economy\\Economies", () => ResourceHelper.ReadEconomies() },
        { "World001\\Layout\\Layout002", () => ResourceHelper.ReadLayout(2) },
        { "World001\\MapLayout\\Map004", () => ResourceHelper.ReadMapLevelInfo(4) },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void MalformedFileStopsTheGameNamingTheFile(string name, Action read)
    {
        using var content = new TemporaryContent();
        // The text breaks off inside an array, so parsing fails whether the reader expects a list
        // or an object.
        content.Write(name, """{ "Tableau": [ 1, """);

        var error = Assert.Throws<ContentException>(read);

        // Resource names use backslashes while the error holds a real path, so the separators are
        // converted and the extension added. Only the end is compared because the temporary
        // folder's name is random.
        Assert.EndsWith(name.Replace('\\', Path.DirectorySeparatorChar) + ".json", error.File);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{ \"z\": \"deep\" }")]
    public void LayoutThatIsNotALayoutIsAContentError(string text)
    {
        using var content = new TemporaryContent();
        content.Write("World001\\Layout\\Layout001", text);

        Assert.Throws<ContentException>(() => ResourceHelper.ReadLayout(1));
    }

    [Fact]
    public void MissingLevelFileIsAContentError()
    {
        using var content = new TemporaryContent();

        var error = Assert.Throws<ContentException>(() => ResourceHelper.ReadLevels());

        Assert.Contains("Levels", error.File);
    }

    [Fact]
    public void PicturesAreNamedInsideTheirFolderOrNotAtAll()
    {
        // PictureExists is a global delegate, so the old one is put back in the finally block;
        // otherwise a failed assertion would leave the fake in place for later tests.
        var previous = ResourceHelper.PictureExists;
        try
        {
            // The fake denies just Stage09, and by its full name with the folder, so the null for
            // that picture also shows that the folder is added before the check.
            ResourceHelper.PictureExists = name => name != "Backgrounds\\Stage09";
            Assert.Equal("Backgrounds\\Stage03", ResourceHelper.GetBackground("Stage03"));
            Assert.Equal("World001\\MapBackgrounds\\Map02", ResourceHelper.GetMapBackground("Map02"));
            Assert.Null(ResourceHelper.GetBackground("Stage09"));
            Assert.Null(ResourceHelper.GetBackground(""));
        }
        finally
        {
            ResourceHelper.PictureExists = previous;
        }
    }
}
