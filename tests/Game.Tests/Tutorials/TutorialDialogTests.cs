/*
 * Drives the tutorial dialog in a hosted scene and checks its texts, pictures, free items and
 * timing. ShowDialog opens a page, marks it as seen and hands out its free item; Close or the OK
 * button starts hiding it, which takes about half a second of host time. Meanwhile
 * GameManager.IsDialogEnabled blocks the card taps. That flag and the player are static, hence the
 * shared collection. Tests that reopen the dialog run the host for 0.6 seconds after Close so that
 * the hiding is complete.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.TutorialDialogs;

[Collection("GameManager")]
public class TutorialDialogTests
{
    /// <summary>
    /// Pairs each power-up explanation with the counter it raises. The counter is a function, not a
    /// value, so that it can be read again after the dialog has been shown.
    /// </summary>
    public static TheoryData<TutorialTypes, Func<PlayerInfo, int>> FreeItems => new()
    {
        { TutorialTypes.FlipAllPowerUp, p => p.FlipCardsPowerup },
        { TutorialTypes.CutPowerUp, p => p.RemoveChainPowerup },
        { TutorialTypes.RedBlackPowerUp, p => p.RemoveRedOrBlackCards },
        { TutorialTypes.DoubleScorePowerUp, p => p.TimesTwoPowerup },
        { TutorialTypes.TimePowerUp, p => p.AddTime },
        { TutorialTypes.TechPowerUp, p => p.RemoveBombs },
        { TutorialTypes.WolfPowerUp, p => p.RemoveMoonCards },
    };

    [Fact]
    public void ANewPlayersFirstGameExplainsTheBasicsOnceAndSavesAtOnce()
    {
        using var f = new TutorialFixture();
        Assert.False(TutorialBits.HasSeen(f.Player.SeenTutorials, TutorialTypes.NewPlayer));

        f.Controller.CheckTutorials();
        Assert.True(f.Dialog.IsOpen);
        Assert.Equal("Basics", f.Dialog.TitleTxt!.Text);
        Assert.Equal("Collect cards 1 higher or lower than the card showing in the deck.", f.Dialog.DescriptionTxt!.Text);
        // The dialog is still open at this point, so the mark must have been saved on showing and
        // not on closing.
        Assert.True(f.Saved.SeenTutorials.HasFlag(Tutorials.NewPlayer), "seen on disk before the player closes it");
        f.Dialog.Close();
        f.Host.RunFor(0.6);

        // The basics are now seen and nothing else is due at level 1.
        Assert.Equal(TutorialTypes.UnInitialized, f.StartGame(1));
    }

    [Fact]
    public void ALevelThirteenPlayerMeetsOneExplanationPerGame()
    {
        using var f = new TutorialFixture();
        f.Player.SeenTutorials = Tutorials.NewPlayer;

        // ToList runs the four games here and once only; a lazy query would start further games
        // each time the assertions read it.
        var shown = Enumerable.Range(0, 4).Select(_ => f.StartGame(13)).ToList();

        // All three are due at level 13, yet each start shows just the next one, and the fourth
        // start has none left.
        Assert.Equal(new[] { TutorialTypes.WildCard, TutorialTypes.SoloCard, TutorialTypes.FlipAllPowerUp, TutorialTypes.UnInitialized }, shown);
        Assert.Equal(1, f.Player.FlipCardsPowerup);
        // The free item is in the saved profile too, not only in memory.
        Assert.Equal(1, f.Saved.FlipCardsPowerup);
    }

    [Theory]
    [MemberData(nameof(FreeItems))]
    public void AFreeItemComesWithTheFirstShowingOnly(TutorialTypes tutorial, Func<PlayerInfo, int> counter)
    {
        using var f = new TutorialFixture();
        int Count() => counter(f.Player);
        // Comparing with the count before makes the check independent of how many items a new
        // player starts with.
        var before = Count();

        f.Dialog.ShowDialog(tutorial);
        Assert.True(f.Dialog.FreeItemBadge!.ActiveSelf);
        f.Dialog.Close();
        f.Host.RunFor(0.6);
        // The explanation is now marked as seen, so this showing adds no item and hides the badge.
        f.Dialog.ShowDialog(tutorial);

        Assert.Equal(before + 1, Count());
        Assert.False(f.Dialog.FreeItemBadge.ActiveSelf);
        Assert.True(TutorialBits.HasSeen(f.Player.SeenTutorials, tutorial));
    }

    [Fact]
    public void CardTapsAreBlockedWhileTheDialogShowsOrHides()
    {
        using var f = new TutorialFixture();

        f.Dialog.ShowDialog(TutorialTypes.WildCard);
        Assert.True(GameManager.IsDialogEnabled);
        // The dialog counts as enabled while its picture still has no size, so cards are blocked
        // before the player can see anything.
        Assert.Equal(Vector3.Zero, f.Dialog.BackgroundImage!.LocalScale);
        f.Host.RunFor(0.9);
        Assert.Equal(Vector3.Zero, f.Dialog.BackgroundImage.LocalScale);
        // This brings the time to 2.05 seconds: growth begins after 0.9 seconds and is complete by
        // now.
        f.Host.RunFor(1.15);
        Assert.Equal(Vector3.One, f.Dialog.BackgroundImage.LocalScale);

        f.Host.Tap(f.Dialog.OkButton!.Object);
        // At 0.45 seconds the dialog is still hiding and must go on blocking the cards; 0.1
        // seconds later it is gone and the block with it.
        f.Host.RunFor(0.45);
        Assert.True(f.Dialog.Object.ActiveSelf);
        Assert.True(GameManager.IsDialogEnabled);
        f.Host.RunFor(0.1);
        Assert.False(f.Dialog.Object.ActiveSelf);
        Assert.False(GameManager.IsDialogEnabled);
    }

    [Fact]
    public void EscapeClosesTheDialogAndHidingItFromOutsideReleasesTheCards()
    {
        using var f = new TutorialFixture();
        f.Dialog.ShowDialog(TutorialTypes.SoloCard);

        Assert.True(f.Host.Scene.PressKey(Key.Escape));
        f.Host.RunFor(0.6);
        Assert.False(GameManager.IsDialogEnabled);
        // PressKey reports whether the key was handled; with the dialog gone, Escape must be free
        // for others again.
        Assert.False(f.Host.Scene.PressKey(Key.Escape));

        f.Dialog.ShowDialog(TutorialTypes.SoloCard);
        // Switching the object off bypasses Close and its animation. The block must be released at
        // once, with no host time run, or the cards would stay dead.
        f.Dialog.Object.SetActive(false);
        Assert.False(GameManager.IsDialogEnabled);
    }

    [Fact]
    public void NoTutorialShowsNothing()
    {
        using var f = new TutorialFixture();

        // UnInitialized stands for no explanation, so the call must neither open the dialog nor
        // block the cards.
        f.Dialog.ShowDialog(TutorialTypes.UnInitialized);

        Assert.False(f.Dialog.Object.ActiveSelf);
        Assert.False(GameManager.IsDialogEnabled);
    }

    [Theory]
    [InlineData(TutorialTypes.MoonWolfCard, "Card_Moon", "Card_Wolf")]
    [InlineData(TutorialTypes.ChainCard, "Club_9", "Chain")]
    [InlineData(TutorialTypes.TimePowerUp, "Icon_AddTime", null)]
    public void EachPageShowsItsPictures(TutorialTypes tutorial, string picture, string? companion)
    {
        using var f = new TutorialFixture();

        f.Dialog.ShowDialog(tutorial);

        Assert.Equal(picture, f.Dialog.ItemImage!.Picture);
        // A null companion means that the second picture must be hidden, as on a page with a
        // single icon; its name is compared only when it is shown.
        Assert.Equal(companion != null, f.Dialog.CompanionImage!.ActiveSelf);
        if (companion != null) Assert.Equal(companion, f.Dialog.CompanionImage.Picture);
    }
}
