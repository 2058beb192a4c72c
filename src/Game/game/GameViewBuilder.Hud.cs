/*
 * Builds the top bar and hands its texts, meter and buttons to the view. The bar is made first,
 * and each group is then added as its child, anchored to the left end, the middle or the right
 * end, so the groups keep to their places as the window's width changes. Positions are offsets
 * from those anchors: positive from the left, negative from the right. Widths are fixed, so
 * widening one item means checking its neighbours.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

// The top bar: coins and the hint button on the left, the level in the middle, the streak, the time goal and the pause button on the right.
public sealed partial class GameViewBuilder
{
    public const float HudHeight = 90f;

    private void BuildHud()
    {
        var bar = _screen.AddChild("Hud");
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        // A width of 0 adds nothing to the anchors' span from 0 to 1, so the bar is as wide as the
        // screen; with the pivot at its top it hangs 90 down from the upper edge.
        bar.Size = new Vector2(0, HudHeight);
        bar.Picture = "Panel_Dark";
        bar.Alpha = 0.9f;
        bar.SortOrder = HudOrder;
        _view.InitializeStartObjects.Add(bar);
        BuildCoins(bar);
        BuildLevelCaption(bar);
        BuildStreak(bar);
        BuildTime(bar);
        BuildPauseButton(bar);
        _view.HintButton = UiFactory.RoundButton(bar, "HintButton", "ButtonRound_Gold", "Icon_Hint", new Vector2(0, 0.5f), new Vector2(770, 0), 66);
    }

    private void BuildCoins(SceneObject bar)
    {
        var left = new Vector2(0, 0.5f);
        _coinIcon = UiFactory.Rect(bar, "CoinIcon", left, new Vector2(84, 0), new Vector2(66, 66), "Coin");
        var coins = UiFactory.Rect(bar, "Coins", left, new Vector2(270, 0), new Vector2(260, 70));
        UiFactory.Style(coins, "0", 46);
        coins.Align = TextAlign.Left;
        coins.Color = UiFactory.Gold;
        _view.HudCoinsText = coins;
        // HudUpdate is given the balance text only; the coins won in this level have their own
        // text below.
        bar.AddComponent(new HudUpdate { HUDText = coins });

        UiFactory.Rect(bar, "WonIcon", left, new Vector2(450, 0), new Vector2(58, 58), "CoinStack");
        Caption(bar, "WonCaption", "txtCoinsWon", 22, left, new Vector2(600, 27), new Vector2(220, 28)).Align = TextAlign.Left;
        // Shares x 600 and width 220 with the caption above it, so both left-aligned texts start
        // at 490.
        var won = UiFactory.Rect(bar, "LevelScore", left, new Vector2(600, -10), new Vector2(220, 60));
        UiFactory.Style(won, "0", 40);
        won.Align = TextAlign.Left;
        won.Color = UiFactory.Cream;
        _view.LevelScoreText = won;
    }

    private void BuildLevelCaption(SceneObject bar)
    {
        _view.LevelText = UiFactory.Label(bar, "Level", "", 50, Vector2.Zero, new Vector2(420, 80));
    }

    private void BuildStreak(SceneObject bar)
    {
        var right = new Vector2(1, 0.5f);
        var box = UiFactory.Rect(bar, "StreakBox", right, new Vector2(-760, 0), new Vector2(70, 70), "Star");
        CoinStream(box);
        _view.StreakBox = box;
        var meter = UiFactory.Rect(bar, "StreakMeter", right, new Vector2(-545, 0), new Vector2(340, 34), "Bar_Back");
        var fill = UiFactory.Stretch(meter, "Fill", "Bar_Fill");
        // The meter fills in thirds, one for each run of five in a row; the marks show where each third ends.
        for (var k = 1; k < StreakMilestones; k++)
        {
            // Offsets run from the meter's centre, hence the -170, half of its width of 340. With
            // three milestones the marks fall at about -57 and 57; the loop leaves out both ends.
            // The 340 here must match the meter's width.
            var mark = UiFactory.Centred(meter, "Milestone" + k, new Vector2(340f * k / StreakMilestones - 170f, 0), new Vector2(4, 34), "Pixel");
            mark.Color = new Rgba(1, 1, 1, 0.55f);
        }
        Caption(meter, "Caption", "txtStreakMeter", 24, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340, 34));
        // The range of 15 is three runs of five, so five in a row fill the bar up to the first
        // mark. It is a fixed number, while the marks follow StreakMilestones: change the two
        // together.
        _view.StreakMeter = meter.AddComponent(new Slider { Fill = fill, MinValue = 0, MaxValue = 15 });
    }

    private const int StreakMilestones = Model.CardRules.StreakGoalMilestones;

    private void BuildTime(SceneObject bar)
    {
        var right = new Vector2(1, 0.5f);
        // Spans -336 to -136 from the right end, between the meter, which ends at -375, and the
        // pause button, which begins at -122.
        var time = UiFactory.Rect(bar, "Time", right, new Vector2(-236, 0), new Vector2(200, 84));
        UiFactory.Style(time, "0:00", 64);
        time.Color = UiFactory.Cream;
        _view.TimeText = time;
    }

    private void BuildPauseButton(SceneObject bar)
    {
        var button = UiFactory.RoundButton(bar, "PauseButton", "ButtonRound_Magenta", "Icon_Pause", new Vector2(1, 0.5f), new Vector2(-84, 0), 76);
        _view.PauseButton = button;
    }
}
