namespace Ferrok.Solitaire.Model;

public sealed partial class GameModel
{
    /// <summary>The price of a power-up (a negative amount); free while the player holds one.</summary>
    public int PowerUpPrice(PowerUpTypes powerUp) => Player.PowerUpStock(powerUp) > 0 ? 0 : -CardRules.PowerUpListPrice(powerUp);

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
        var price = PowerUpPrice(powerUp);
        if (!CardRules.CanAfford(Player.Score, -Math.Abs(price)))
        {
            Emit(GameEventKind.NotEnoughCoins);
            return false;
        }
        AddScore(ScoreType.GameExpense, price);
        if (price == 0) Player.TakePowerUp(powerUp);
        Emit(GameEventKind.PowerUpUsed, null, (int)powerUp);
        ApplyPowerUp(powerUp);
        return true;
    }

    private void ApplyPowerUp(PowerUpTypes powerUp)
    {
        switch (powerUp)
        {
            case PowerUpTypes.FlipAllCards: FlipAll(); break;
            case PowerUpTypes.DoubleScore: _doubleScore = true; break;
            case PowerUpTypes.RemoveChains: RemoveChains(); break;
            case PowerUpTypes.RemoveReds: RemoveColour(SuitType.Hearts, SuitType.Diamonds); break;
            case PowerUpTypes.RemoveBlacks: RemoveColour(SuitType.Clubs, SuitType.Spades); break;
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
    private void RemoveColour(SuitType suit, SuitType suit2)
    {
        foreach (var card in _tableau.Where(c => c.FaceUp && !c.HasChain && (c.Suit == suit || c.Suit == suit2)).ToList()) Leave(card);
        UpdateTableau();
        CheckIfWon();
    }

    private void AddTime()
    {
        TimeGoal += CardRules.AddedSeconds;
        Emit(GameEventKind.TimeAdded, null, CardRules.AddedSeconds);
    }

    /// <summary>The countdown of every face-up armed bomb goes out; the bomb stays armed.</summary>
    private void RemoveBombs()
    {
        foreach (var card in _tableau)
            if (card.FaceUp && card.BombArmed) HideBomb(card);
    }
}
