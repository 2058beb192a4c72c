/*
 * Keeps the translation files in step with the keys the game looks up, and checks how a language
 * is chosen and what happens when it is unknown or its file is malformed. NamedKeys is the central
 * list: each language's table must hold exactly these keys, with text for each. The tables are
 * loaded from the content next to the program, except in the last test, which writes a broken one
 * into a folder of its own.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

public class TranslationTests
{
    private static readonly Resources Content = Resources.NextToProgram();

    public static TheoryData<string> Languages => new() { "en", "de" };

    /// <summary>
    /// A new key has to be added here and to both languages, or the comparison of keys fails. Keys
    /// that a class already lists are taken from that class, so they follow it without a change
    /// here.
    /// </summary>
    private static readonly string[] NamedKeys = new[]
    {
        "txtUndo", "txtMoreCards", "txtWatchAd", "txtLevel", "txtLoading", "txtCollect", "txtThanksForWatching", "btnWatchAd",
        "txtOffline", "txtPlay", "txtMiniGameCongrats", "txtStreak", "txtDoubleStreak", "txtTripleStreak", "txtUlimateStreak", "txtStreakMeter",
        "Awesome", "txtCompletion", "txtSpeed", "txtBonus", "txtCoinsWon", "NextGiftAvailableIn",
        "RewardScreen1", "RewardScreen2", "RewardScreen3", "RewardScreen4",
        "Notification1", "Notification2", "Notification3", "NotificationExpiring1", "NotificationExpiring2", "NotificationExpiring3",
        "txtQuestType1", "txtQuestType2", "txtQuestType3", "txtQuestType4", "txtQuestType5",
        "Hearts", "Diamonds", "Clubs", "Spades",
        // The pause, the notices of game events and the summary's loss line.
        "txtPaused", "txtResume", "txtOptions", "txtLeaveLevel", "txtLeaveLevelTitle", "txtLeaveLevelMessage", "txtStay", "txtLeave",
        "txtAmpOverload", "txtTimeUp", "txtChainBroken", "txtAmpDefused", "txtLostAmpOverload", "txtLostOutOfCards", "txtLostLeftLevel",
        // The summary's video line and buttons, the notice of a failed save, the help and privacy pages.
        "txtVideo", "txtLevelMap", "txtReplay", "txtNextLevel",
        "txtSaveFailedTitle", "txtSaveFailedMessage", "txtSaveDiskFull", "txtSaveNoPermission", "txtSaveTooLarge", "txtSaveBlocked",
        "txtHelpTitle", "txtPrivacyTitle",
        // The deal code's button, the options' code field and why a code is refused.
        DealCodeButton.CaptionKey, DealCodeButton.CopiedKey, "txtDealCodePlaceholder",
    }.Concat(DealCodeEntry.Keys).Concat(DailyScreen.Keys).Concat(Sections("txtHelp", 7)).Concat(Sections("txtPrivacy", 6))
        .Concat(TutorialPages.All.SelectMany(page => new[] { page.TitleKey, page.TextKey })).ToArray();

    /// <summary>
    /// Sections("txtHelp", 7) gives txtHelp1Heading, txtHelp1Body and so on to txtHelp7Body, 14
    /// keys. A page that gains a section needs a higher count.
    /// </summary>
    private static IEnumerable<string> Sections(string prefix, int count) =>
        Enumerable.Range(1, count).SelectMany(n => new[] { prefix + n + "Heading", prefix + n + "Body" });

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLanguageHoldsEveryKeyTheGameLooksUp(string language)
    {
        var table = TranslationTable.Load(Content, language);

        // Load falls back to English when it cannot find a language, so without this check a
        // missing German file would pass as an English table.
        Assert.Equal(language, table.Language);
        Assert.All(NamedKeys, key => Assert.False(string.IsNullOrWhiteSpace(table.Lookup(key)), $"{language} lacks {key}"));
        // Sorted lists are compared, so the order in the file does not matter, but a key the list
        // lacks fails just like a missing one, and so does a key listed twice.
        Assert.Equal(NamedKeys.OrderBy(k => k), table.Keys.OrderBy(k => k));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void PatternsHoldTheirPlaceholders(string language)
    {
        var table = TranslationTable.Load(Content, language);

        // Formatting raises no error for a value that has no placeholder, so a translation that
        // lost its {0} would silently drop the number or name.
        foreach (var key in new[] { "txtQuestType1", "txtQuestType3", "txtQuestType4", "txtThanksForWatching", "RewardScreen2", "txtSaveFailedMessage",
            DealCodeButton.CaptionKey, DealCodeButton.CopiedKey, DealCodeEntry.NoSuchLevelKey, DealCodeEntry.NotReachedKey }.Concat(DailyScreen.CountKeys))
            Assert.Contains("{0}", table.Lookup(key));
        // These patterns take two values. The key is passed as the message, since a bare
        // true-or-false check would not say which one failed.
        foreach (var key in new[] { "txtQuestType2", "txtQuestType5", "txtMiniGameCongrats" })
            Assert.True(table.Lookup(key)!.Contains("{0}") && table.Lookup(key)!.Contains("{1}"), key);
    }

    /// <summary>
    /// The result is the language that was loaded, not the one asked for. "../settings" would leave
    /// the Translations folder if it were used as a file name.
    /// </summary>
    [Theory]
    [InlineData("xx")]
    [InlineData("../settings")]
    [InlineData("EN")]
    public void UnknownOrOddLanguagesFallBackToEnglish(string language) =>
        Assert.Equal("en", TranslationTable.Load(Content, language).Language);

    /// <summary>
    /// Shows the order of choice: "--language=DE" wins over a variable of "en" and comes out in
    /// lower case, the variable counts only without an argument, and with neither the answer is
    /// "en".
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, "en")]
    [InlineData(new[] { "--language", "de" }, null, "de")]
    [InlineData(new[] { "--language=DE" }, "en", "de")]
    [InlineData(new string[0], "de", "de")]
    public void LanguageComesFromTheCommandLineThenTheEnvironment(string[] args, string? variable, string expected) =>
        Assert.Equal(expected, LanguageChoice.Resolve(args, name => name == LanguageChoice.EnvironmentVariable ? variable : null));

    [Fact]
    public void MalformedTableNamesItsFile()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("Translations"));
        // The text is valid JSON but a list, not an object of keys, so the parser accepts it and
        // the check of its shape must reject it.
        File.WriteAllText(folder.File("Translations/en.json"), "[1,2]");

        // English is the fallback itself, so a broken en.json has nothing to fall back to and must
        // throw, with the file named in the error.
        var error = Assert.Throws<ContentException>(() => TranslationTable.Load(new Resources(folder.Path), "en"));
        Assert.Contains("en.json", error.File);
    }
}
