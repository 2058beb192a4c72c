/*
 * Sends keys to the headless menu and checks which element the input's focus ring holds
 * afterwards. Each test starts from Returning and steps through Key, which presses one key, lets
 * the game run and returns the focused element's name. The longer test goes from the main menu to
 * the map, into a level's play dialog and back, each step starting from the focus the last one
 * left.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Menus;

/// <summary>The menu by keyboard alone: where the focus starts, where the arrows take it, and where it goes back to.</summary>
[Collection("GameManager")]
public sealed class MenuKeyboardTests
{
    private static MenuFixture Returning() =>
        new MenuFixture(profile: p => { p.CompletedLevel = 3; p.CurrentLevel = 4; p.Score = 50_000; p.SeenTutorials = (Tutorials)0x1FFFF; }).ToMenu();

    /// <summary>
    /// Gives null when nothing has the focus. Keys that open or close a screen need a longer wait
    /// than the default 0.1 s. Because this method shares its name with the enum, calls write
    /// Engine.Key for the value.
    /// </summary>
    private static string? Key(MenuFixture game, Key key, double thenSeconds = 0.1)
    {
        game.Host.Scene.Input.Key(key);
        game.Host.RunFor(thenSeconds);
        return game.Host.Scene.Input.Ring.Current?.Name;
    }

    [Theory]
    [InlineData(Engine.Key.Right)]
    [InlineData(Engine.Key.Left)]
    [InlineData(Engine.Key.Down)]
    public void The_first_arrow_on_the_main_menu_goes_to_play(Key arrow)
    {
        using var game = Returning();
        Assert.Equal("PlayButton", Key(game, arrow));
    }

    [Fact]
    public void From_play_to_a_level_and_back_the_focus_is_always_on_something_to_press()
    {
        using var game = Returning();
        var ring = game.Host.Scene.Input.Ring;
        Key(game, Engine.Key.Right);
        Key(game, Engine.Key.Enter, 2);
        Assert.True(game.Menu.MapMenuScreen!.ActiveInHierarchy, "Enter on Play did not open the map");

        Assert.Equal(game.Menu.LvlMapManager!.ButtonOf(4)!.Object.Name, Key(game, Engine.Key.Right));
        var badge = ring.Current;
        Key(game, Engine.Key.Enter, 2);
        Assert.True(game.Menu.playGamePanel!.IsShowing, "Enter on the level did not open its play dialog");
        Assert.Equal("PlayButton", ring.Current?.Name);
        // The main menu's button is called "PlayButton" too, so the name alone would not show that
        // the focus moved into the dialog.
        Assert.Contains(ring.Current!, game.Menu.playGamePanel.Object.Descendants());

        // Down from Play has nothing below it: it never climbs to the close button above.
        Assert.NotEqual("CloseButton", Key(game, Engine.Key.Down));
        Key(game, Engine.Key.Escape, 1.5);
        Assert.False(game.Menu.playGamePanel.IsShowing);
        Assert.Same(badge, ring.Current);
        Assert.True(ring.IsPressable(badge!));
    }
}
