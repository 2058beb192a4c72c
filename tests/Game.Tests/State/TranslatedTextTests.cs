/*
 * Checks that texts shown to the player come from the table of the current language and not from
 * strings fixed in the code. TextHelper.Table is static, so each test that changes it does so
 * through a LanguageScope, which puts the former table back when disposed. Some tests compare
 * exact words in English and German; others use a marked or an empty table to show where a text
 * came from.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.State;

/// <summary>The summary, the notice of a failed save and the help and privacy pages speak the player's language.</summary>
[Collection("GameManager")]
public sealed class TranslatedTextTests
{
    [Theory]
    [InlineData("en", "How to play", "Privacy", "Level Map", "Replay", "Next level", "Progress not saved", "Your progress could not be saved. The disk is full.")]
    [InlineData("de", "So wird gespielt", "Datenschutz", "Levelkarte", "Nochmal", "Nächstes Level", "Fortschritt nicht gespeichert", "Dein Fortschritt konnte nicht gespeichert werden. Die Festplatte ist voll.")]
    public void Page_titles_summary_buttons_and_the_save_notice_are_in_the_language(
        string language, string help, string privacy, string menu, string replay, string next, string saveTitle, string saveStart)
    {
        // The scope opens before the view is built, so the button labels are made with this
        // language's table in place.
        using var _ = new LanguageScope(language);
        var view = GameViewBuilder.Build(new HeadlessHost().Scene);

        Assert.Equal(help, InfoPageTexts.HelpTitle);
        Assert.Equal(privacy, InfoPageTexts.PrivacyTitle);
        Assert.Equal(new[] { menu, replay, next }, new[] { view.MenuButton, view.ReplayButton, view.NextLevelButton }.Select(b => b.Find("Label")!.Text));
        Assert.Equal(saveTitle, SaveFailureNotice.TitleText);
        // Only the start is compared, because the message may go on after the cause. The exception
        // is a plain IOException, so the full disk is recognised by its message.
        Assert.StartsWith(saveStart, SaveFailureNotice.MessageFor(SaveFailureReason.Describe(new IOException("No space left on device"))));
    }

    [Fact]
    public void Every_heading_and_body_of_the_help_and_privacy_pages_comes_from_the_table()
    {
        var german = TranslationTable.Load(Resources.NextToProgram(), "de");
        // Each key maps to itself with "@" in front, so a heading or body without "@" did not come
        // from the table.
        var marked = new TranslationTable("de", german.Keys.ToDictionary(k => k, k => "@" + k));

        Assert.All(Sections(marked), section =>
        {
            Assert.StartsWith("@", section.Heading);
            Assert.StartsWith("@", section.Body);
        });
        // The empty table has nothing to give, so its bodies are the built-in ones; a German body
        // equal to its partner would be untranslated.
        Assert.All(Sections(TranslationTable.Empty).Zip(Sections(german)), pair => Assert.NotEqual(pair.First.Body, pair.Second.Body));
    }

    [Fact]
    public void Every_tutorial_has_its_own_german_sentence()
    {
        var german = TranslationTable.Load(Resources.NextToProgram(), "de");

        Assert.All(TutorialPages.All, page =>
        {
            Assert.False(string.IsNullOrWhiteSpace(german.Lookup(page.TitleKey)), page.TitleKey);
            // A title need only exist, but the text must differ from the page's built-in sentence.
            Assert.NotEqual(page.Text, german.Lookup(page.TextKey));
        });
    }

    [Theory]
    [InlineData("en", "Video")]
    [InlineData("de", "Videobonus")]
    public void The_summarys_video_line_is_in_the_language(string language, string word)
    {
        using var _ = new LanguageScope(language);
        // Usings are disposed in reverse order, so the game is torn down while its language is
        // still in place.
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(2));
        game.Start();
        game.Level.EndGame();
        game.Host.RunFor(6);

        game.Level.PlayIncreaseWinningsRewardVideoCallback(ShowResult.Finished);
        game.Host.RunFor(3);

        var line = game.View.VideoRewardText!.Text!;
        // The last word is the amount, so it is cut off: a line such as "Video 500" leaves
        // "Video".
        Assert.Equal(word, line[..line.LastIndexOf(' ')]);
    }

    private static List<InfoSection> Sections(TranslationTable table)
    {
        using var _ = new LanguageScope(table);
        // ToList reads the sections while the scope is open; a lazy sequence would be read after
        // the former table is back.
        return InfoPageTexts.Help.Concat(InfoPageTexts.Privacy).ToList();
    }

    private sealed class LanguageScope : IDisposable
    {
        /// <summary>
        /// This initialiser runs before the constructor's body, so it holds the old table before
        /// the new one replaces it.
        /// </summary>
        private readonly TranslationTable _previous = TextHelper.Table;

        public LanguageScope(string language) : this(TranslationTable.Load(Resources.NextToProgram(), language)) { }

        public LanguageScope(TranslationTable table) => TextHelper.Table = table;

        public void Dispose() => TextHelper.Table = _previous;
    }
}
