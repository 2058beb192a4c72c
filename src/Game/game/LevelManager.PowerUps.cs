/*
 * Sells the power-ups of a running game and plays them out on the board. SetPowerUpButtons fills
 * up to three buttons from the offer. ApplyPowerUp has the model book the purchase, shows a
 * banner, and starts a coroutine that waits PowerUpEffectDelay before the effect. Most effects
 * then go through PlayPowerUpEffect, where the model decides the outcome and PlayEvents shows what
 * it recorded. A power-up's stock lives in the shared GameManager.Player, so the price has to be
 * read before the purchase and the stock lowered after it.
 */
using System.Collections;
using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>The power-ups: which ones a game offers, their prices, and what each does to the running game.</summary>
public sealed partial class LevelManager
{
    /// <summary>
    /// Seconds between the purchase and its effect; RemoveColorCards also adds it as a margin after
    /// the last card has gone.
    /// </summary>
    private const float PowerUpEffectDelay = 0.75f;
    /// <summary>
    /// Seconds allowed for each removed card when working out how long to wait before the tableau
    /// is settled.
    /// </summary>
    private const float ColorCardInterval = 0.5f;
    private const int AddedSeconds = CardRules.AddedSeconds;

    /// <summary>Chooses the offered power-ups; run a quarter second after the deal.</summary>
    public void SetPowerUpButtons()
    {
        // All buttons go dark first, because the loop below only turns on slots that have an
        // offer; an empty slot would otherwise keep the button of an earlier deal.
        foreach (var button in PowerUpButtonObjects()) button?.SetActive(false);
        var player = GameManager.Player;
        // The chain, moon and bomb flags describe the deal, so they must be set before this runs.
        var offer = PowerUpOffer.Choose(player.CurrentLevel, player.CompletedLevel, _hasChainCards, _hasMoonCard, _hasBombs, Random);
        for (var i = 0; i < offer.Length; i++)
            if (offer[i] is { } powerUp) ShowPowerUpButton(i + 1, powerUp);
    }

    /// <summary>Price and description of a power-up; free when the player holds one in stock.</summary>
    public PowerUpInfo? GetPowerUpInfo(PowerUpTypes powerUpType)
    {
        // The lookups below end in a default arm that answers for RemoveBombs, so an undefined
        // value has to stop here; ApplyPowerUp then does nothing either.
        if (!Enum.IsDefined(powerUpType)) return null;
        // Only the description comes from the row; the amount is worked out from the stock held at
        // this moment, so it can change from one call to the next.
        var row = PowerUpRow(powerUpType);
        return new PowerUpInfo
        {
            PowerUpType = powerUpType,
            Description = row.Description,
            Amount = CardRules.PowerUpPrice(powerUpType, PowerUpStock(powerUpType)),
        };
    }

    /// <summary>A power-up that lasts the game is in force, or there is nothing left for it to do.</summary>
    public bool IsPowerUpInUse(PowerUpTypes id) => Model?.IsPowerUpInUse(id) ?? false;

    /// <summary>The model books the price (or takes one from stock); the effect follows a moment later.</summary>
    public void ApplyPowerUp(PowerUpTypes powerUpType, string? powerUpSprite)
    {
        // The info is taken before the model buys, as its amount tells further down whether the
        // stock or the coins paid.
        if (GetPowerUpInfo(powerUpType) is not { } info || Model is not { } model) return;
        RefreshPlayer();
        // A refused purchase ends here, before any banner, effect, stock change or save.
        if (!model.BuyPowerUp(powerUpType, Now)) return;
        PlayEvents(TapKind.None, null, 0);
        // Created inactive so that its picture and text are in place before it is first shown.
        var banner = Scene.Instantiate(View.PowerupInfoBannerPrefab, BannerParent(), active: false);
        StartPowerUp(powerUpType);
        // An amount of zero means one from stock was used, so the profile gives up one as well;
        // this must come before the save below.
        if (info.Amount == 0) TakePowerUpFromStock(powerUpType);
        var row = PowerUpRow(powerUpType);
        GameManager.AnalyticsLogEvent(row.AnalyticsEvent);
        banner.GetComponent<InfoBanner>()?.SetBanner(powerUpSprite, row.BannerText);
        banner.SetActive(true);
        PlayPowerUpSelected();
        GameManager.Save();
        SaveGameInProgress();
    }

    /// <summary>The power-up's effect, decided by the model and played out on the board; a game over by then is left as it ended.</summary>
    private void PlayPowerUpEffect(PowerUpTypes powerUp, bool settle = true)
    {
        // The effect arrives a delay after the purchase, and the game may have been won or lost in
        // between.
        if (Model is not { IsOver: false } model) return;
        model.PowerUpEffect(powerUp, Now, settle);
        PlayEvents(TapKind.None, null, 0, powerUp);
        // ApplyPowerUp saved before the effect had happened, so the changed board is saved again
        // here.
        SaveGameInProgress();
    }

    /// <summary>The chains of the visible cards swell, fade and go.</summary>
    public void RemoveChains() => PlayPowerUpEffect(PowerUpTypes.RemoveChains);

    /// <summary>Sends the visible unchained cards of two suits away one by one; they earn nothing.</summary>
    public void RemoveColorCards(SuitType suit, SuitType suit2)
    {
        // The first suit alone picks the power-up: Clubs or Spades give RemoveBlacks, any other
        // suit gives RemoveReds.
        var powerUp = suit is SuitType.Clubs or SuitType.Spades ? PowerUpTypes.RemoveBlacks : PowerUpTypes.RemoveReds;
        var before = _tableau.Count;
        // Settling is put off so that newly uncovered cards do not turn up while the removed ones
        // are still leaving.
        PlayPowerUpEffect(powerUp, settle: false);
        // The drop in the tableau count gives the number of cards removed: 12 before and 8 after
        // is 4 cards, so 4 * 0.5 + 0.75 = 2.75 seconds. With none removed the wait is 0.75.
        StartCoroutine(UpdateTableauAfter((before - _tableau.Count) * ColorCardInterval + PowerUpEffectDelay));
    }

    public void AddTimePowerUp()
    {
        PlayPowerUpEffect(PowerUpTypes.AddTime);
        // The time goal's clock has not started yet, so the whole goal is shown.
        if (_timer is not { } started)
        {
            SetTimeText(_levelTimeGoal);
            return;
        }
        // The cast drops the fraction: 45.8 seconds gone counts as 45, and a goal of 120 shows 75
        // seconds left.
        var elapsed = (int)(Clock.GameNow - started).TotalSeconds;
        // Once the goal has passed the clock shows 0:00, and sixty more seconds may not bring it back.
        if (elapsed <= _levelTimeGoal) SetTimeText(_levelTimeGoal - elapsed);
    }

    /// <summary>Hides the countdown of every visible armed bomb; the bomb stays armed.</summary>
    public void RemoveBombs() => PlayPowerUpEffect(PowerUpTypes.RemoveBombs);

    public IEnumerator FlipAllCardsAfter(float time)
    {
        yield return Wait.Seconds(time);
        PlayPowerUpEffect(PowerUpTypes.FlipAllCards);
    }

    public IEnumerator RemoveChainsAfter(float time)
    {
        yield return Wait.Seconds(time);
        RemoveChains();
    }

    public IEnumerator RemoveColorCardsAfter(float time, SuitType suit, SuitType suit2)
    {
        yield return Wait.Seconds(time);
        RemoveColorCards(suit, suit2);
    }

    public IEnumerator RemoveMoonCardAfter(float time)
    {
        yield return Wait.Seconds(time);
        RemoveMoonCardsPowerup();
    }

    public IEnumerator AddTimeAfter(float time)
    {
        yield return Wait.Seconds(time);
        AddTimePowerUp();
    }

    public IEnumerator RemoveBombsAfter(float time)
    {
        yield return Wait.Seconds(time);
        RemoveBombs();
    }

    /// <summary>
    /// The late half of RemoveColorCards: UpdateTableau settles the model and shows the result, and
    /// only then is the win checked, as the removal may have emptied the board.
    /// </summary>
    public IEnumerator UpdateTableauAfter(float time)
    {
        yield return Wait.Seconds(time);
        UpdateTableau();
        CheckIfWon();
    }

    private void StartPowerUp(PowerUpTypes powerUpType)
    {
        switch (powerUpType)
        {
            case PowerUpTypes.FlipAllCards:
                StartCoroutine(FlipAllCardsAfter(PowerUpEffectDelay));
                // Runs at once with the purchase, not after the delay like the flip itself.
                HideAllRemoveSevenItems();
                break;
            // Has no delayed effect on the board; the purchase booked by the model is all that
            // happens.
            case PowerUpTypes.DoubleScore:
                break;
            case PowerUpTypes.RemoveChains:
                StartCoroutine(RemoveChainsAfter(PowerUpEffectDelay));
                break;
            case PowerUpTypes.RemoveReds:
                StartCoroutine(RemoveColorCardsAfter(PowerUpEffectDelay, SuitType.Hearts, SuitType.Diamonds));
                break;
            case PowerUpTypes.RemoveBlacks:
                StartCoroutine(RemoveColorCardsAfter(PowerUpEffectDelay, SuitType.Clubs, SuitType.Spades));
                break;
            case PowerUpTypes.RemoveMoon:
                StartCoroutine(RemoveMoonCardAfter(PowerUpEffectDelay));
                break;
            case PowerUpTypes.AddTime:
                StartCoroutine(AddTimeAfter(PowerUpEffectDelay));
                break;
            case PowerUpTypes.RemoveBombs:
                StartCoroutine(RemoveBombsAfter(PowerUpEffectDelay));
                break;
        }
    }

    // Cards already on their way off the board are out of the tableau and are not taken twice.
    private List<CardBehaviour> TableauCards() =>
        _tableau.Where(c => Exists(c) && c.CardState == CardStateType.Tableau).ToList();
    /// <summary>
    /// The order here fixes the slot numbers: PowerUpButton1 is slot 1, found at index 0. An entry
    /// may be null when the view lacks that button.
    /// </summary>
    private SceneObject?[] PowerUpButtonObjects() => new SceneObject?[] { View.PowerUpButton1, View.PowerUpButton2, View.PowerUpButton3 };

    /// <summary>
    /// Slots count from 1 to 3; a number outside that range would miss the array.
    /// </summary>
    private void ShowPowerUpButton(int number, PowerUpTypes powerUp)
    {
        var obj = PowerUpButtonObjects()[number - 1];
        if (obj == null) return;
        obj.SetActive(true);
        var button = obj.GetComponent<PowerUpButton>();
        if (button == null) return;
        // A manager already set on the button is kept.
        button._levelManager ??= this;
        button.SetButtonInfo(PowerUpSprite(powerUp), powerUp);
    }

    /// <summary>
    /// Null when the view has no sprite for the picture; the button and the banner are then handed
    /// null.
    /// </summary>
    private string? PowerUpSprite(PowerUpTypes powerUp)
    {
        var picture = powerUp switch
        {
            PowerUpTypes.FlipAllCards => PowerUpPicture.FlipAllCards,
            PowerUpTypes.DoubleScore => PowerUpPicture.DoubleScore,
            PowerUpTypes.RemoveChains => PowerUpPicture.RemoveChains,
            PowerUpTypes.RemoveReds => PowerUpPicture.RemoveRedCards,
            PowerUpTypes.RemoveBlacks => PowerUpPicture.RemoveBlackCards,
            PowerUpTypes.RemoveMoon => PowerUpPicture.RemoveMoonCards,
            PowerUpTypes.AddTime => PowerUpPicture.AddTime,
            _ => PowerUpPicture.RemoveBombs,
        };
        return View.PowerUpSprites.TryGetValue(picture, out var sprite) ? sprite : null;
    }

    private static (int Price, string Description, string BannerText, string AnalyticsEvent) PowerUpRow(PowerUpTypes powerUp) => powerUp switch
    {
        PowerUpTypes.FlipAllCards => (CardRules.PowerUpListPrice(PowerUpTypes.FlipAllCards), "Flip all cards face up", "Flip Cards", "PowerupFlipCards"),
        PowerUpTypes.DoubleScore => (CardRules.PowerUpListPrice(PowerUpTypes.DoubleScore), "2x Coins", "2x Score!", "Powerup2xScore"),
        PowerUpTypes.RemoveChains => (CardRules.PowerUpListPrice(PowerUpTypes.RemoveChains), "Remove all Chains", "Remove chains", "PowerupRemoveChains"),
        PowerUpTypes.RemoveReds => (CardRules.PowerUpListPrice(PowerUpTypes.RemoveReds), "Remove all visible red cards", "Remove Red Cards", "PowerupRemoveRedCards"),
        PowerUpTypes.RemoveBlacks => (CardRules.PowerUpListPrice(PowerUpTypes.RemoveBlacks), "Remove all visible black cards", "Remove Black Cards", "PowerupRemoveBlackCards"),
        PowerUpTypes.RemoveMoon => (CardRules.PowerUpListPrice(PowerUpTypes.RemoveMoon), "Remove Moon cards", "Remove Moon Cards", "PowerupRemoveMoonCards"),
        PowerUpTypes.AddTime => (CardRules.PowerUpListPrice(PowerUpTypes.AddTime), "Add 60 Seconds", "Add Time", "PowerupAddTime"),
        _ => (CardRules.PowerUpListPrice(powerUp), "Remove all visible bombs", "Remove Overloading Amplifiers", "PowerupRemoveOverloadingAmps"),
    };

    /// <summary>
    /// Red and black removal draw on one shared count, so using either lowers what is left for
    /// both. The cases must stay in step with TakePowerUpFromStock.
    /// </summary>
    internal static int PowerUpStock(PowerUpTypes powerUp)
    {
        var player = GameManager.Player;
        return powerUp switch
        {
            PowerUpTypes.FlipAllCards => player.FlipCardsPowerup,
            PowerUpTypes.DoubleScore => player.TimesTwoPowerup,
            PowerUpTypes.RemoveChains => player.RemoveChainPowerup,
            PowerUpTypes.RemoveReds or PowerUpTypes.RemoveBlacks => player.RemoveRedOrBlackCards,
            PowerUpTypes.RemoveMoon => player.RemoveMoonCards,
            PowerUpTypes.AddTime => player.AddTime,
            _ => player.RemoveBombs,
        };
    }

    /// <summary>
    /// Lowers the count without checking it, so call it only when the stock paid; saving is left to
    /// the caller.
    /// </summary>
    private static void TakePowerUpFromStock(PowerUpTypes powerUp)
    {
        var player = GameManager.Player;
        switch (powerUp)
        {
            case PowerUpTypes.FlipAllCards: player.FlipCardsPowerup--; break;
            case PowerUpTypes.DoubleScore: player.TimesTwoPowerup--; break;
            case PowerUpTypes.RemoveChains: player.RemoveChainPowerup--; break;
            case PowerUpTypes.RemoveReds or PowerUpTypes.RemoveBlacks: player.RemoveRedOrBlackCards--; break;
            case PowerUpTypes.RemoveMoon: player.RemoveMoonCards--; break;
            case PowerUpTypes.AddTime: player.AddTime--; break;
            default: player.RemoveBombs--; break;
        }
    }

    /// <summary>
    /// The game screen comes first, then the prefab's own parent, and the canvas as the last
    /// resort.
    /// </summary>
    private SceneObject BannerParent() => View.Screen ?? View.PowerupInfoBannerPrefab.Parent ?? Scene.Canvas;

    /// <summary>
    /// Borrows the streak audio source and leaves this clip on it, so whoever plays that source
    /// next has to set its own.
    /// </summary>
    private void PlayPowerUpSelected()
    {
        var audio = View.StreakAudio;
        if (!Exists(audio)) return;
        audio.Clip = View.PowerUpSelectedAudio;
        AudioHelper.PlaySoundFX(audio, true);
    }

    private void SetTimeText(int seconds)
    {
        if (View.TimeText != null) View.TimeText.Text = TextHelper.SecondsToTime(seconds);
    }
}
