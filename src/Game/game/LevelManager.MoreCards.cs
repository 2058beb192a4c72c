using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    private const int ExtraBatchSize = CardRules.ExtraBatchSize;

    public void MoreCards()
    {
        if (_gameEnded || creatingCards) return;
        creatingCards = true;
        CutDiscardPileToTop();
        AnimationHelper.MoveBottomButtonDown(View.UndoButton);
        CreateMoreCards(true);
        GameManager.AnalyticsLogEvent("MoreCards");
    }

    /// <summary>Five more draw cards; each batch costs one unit price more than the last, and the first game's are free.</summary>
    public void CreateMoreCards(bool charge)
    {
        var cost = CardRules.MoreCardsPrice(Economy.AdditionalCard, _additionalCardCount);
        var charged = charge && !_isFirstGame;
        if (charged && !CardRules.CanAfford(GameManager.Player.Score, cost))
        {
            creatingCards = false;
            Show(View.InsufficientFundsPanel, true);
            return;
        }
        _extraCardsDeck ??= new Deck(Random, View.CardFaces, cardBack);
        var batch = _extraCardsDeck.GetRandomCards(ExtraBatchSize);
        if (batch.Count == 0)
        {
            _extraCardsDeck = null;
            creatingCards = false;
            return;
        }
        _additionalCardCount += 1;
        LayOutExtraCards(batch);
        var delays = DealPlan.ExtraBatchDelays(DealSetup(_levelInfo), batch.Count, Random);
        var dealt = batch.Select((card, k) => new DealtCard(-1, CardPlace.Draw, -1, card.Suit, card.Value, false, false, delays[k])).ToArray();
        CreateCards(batch, dealt, _levelInfo, false, 1f);
        SetCaption(View.MoreCardsButton, TextHelper.MoreCard(ExtraBatchSize, Economy.AdditionalCard, _additionalCardCount, IsAdReady(), _isFirstGame));
        if (charged) AddScore(ScoreType.AdditionalCard, cost);
        SetEndControlsActive(false);
        creatingCards = false;
    }

    private void LayOutExtraCards(List<Card> batch)
    {
        var layout = _levelInfo.Layout!;
        var draw = layout.Draw;
        var tableauSlots = layout.Tableau.Count;
        for (var k = 0; k < batch.Count; k++)
        {
            batch[k].LayoutInfo = new Layout(draw)
            {
                Index = k,
                X = draw.X + draw.XOffset * (tableauSlots - ExtraBatchSize + k),
                Y = draw.Y + draw.YOffset * k,
                Z = layout.z - layout.zOffset * k,
                CardState = CardStateType.Draw,
            };
            batch[k].CardState = CardStateType.Draw;
        }
    }
}
