using Ferrok.Solitaire;

namespace Ferrok.LevelRunner;

/// <summary>Watches a runner game: the dealt board, each tap, each ledger entry and the end.</summary>
public interface IGameObserver
{
    void Dealt(LevelManager level, int levelNumber, int seed, int balance);

    void Tapped(CardBehaviour card, CardStateType stateBefore, CardBehaviour? current, TapKind kind);

    void Scored(ScoreType scoreType, int amount);

    void Ended(GameResult result);
}
