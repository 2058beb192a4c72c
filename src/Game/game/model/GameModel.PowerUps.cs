namespace Ferrok.Solitaire.Model;

public sealed partial class GameModel
{
    /// <summary>The price of a power-up (a negative amount); free while the player holds one.</summary>
    public int PowerUpPrice(PowerUpTypes powerUp) => CardRules.PowerUpPrice(powerUp, Player.PowerUpStock(powerUp));

    /// <summary>A power-up that lasts the game is in force, or there is nothing left for it to do.</summary>
    public bool IsPowerUpInUse(PowerUpTypes powerUp) => powerUp switch
    {
        PowerUpTypes.FlipAllCards => _flipAllCards,
        PowerUpTypes.DoubleScore => _doubleScore,
        PowerUpTypes.RemoveChains => _removeAllChains,
        PowerUpTypes.RemoveMoon => !HasMoonCard,
        _ => false,
    };

    /// <summary>Pays for the power-up (or takes it from stock) and applies it at once; the view spaces its effects out.</summary>
    private bool UsePowerUp(PowerUpTypes powerUp)
    {
        if (!Enum.IsDefined(powerUp) || IsOver || IsSoloRunning) return false;
        if (!PayForPowerUp(powerUp)) return false;
        ApplyPowerUp(powerUp, true);
        return true;
    }

    /// <summary>
    /// A power-up bought at the given time, its effect to follow by <see cref="PowerUpEffect"/>: the price
    /// is booked (or one is taken from stock) and a power-up that lasts the game is in force at once.
    /// </summary>
    public bool BuyPowerUp(PowerUpTypes powerUp, double now)
    {
        _events.Clear();
        AdvanceTo(now);
        // Nothing is sold on a game that is over, also in the moment between its end and the summary.
        return Enum.IsDefined(powerUp) && !IsOver && PayForPowerUp(powerUp);
    }

    /// <summary>
    /// What the power-up does to the board. Cards of a colour leave at once; with <paramref name="settle"/>
    /// false the board is turned and tested for a win later (<see cref="Settle"/>), once they are gone.
    /// </summary>
    public IReadOnlyList<GameEvent> PowerUpEffect(PowerUpTypes powerUp, double now, bool settle = true)
    {
        _events.Clear();
        AdvanceTo(now);
        ApplyPowerUp(powerUp, settle);
        return _events;
    }

    private bool PayForPowerUp(PowerUpTypes powerUp)
    {
        // A power-up in force for the game, or with nothing left to do, is not sold again (a double click, say).
        if (IsPowerUpInUse(powerUp)) return false;
        var price = PowerUpPrice(powerUp);
        if (!CardRules.CanAfford(Player.Score, -Math.Abs(price)))
        {
            Emit(GameEventKind.NotEnoughCoins);
            return false;
        }
        AddScore(ScoreType.GameExpense, price);
        if (price == 0) Player.TakePowerUp(powerUp);
        switch (powerUp)
        {
            case PowerUpTypes.FlipAllCards: _flipAllCards = true; break;
            case PowerUpTypes.DoubleScore: _doubleScore = true; break;
            case PowerUpTypes.RemoveChains: _removeAllChains = true; break;
        }
        Emit(GameEventKind.PowerUpUsed, null, (int)powerUp);
        return true;
    }

    private void ApplyPowerUp(PowerUpTypes powerUp, bool settle)
    {
        switch (powerUp)
        {
            case PowerUpTypes.FlipAllCards: FlipAll(); break;
            case PowerUpTypes.DoubleScore: _doubleScore = true; break;
            case PowerUpTypes.RemoveChains: RemoveChains(); break;
            case PowerUpTypes.RemoveReds: RemoveColour(SuitType.Hearts, SuitType.Diamonds, settle); break;
            case PowerUpTypes.RemoveBlacks: RemoveColour(SuitType.Clubs, SuitType.Spades, settle); break;
            case PowerUpTypes.RemoveMoon: RemoveMoonCards(); break;
            case PowerUpTypes.AddTime: AddTime(); break;
            default: RemoveBombs(); break;
        }
    }

    /// <summary>Every card turns face up for the rest of the game; the solo cards beside the board are put away.</summary>
    private void FlipAll()
    {
        _flipAllCards = true;
        SoloCardsShown = 0;
        foreach (var card in _tableau) Turn(card, true);
    }

    private void RemoveChains()
    {
        _removeAllChains = true;
        foreach (var card in _tableau)
        {
            if (!card.FaceUp || !card.HasChain) continue;
            card.HasChain = false;
            Emit(GameEventKind.ChainRemoved, card);
        }
    }

    /// <summary>The face-up unchained cards of two suits leave the board; they earn nothing.</summary>
    private void RemoveColour(SuitType suit, SuitType suit2, bool settle)
    {
        foreach (var card in _tableau.Where(c => c.FaceUp && !c.HasChain && (c.Suit == suit || c.Suit == suit2)).ToList()) Leave(card);
        if (!settle) return;
        UpdateTableau();
        CheckIfWon();
    }

    private void AddTime()
    {
        TimeGoal += CardRules.AddedSeconds;
        Emit(GameEventKind.TimeAdded, null, CardRules.AddedSeconds);
    }

    /// <summary>
    /// The countdown of every face-up armed bomb goes out; the bomb stays armed. A bomb that had started
    /// and was turned face down again goes out as well, so turning it up cannot bring it back.
    /// </summary>
    private void RemoveBombs()
    {
        foreach (var card in _tableau)
        {
            if (card.BombArmed && card.BombSecondsLeft != null)
            {
                card.BombSecondsLeft = null;
                card.BombArmed = false;
            }
            if (card.FaceUp && card.BombArmed) HideBomb(card);
        }
    }
}
