/*
 * Builds the game view under a given language and reads the captions from the finished scene. The
 * translation table has to be set before the view is built, because the texts are taken from it
 * without a further step.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.ScreenFit;

/// <summary>The top bar's meters and the summary's stars say what they count, in the player's language.</summary>
[Collection("GameManager")]
public sealed class HudCaptionTests
{
    [Theory]
    [InlineData("en", "Streak", "Coins Won", "Completion", "Speed")]
    [InlineData("de", "Serie", "Gewonnen", "Abschluss", "Tempo")]
    public void The_streak_meter_the_coins_won_and_the_goal_stars_are_named(string language, string streak, string won, string completion, string speed)
    {
        // The table is static, so it is restored even when a check fails, or later tests would run
        // in German.
        var previous = TextHelper.Table;
        try
        {
            TextHelper.Table = TranslationTable.Load(Resources.NextToProgram(), language);
            var view = GameViewBuilder.Build(new HeadlessHost().Scene);

            Assert.Contains(streak, Texts(view.StreakMeter.Object));
            // The score's own text sits under the same parent and is left out, so the match must
            // come from the caption.
            Assert.Contains(won, Texts(view.LevelScoreText.Parent!).Except(new[] { view.LevelScoreText.Text }));
            // Single fails on a picture with no text or with several; the third star uses the same
            // word as the streak meter.
            Assert.Equal(new[] { completion, speed, streak }, view.GoalPictures.Select(g => Texts(g).Single()));
        }
        finally
        {
            TextHelper.Table = previous;
        }
    }

    private static List<string?> Texts(SceneObject obj) =>
        obj.Descendants().Where(o => !string.IsNullOrEmpty(o.Text)).Select(o => o.Text).ToList();
}
