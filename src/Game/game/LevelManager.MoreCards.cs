using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    private const int ExtraBatchSize = CardRules.ExtraBatchSize;

    /// <summary>Five more draw cards, bought; buying them cuts the discard pile to its top card.</summary>
    public void MoreCards()
    {
        if (_gameEnded || creatingCards) return;
        creatingCards = true;
        RefreshPlayer();
        _board!.Model.Apply(GameMove.MoreCards(), Now);
        AnimationHelper.MoveBottomButtonDown(View.UndoButton);
        PlayMoreCards();
        GameManager.AnalyticsLogEvent("MoreCards");
    }

    /// <summary>Five more draw cards, charged or not (a video's reward), the discard pile left as it is.</summary>
    public void CreateMoreCards(bool charge)
    {
        if (_board == null) return;
        RefreshPlayer();
        _board.Model.DealMoreCards(charge, Now);
        PlayMoreCards();
    }

    /// <summary>The model's batch laid out and flown in; a refused or empty batch leaves the board as it is.</summary>
    private void PlayMoreCards()
    {
        var model = _board!.Model;
        var faces = Faces;
        var dealt = model.Events.Where(e => e.Kind == GameEventKind.Dealt).Select(e => model.Cards[e.Card]).ToList();
        var batch = dealt.Select(c => NewCard(faces, c.Face)).ToList();
        if (batch.Count > 0)
        {
            LayOutExtraCards(batch);
            var delays = dealt.Select(c => new DealtCard(-1, CardPlace.Draw, -1, c.Suit, c.Value, false, false, c.DealDelay)).ToArray();
            var first = _cardObjects.Count;
            CreateCards(batch, delays, _levelInfo, false, 1f);
            BindNew(first, dealt.Select(c => c.Id));
        }
        PlayEvents(TapKind.None, null, 0);
        if (batch.Count > 0)
        {
            SetCaption(View.MoreCardsButton, TextHelper.MoreCard(ExtraBatchSize, Economy.AdditionalCard, _additionalCardCount, IsAdReady(), _isFirstGame));
            SetEndControlsActive(false);
        }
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
