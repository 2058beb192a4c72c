/*
 * Records what a move is about to act on and later names its outcome. It must be built before the
 * move is applied, because applying it can change the draw pile's top and the current card. Kind
 * is called after the move, as ModelGame does, and reads the events the model holds at that
 * moment.
 */
using Ferrok.Solitaire;
using Ferrok.Solitaire.Model;

namespace Ferrok.LevelRunner;

/// <summary>A move of the bot with the card it concerns and the game just before it; judged by the events it gave.</summary>
public readonly struct ModelTap
{
    public ModelTap(GameModel game, GameMove move)
    {
        Move = move;
        Card = move.Kind switch
        {
            MoveKind.Play => game.Cards[move.Card],
            MoveKind.Draw => game.DrawTop,
            _ => null,
        };
        // Wild and solo moves concern no card but still report Tableau.
        State = move.Kind switch
        {
            MoveKind.Play => CardStateType.Tableau,
            MoveKind.Draw => CardStateType.Draw,
            _ => CardStateType.Tableau,
        };
        Current = game.Current;
    }

    public GameMove Move { get; }
    public ModelCard? Card { get; }
    public CardStateType State { get; }
    public ModelCard? Current { get; }

    public TapKind Kind(GameModel game)
    {
        switch (Move.Kind)
        {
            case MoveKind.Draw: return TapKind.Draw;
            case MoveKind.Wild: return TapKind.Wild;
            case MoveKind.Solo: return TapKind.Solo;
        }
        // Remains the answer when no event below matches, so a play without effect counts as
        // ignored.
        var kind = TapKind.Ignored;
        // Played, FlewOff and WildSpent settle the kind at once. DiscardLost and Punched are
        // provisional, and a chain outranks a punch in either order: DiscardLost then Punched
        // gives Chain, and a later Played still turns that into Play.
        foreach (var e in game.Events)
        {
            switch (e.Kind)
            {
                case GameEventKind.Played: return TapKind.Play;
                case GameEventKind.DiscardLost: kind = TapKind.Chain; break;
                case GameEventKind.FlewOff: return Card?.Suit == SuitType.Bonus ? TapKind.Bonus : TapKind.Moon;
                case GameEventKind.WildSpent: return TapKind.Moon;
                case GameEventKind.Punched when kind == TapKind.Ignored: kind = TapKind.Punch; break;
            }
        }
        return kind;
    }
}
