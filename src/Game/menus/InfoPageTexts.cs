/*
 * Supplies the titles and sections that fill the help and privacy pages, translated where the
 * language table has an entry. The English arrays set how many sections a page has and in what
 * order; a section's place in its array, counted from 1, becomes the number in its keys. Help and
 * Privacy pass their array and key prefix through Translated, while SectionKeys lists the same
 * keys for a given count, so the two must keep to one key pattern.
 */
namespace Ferrok.Solitaire;

/// <summary>
/// The words of the in-game help and privacy pages, in the player's language: each text is looked up
/// under its key (the titles "txtHelpTitle" and "txtPrivacyTitle", section n's "txtHelp{n}Heading" and
/// "txtHelp{n}Body", likewise "txtPrivacy..."); the English here stands in for a key the table lacks.
/// </summary>
public static class InfoPageTexts
{
    public const string HelpTitleKey = "txtHelpTitle";
    public const string PrivacyTitleKey = "txtPrivacyTitle";
    /// <summary>
    /// Only the start of a key: the section number and "Heading" or "Body" are appended. Changing a
    /// prefix changes the key of every section on that page, and texts stored under the old keys
    /// would no longer be found.
    /// </summary>
    public const string HelpPrefix = "txtHelp";
    public const string PrivacyPrefix = "txtPrivacy";

    public static string HelpTitle => TextHelper.Translate(HelpTitleKey, "How to play");
    public static string PrivacyTitle => TextHelper.Translate(PrivacyTitleKey, "Privacy");

    /// <summary>
    /// Each read looks the texts up again and builds a new list, so a page keeps the wording it was
    /// built with until it is built anew.
    /// </summary>
    public static IReadOnlyList<InfoSection> Help => Translated(HelpPrefix, EnglishHelp);
    public static IReadOnlyList<InfoSection> Privacy => Translated(PrivacyPrefix, EnglishPrivacy);

    /// <summary>The keys of a page's sections, in order: heading and body of each.</summary>
    public static IEnumerable<string> SectionKeys(string prefix, int count) =>
        Enumerable.Range(1, count).SelectMany(n => new[] { $"{prefix}{n}Heading", $"{prefix}{n}Body" });

    /// <summary>
    /// Taken from the English array, so it follows when a section is added or removed. Passed to
    /// SectionKeys with the matching prefix, it yields two keys for each section.
    /// </summary>
    public static int HelpSectionCount => EnglishHelp.Length;
    public static int PrivacySectionCount => EnglishPrivacy.Length;

    /// <summary>
    /// Heading and body are looked up separately, so a section with only one of them in the table
    /// shows the other in English. The index starts at 0 and the keys at 1: the first help section
    /// reads "txtHelp1Heading" and "txtHelp1Body".
    /// </summary>
    private static IReadOnlyList<InfoSection> Translated(string prefix, InfoSection[] english) =>
        english.Select((section, i) => new InfoSection(
            TextHelper.Translate($"{prefix}{i + 1}Heading", section.Heading),
            TextHelper.Translate($"{prefix}{i + 1}Body", section.Body))).ToList();

    /// <summary>
    /// Order matters here, because position gives the key: inserting a section in the middle
    /// renumbers those after it and pairs them with their neighbours' translations, while one added
    /// at the end takes the next free number. Figures in the prose, such as the 30 seconds of an
    /// amplifier or the 25 levels of a map, are plain text and do not follow the game's settings.
    /// The line breaks in "Special cards" start new paragraphs, which InfoPage.HeightOf measures
    /// one by one: at body size a line holds 70 characters, so the bonus card's paragraph counts as
    /// one line.
    /// </summary>
    private static readonly InfoSection[] EnglishHelp =
    {
        new("The aim", "Clear every card from the table. Tap a face-up card that is one rank higher or lower than the card on the discard pile to play it there; suits and colours do not matter. The ranks go round in a ring: a King plays on a Queen or an Ace, an Ace on a King or a Two."),
        new("The draw pile", "When no card on the table fits, tap the draw pile to turn up its next card. Cards that were covered turn face up once the cards on top of them are gone. When the draw pile runs out you may buy five more cards, for coins or by watching a video, or end the game."),
        new("Streaks and coins", "Every card cleared earns coins, and cards cleared one after another without a draw build a streak that pays more and more. Undo takes back the last play for a few coins. Each level costs coins to enter; a free game is used first when you have one."),
        new("The three goals", "Every level judges three goals, each worth a star: clear the whole table (completion), clear it before the time goal runs out (speed), and fill the streak meter (streak). Meet all three and the band plays an encore: a bonus game for extra coins."),
        new("Special cards", "Bonus card: a gold card that pays its coins when you clear it.\nMoon card: moon cards only leave in pairs, once two of them lie face up; a wild card turns them into ordinary cards.\nChain: a chained card needs one tap to break its chain before it can be played.\nAmplifier: a face-up amplifier counts down from 30 seconds; clear it in time or it blows and ends the game.\nWild card: from your stock, it plays on anything and anything plays on it.\nSolo card: from your stock, the guitarist clears seven cards from the table on their own."),
        new("Power-ups", "From the twelfth completed level, up to three power-ups wait beside the table, paid with coins or taken from your stock: flip all cards face up, double the coins of the game, break every chain, remove the visible red or black cards, remove the moon cards, add 60 seconds, or silence the amplifiers."),
        new("On tour", "Levels come in maps of 25, one for each city of the band's tour. Win a level to open the next one; the tour map shows how many stars each city holds. Quests, the daily gift, the reward chest, the slot machine and the lucky wheel bring coins, cards and power-ups along the way."),
    };

    /// <summary>
    /// Numbered by position like the help sections, under "txtPrivacy". The text describes what the
    /// game stores and sends, so a change to the save files, the analytics file or the leaderboard
    /// data needs a matching change here and in the translations, which take precedence over this
    /// English.
    /// </summary>
    private static readonly InfoSection[] EnglishPrivacy =
    {
        new("What stays on this computer", "Your profile (coins, progress, stars, stock and settings) and the game's own record are kept in two encrypted save files in the game's data folder. The same folder holds a log of what the game did, the analytics events, the screenshot you share, and the game's tuning settings."),
        new("Analytics", "The game notes events such as a level started or a button pressed, each with the time, in the file analytics.jsonl. These events stay on this computer: nothing is sent anywhere."),
        new("The leaderboard", "Once the leaderboard opens, the game sends the leaderboard service your player id (a random number made for this profile), the name you play under and your points. Other players see your name and points. Nothing else is sent."),
        new("Your name", "Until you choose a name, the game uses the name you signed in to this computer with, and that is the name the leaderboard shows. You can change it in the options."),
        new("Links and sharing", "A web page opens only when you ask for one, in your own browser. Sharing saves a picture of the screen to the data folder and shows the text to pass on; the game posts nothing itself."),
        new("Removing your data", "Reset in the options starts a new profile. Deleting the game's data folder removes everything the game has kept."),
    };
}
