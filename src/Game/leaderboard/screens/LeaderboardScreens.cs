/*
 * Makes the leaderboard's dialogs and picks the manager they work on. Standings and Dialogs only
 * wrap the builders in slots, so a dialog's objects are made when its slot first needs them. The
 * standings slot is also handed to the new-season dialog, whose button opens the view through it.
 * The other leaderboard components call Current whenever they need the manager, so a change of
 * manager reaches them without rewiring.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Builds the leaderboard's screens into slots: the standings, the end-of-season and the new-season dialogs.</summary>
public static class LeaderboardScreens
{
    public const string ResultsTitle = "Season over";
    public const string StartTitle = "New season";
    public const string CollectCaption = "Collect";
    public const string PlayCaption = "Let's go";
    public const string StartMessage = "A new leaderboard season has begun! Win levels and meet their goals to climb the standings.";
    public static readonly Vector2 DialogSize = new(1000, 640);

    /// <summary>The leaderboard a screen shows: its own when set, else the game's, else the run's.</summary>
    public static LeaderboardManager? Current(LeaderboardManager? own) =>
        own ?? GameManager.Leaderboard as LeaderboardManager ?? LeaderboardManager.Instance;

    public static DialogSlot<LeaderboardScrollView> Standings(SceneObject canvas) => new(() => LeaderboardViewBuilder.Build(canvas));

    /// <summary>
    /// Pass the slot that the rest of the menu uses for the standings; a different slot would build
    /// a second view.
    /// </summary>
    public static LeaderboardDialogs Dialogs(SceneObject canvas, DialogSlot<LeaderboardScrollView> standings) => new(
        new DialogSlot<LeaderboardResults>(() => BuildResults(canvas)),
        new DialogSlot<LeaderboardStartDialog>(() => BuildStart(canvas, standings)));

    public static LeaderboardResults BuildResults(SceneObject canvas)
    {
        var frame = DialogFrame.Build(canvas, "LeaderboardResults", DialogSize, ResultsTitle);
        var caption = UiFactory.Label(frame.Panel, "PlaceCaption", "Your final place", 44, new Vector2(0, 170), new Vector2(800, 60));
        caption.Color = UiFactory.Cream;
        UiFactory.Centred(frame.Panel, "Trophy", new Vector2(-150, 60), new Vector2(130, 130), "Trophy");
        // Empty until ShowResult writes the place with its suffix; the prize label below is filled
        // in the same way.
        var rank = UiFactory.Label(frame.Panel, "RankText", "", 90, new Vector2(60, 60), new Vector2(300, 120));
        rank.Color = UiFactory.Gold;
        var prizeBar = UiFactory.Centred(frame.Panel, "PrizeBar", new Vector2(0, -80), new Vector2(460, 110), "Panel_Dark");
        UiFactory.Centred(prizeBar, "Coin", new Vector2(-160, 0), new Vector2(86, 86), "Coin");
        var prize = UiFactory.Label(prizeBar, "PrizeText", "", 56, new Vector2(40, 0), new Vector2(320, 90));
        prize.Color = UiFactory.Gold;
        var collect = UiFactory.Button(frame.Panel, "CollectButton", "Button_Green", new Vector2(0, -220), new Vector2(360, 100), CollectCaption, 46);
        var dialog = new LeaderboardResults { PanelBackgroundImage = frame.Panel, CloseButton = frame.CloseButton.Object, RankText = rank, PrizeText = prize };
        frame.Root.AddComponent(dialog);
        // Both buttons lead to Collect, so leaving by the close button clears the season's results
        // too. Collect returns at once when the dialog is hidden or closing, so a second press
        // during the closing does not collect again.
        collect.Clicked += dialog.Collect;
        frame.CloseButton.Clicked += dialog.Collect;
        return dialog;
    }

    public static LeaderboardStartDialog BuildStart(SceneObject canvas, DialogSlot<LeaderboardScrollView> standings)
    {
        var frame = DialogFrame.Build(canvas, "LeaderboardStartDialog", DialogSize, StartTitle);
        UiFactory.Centred(frame.Panel, "Trophy", new Vector2(0, 130), new Vector2(150, 150), "Trophy");
        // The width is 1000 - 140 = 860, which leaves 70 on each side of the centred text.
        var text = UiFactory.TextBlock(frame.Panel, "Message", StartMessage, 44, new Vector2(0, -40), new Vector2(DialogSize.X - 140, 180));
        text.Color = UiFactory.Cream;
        var play = UiFactory.Button(frame.Panel, "PlayButton", "Button_Green", new Vector2(0, -220), new Vector2(360, 100), PlayCaption, 46);
        // Only a reference to the slot's Show is stored, so building this dialog does not build
        // the standings. Play closes the dialog before it calls it.
        var dialog = frame.Attach(new LeaderboardStartDialog { OpenStandings = standings.Show });
        play.Clicked += dialog.Play;
        return dialog;
    }
}
