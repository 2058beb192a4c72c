namespace Ferrok.Solitaire.ContentGen;

/// <summary>
/// The quests the panel draws from, five kinds from short and cheap to day-long and rich. Types:
/// 1 win games, 2 clear cards of a suit, 3 earn coins, 4 meet the time goal, 5 finish with cards left.
/// </summary>
public static class QuestPlan
{
    private const int Hearts = 1, Diamonds = 2, Clubs = 3, Spades = 4;

    public static QuestFile All() => new(
    [
        Quest(1, 1, total: 2, minutes: 30, reward: 200),
        Quest(2, 1, total: 3, minutes: 60, reward: 300),
        Quest(3, 1, total: 5, minutes: 120, reward: 500),
        Quest(4, 1, total: 10, minutes: 1440, reward: 1500),
        Quest(5, 2, total: 20, minutes: 60, reward: 300, suit: Hearts),
        Quest(6, 2, total: 25, minutes: 90, reward: 400, suit: Diamonds),
        Quest(7, 2, total: 30, minutes: 120, reward: 500, suit: Clubs),
        Quest(8, 2, total: 40, minutes: 240, reward: 700, suit: Spades),
        Quest(9, 2, total: 60, minutes: 720, reward: 1200, suit: Hearts),
        Quest(10, 2, total: 50, minutes: 480, reward: 1000, suit: Spades),
        Quest(11, 3, total: 1000, minutes: 60, reward: 300),
        Quest(12, 3, total: 2500, minutes: 180, reward: 600),
        Quest(13, 3, total: 5000, minutes: 720, reward: 1000),
        Quest(14, 3, total: 10000, minutes: 1440, reward: 2000),
        Quest(15, 4, total: 2, minutes: 60, reward: 400),
        Quest(16, 4, total: 4, minutes: 180, reward: 800),
        Quest(17, 4, total: 6, minutes: 720, reward: 1400),
        Quest(18, 5, total: 2, minutes: 120, reward: 400, minCards: 3),
        Quest(19, 5, total: 3, minutes: 240, reward: 700, minCards: 5),
        Quest(20, 5, total: 5, minutes: 720, reward: 1000, minCards: 2),
    ]);

    /// <summary>Cards left only mean something in a won game, so those quests ask for a win.</summary>
    private static QuestRow Quest(int number, int type, int total, int minutes, int reward, int suit = 0, int minCards = 0) =>
        new(type, suit, minCards, MustWin: type is 1 or 4 or 5, number, total, minutes, reward);
}
