namespace Ferrok.Solitaire.ContentGen;

/// <summary>One quest as the quest file gives it: the goal and its reward, no progress.</summary>
public sealed record QuestRow(int QuestType, int Suit, int MinCardsRemaining, bool MustWin, int QuestNumber, int Total, int DurationMinutes, int RewardAmount);
