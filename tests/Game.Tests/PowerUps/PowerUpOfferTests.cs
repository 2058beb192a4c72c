/*
 * Checks which power-ups SetPowerUpButtons puts on the three buttons for a given progress, level
 * and set of special cards. Each test builds a fixture, scripts the random draws, calls
 * SetPowerUpButtons and reads the buttons back through Offered. The script makes the choice
 * repeatable and also counts the draws, since a draw too many throws and one too few leaves an
 * answer over.
 */
using Ferrok.Solitaire;
using P = Ferrok.Solitaire.PowerUpTypes;

namespace Ferrok.Game.Tests.PowerUps;

/// <summary>
/// Tests in one xUnit collection don't run in parallel, which matters because every fixture writes
/// to the static GameManager.
/// </summary>
[Collection("GameManager")]
public sealed class PowerUpOfferTests
{
    /// <summary>
    /// Each value stands for a combination of three board flags; ChainsAndMoon, for example, sets
    /// HasChainCards and HasMoonCard and leaves HasBombs false.
    /// </summary>
    public enum Special { None, Chains, Moon, Bombs, ChainsAndMoon, MoonAndBombs }

    /// <summary>completed, current, special cards, scripted draws, then buttons 1 to 3 (null: hidden).</summary>
    public static TheoryData<int, int, Special, int[], P?, P?, P?> Offers => new()
    {
        { 11, 13, Special.Chains, new int[0], null, null, null },
        { 11, 60, Special.None, new int[0], null, null, null },
        { 12, 13, Special.None, new int[0], P.FlipAllCards, null, null },
        { 12, 13, Special.Chains, new int[0], P.FlipAllCards, null, null },
        { 30, 22, Special.Chains, new int[0], P.FlipAllCards, P.RemoveChains, null },
        { 30, 24, Special.Moon, new int[0], P.FlipAllCards, null, null },
        { 30, 25, Special.None, new[] { 0 }, P.FlipAllCards, P.RemoveReds, null },
        { 30, 29, Special.None, new[] { 1 }, P.FlipAllCards, P.RemoveBlacks, null },
        // Level 30 offers double coins without a draw; the one draw is the colour.
        { 30, 30, Special.None, new[] { 0 }, P.DoubleScore, P.RemoveReds, null },
        { 30, 30, Special.Chains, new[] { 1 }, P.DoubleScore, P.RemoveBlacks, null },
        { 40, 35, Special.None, new[] { 0, 1 }, P.DoubleScore, P.RemoveBlacks, null },
        { 40, 39, Special.None, new[] { 1, 0 }, P.FlipAllCards, P.RemoveReds, null },
        { 40, 40, Special.Bombs, new[] { 1 }, P.AddTime, P.RemoveBlacks, null },
        { 50, 41, Special.Chains, new[] { 1, 1 }, P.DoubleScore, P.AddTime, P.RemoveChains },
        { 50, 41, Special.ChainsAndMoon, new[] { 2, 0 }, P.FlipAllCards, P.RemoveBlacks, P.RemoveChains },
        { 50, 12, Special.Moon, new[] { 0, 1 }, P.DoubleScore, P.RemoveReds, P.RemoveMoon },
        { 50, 3, Special.MoonAndBombs, new[] { 1, 0 }, P.FlipAllCards, P.AddTime, P.RemoveMoon },
        { 50, 55, Special.Bombs, new[] { 0, 0 }, P.AddTime, P.RemoveReds, P.RemoveBombs },
        { 50, 55, Special.Bombs, new[] { 1, 1 }, P.DoubleScore, P.RemoveBlacks, P.RemoveBombs },
        { 50, 100, Special.None, new[] { 0 }, P.RemoveReds, P.DoubleScore, P.AddTime },
        { 50, 100, Special.None, new[] { 1 }, P.RemoveBlacks, P.DoubleScore, P.AddTime },
        { 50, 100, Special.None, new[] { 2 }, P.FlipAllCards, P.DoubleScore, P.AddTime },
    };

    /// <summary>
    /// What a draw selects depends on the level: at level 25 a 0 gives RemoveReds, while at level
    /// 35 the draws 0 and 1 give DoubleScore and then RemoveBlacks. When two kinds of special card
    /// are present, the rows expect one remover on button 3: chains before moon, and moon before
    /// bombs.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offers))]
    public void Offer_follows_level_and_special_cards(int completed, int current, Special special, int[] draws, P? first, P? second, P? third)
    {
        using var game = new PowerUpFixture(completedLevel: completed, currentLevel: current);
        game.Manager.ChangeBoard(b =>
        {
            b.HasChainCards = special is Special.Chains or Special.ChainsAndMoon;
            b.HasMoonCard = special is Special.Moon or Special.ChainsAndMoon or Special.MoonAndBombs;
            b.HasBombs = special is Special.Bombs or Special.MoonAndBombs;
        });
        // Must come before the offer, because a draw from an empty script throws.
        game.Random.Script(draws);

        game.Manager.SetPowerUpButtons();

        Assert.Equal(new[] { first, second, third }, Offered(game));
        // Nothing left over means every scripted answer was used. A row with an empty script
        // therefore proves that the offer made no draw at all.
        Assert.Equal(0, game.Random.Remaining);
        Assert.All(game.Random.Draws, d => Assert.Equal(0, d.Min));
    }

    /// <summary>
    /// Level 100 with draw 2 fills all three buttons with FlipAllCards, DoubleScore and AddTime.
    /// Level 15 then offers FlipAllCards alone, so the test rests on buttons 2 and 3 going away.
    /// The second offer has no script left and must not draw.
    /// </summary>
    [Fact]
    public void A_new_offer_hides_the_buttons_of_the_last_one()
    {
        using var game = new PowerUpFixture(completedLevel: 50, currentLevel: 100);
        game.Random.Script(2);
        game.Manager.SetPowerUpButtons();

        game.Player.CurrentLevel = 15;
        game.Manager.SetPowerUpButtons();

        Assert.Equal(new P?[] { P.FlipAllCards, null, null }, Offered(game));
    }

    [Theory]
    [InlineData(P.RemoveReds, PowerUpPicture.RemoveRedCards)]
    [InlineData(P.RemoveBlacks, PowerUpPicture.RemoveBlackCards)]
    public void Offered_buttons_show_the_power_ups_picture(P colour, PowerUpPicture picture)
    {
        using var game = new PowerUpFixture(completedLevel: 50, currentLevel: 100);
        // At level 100 the first button is drawn: 0 gives RemoveReds and 1 gives RemoveBlacks. The
        // other two buttons are fixed, so their pictures are the same in both cases.
        game.Random.Script(colour == P.RemoveReds ? 0 : 1);

        game.Manager.SetPowerUpButtons();

        Assert.Equal(PowerUpFixture.Sprites[picture], game.View.PowerUpButton1.Find(PowerUpButton.IconName)!.Picture);
        Assert.Equal(PowerUpFixture.Sprites[PowerUpPicture.DoubleScore], game.View.PowerUpButton2.Find(PowerUpButton.IconName)!.Picture);
        Assert.Equal(PowerUpFixture.Sprites[PowerUpPicture.AddTime], game.View.PowerUpButton3.Find(PowerUpButton.IconName)!.Picture);
    }

    /// <summary>
    /// A hidden button counts as null whatever power-up it still holds, so a leftover value can't
    /// pass for an offer.
    /// </summary>
    private static P?[] Offered(PowerUpFixture game) =>
        Enumerable.Range(1, 3).Select(n => game.ButtonObjects[n - 1].ActiveSelf ? game.Button(n).PowerUp : null).ToArray();
}
