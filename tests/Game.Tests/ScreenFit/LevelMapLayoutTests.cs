/*
 * Opens the level map through the main menu, as a player would, and compares canvas rectangles of
 * its parts. OpenLevelMap supplies the running game for each test, and ScreenRects.Of turns scene
 * objects into rectangles. The scrolling test steps through the map and collects each badge that
 * shows under the bar, using Clip to count only the part inside the scroll area. The dialog test
 * opens the play dialog over the same map and checks its ribbon and Play button.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Game.Tests.Menus;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.ScreenFit;

/// <summary>
/// The level map at every window shape: the map stays centred on wide windows, and wherever the
/// player scrolls, no level badge shows under the top bar's buttons, title or coin box.
/// </summary>
[Collection("GameManager")]
public sealed class LevelMapLayoutTests
{
    public static TheoryData<int, int> Windows => new() { { 1024, 768 }, { 1280, 720 }, { 2560, 1080 }, { 1024, 600 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_map_stays_centred_on_the_window(int width, int height)
    {
        using var game = OpenLevelMap(width, height);
        var scene = game.Host.Scene;
        var picture = ScreenRects.Of(scene, game.Menu.LvlMapManager!.MapBackgroundImage!);
        // Compares the midpoints to one decimal place, so the picture may be wider than the window
        // as long as it overhangs equally on both sides.
        Assert.Equal(scene.CanvasSize.X / 2, (picture.Left + picture.Right) / 2, 1);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_badge_shows_under_the_top_bar_wherever_the_map_is_scrolled(int width, int height)
    {
        using var game = OpenLevelMap(width, height);
        var scene = game.Host.Scene;
        var map = game.Menu.LvlMapManager!;
        var scroll = map.MapScrollRect!;
        var viewport = ScreenRects.Of(scene, scroll.Object);
        // The bar's parts come from two trees, the map's and the HUD's. A name that is no longer
        // found throws here, so a renamed part cannot drop out of the check. The rectangles are
        // read once, before any scrolling.
        var bar = new[] { "BackButton", "TourMapButton", "TitleRibbon" }.Select(n => map.Object.FindDeep(n)!)
            .Concat(new[] { game.Menu.HUDUI!.FindDeep("CoinBalance")!, game.Menu.buyButton! })
            .Select(o => (o.Name, Rect: ScreenRects.Of(scene, o))).ToList();
        var faults = new List<string>();
        // From the top of the map down to its bottom, a screen at a time.
        scroll.MoveBy(new Vector2(0, -10_000));
        // Six views, each one viewport height further than the last, starting with the top.
        for (var page = 0; page < 6; page++)
        {
            foreach (var badge in scene.FindComponents<LevelButton>().Select(b => b.Object).Where(o => o.ActiveInHierarchy))
            {
                // A badge partly scrolled out still has its full rectangle, which may reach under
                // the bar where nothing is drawn. Only the part within the viewport counts.
                var shown = Clip(ScreenRects.Of(scene, badge), viewport);
                if (shown == null) continue;
                // Faults are gathered over all the pages, so one failure lists each clash with its
                // page.
                faults.AddRange(bar.Where(b => shown.Value.Overlaps(b.Rect)).Select(b => $"page {page}: {badge.Name} {shown} shows under {b.Name} {b.Rect}"));
            }
            scroll.MoveBy(new Vector2(0, viewport.Top - viewport.Bottom));
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_play_dialog_leaves_the_map_title_readable_and_holds_its_buttons(int width, int height)
    {
        using var game = OpenLevelMap(width, height);
        var scene = game.Host.Scene;
        // Level 47 is the current level in the profile that OpenLevelMap sets up.
        game.Menu.ShowPlayMenu(47, true);
        // Lets the dialog finish opening, since its rectangles are read only once below.
        game.Host.RunFor(1.2);

        var dialog = game.Menu.playGamePanel!;
        var panel = ScreenRects.Of(scene, dialog.PanelBackgroundImage!);
        var ribbon = ScreenRects.Of(scene, dialog.PanelBackgroundImage!.Find("Panel_Header")!);
        var title = ScreenRects.Of(scene, game.Menu.LvlMapManager!.Object.FindDeep("TitleRibbon")!);
        Assert.False(ribbon.Overlaps(title), $"the play dialog's ribbon {ribbon} covers the map title {title}");
        Assert.True(ScreenRects.Of(scene, game.Menu.btnPlay!.Object).Inside(panel), "Play leaves the panel");
    }

    /// <summary>
    /// The overlap of two rectangles, or null when they share no area. Across, 10..50 clipped to
    /// 30..100 gives 30..50, while 10..30 gives 30..30, which has no width and so yields null.
    /// </summary>
    private static CanvasRect? Clip(CanvasRect rect, CanvasRect to)
    {
        var clipped = new CanvasRect(Math.Max(rect.Left, to.Left), Math.Max(rect.Bottom, to.Bottom), Math.Min(rect.Right, to.Right), Math.Min(rect.Top, to.Top));
        return clipped.Left < clipped.Right && clipped.Bottom < clipped.Top ? clipped : null;
    }

    private static MenuFixture OpenLevelMap(int width, int height)
    {
        var game = new MenuFixture(profile: p =>
        {
            p.CompletedLevel = 46;
            p.CurrentLevel = 47;
            p.SeenTutorials = (Tutorials)((1 << 17) - 1);
        });
        // The window takes its shape before the menu and map open, so they are laid out for it
        // from the start.
        game.Host.Scene.FitWindow(width, height);
        game.ToMenu();
        game.Press(game.Menu.mainMenu!.FindDeep("PlayButton"));
        Assert.True(game.Host.RunUntil(() => game.Menu.MapMenuScreen!.ActiveInHierarchy, 10), "the level map did not open");
        // The screen counts as open once it is active; the extra time lets it settle before it is
        // measured.
        game.Host.RunFor(1.5);
        return game;
    }
}
