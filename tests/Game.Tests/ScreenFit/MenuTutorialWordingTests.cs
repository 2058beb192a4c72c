/*
 * Compares the text and picture of tutorial pages with the main menu's live buttons, so that a
 * changed caption or icon fails here until the page follows.
 */
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.ScreenFit;

/// <summary>The menu's tutorials point at a button the player can find: by its caption, with its picture.</summary>
[Collection("GameManager")]
public sealed class MenuTutorialWordingTests
{
    [Theory]
    [InlineData(TutorialTypes.BonusScreen)]
    [InlineData(TutorialTypes.RewardScreen)]
    public void The_tutorial_names_a_main_menu_button_and_shows_its_picture(TutorialTypes type)
    {
        using var game = new MenuFixture().ToMenu();
        var page = TutorialPages.Of(type)!;
        // Buttons without a caption are left out, as a text cannot name them.
        var buttons = game.Menu.mainMenu!.Descendants()
            .Where(o => o.GetComponent<Ferrok.Engine.Button>() != null && o.Find("Caption") is { Text.Length: > 0 })
            .Select(o => (Caption: o.Find("Caption")!.Text!, Icon: o.Find("Icon")?.Picture))
            .ToList();
        // The match is case-sensitive on the whole phrase: a caption "Play" needs "the Play
        // button" in the text.
        var named = buttons.Where(b => page.Text.Contains($"the {b.Caption} button", StringComparison.Ordinal)).ToList();
        // Exactly one match is required, so the picture is compared with an unambiguous button.
        Assert.True(named.Count == 1, $"\"{page.Text}\" names none of the buttons {string.Join(", ", buttons.Select(b => b.Caption))}");
        Assert.Equal(named[0].Icon, page.Picture);
    }

    [Fact]
    public void The_bonus_tutorial_which_shows_on_the_level_map_says_where_its_button_is()
    {
        using var _ = new MenuFixture();
        Assert.Contains("main menu", TutorialPages.Of(TutorialTypes.BonusScreen)!.Text, StringComparison.Ordinal);
    }
}
