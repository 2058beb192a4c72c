/*
 * Run is one long coroutine that goes from the splash through the menu, level 1, the level map and
 * the options to the quit button. It yields to smaller coroutines: Press finds a button by name
 * and taps it, OpenPlayDialog gets past the map's prompts, and PlayOneGame plays until the summary
 * shows. Failure is the shared stop signal: the first Fail sets it and schedules the quit, and the
 * waits and loops end once it is set.
 */
using System.Collections;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>
/// Plays the game in the real window the way a new player would, on the frame loop: it taps
/// objects through the normal input routing and saves a screenshot at each step. Every wait is
/// bounded; a step that does not come about ends the run with a failure naming it.
/// </summary>
internal sealed class PlayerScript : WindowScript
{
    private readonly SolitaireApp _app;

    /// <summary>
    /// The step limit applies to each Until separately, not to the whole run.
    /// </summary>
    public PlayerScript(SolitaireApp app, string shots) : base(shots, stepLimit: 40f)
    {
        _app = app;
    }

    /// <summary>
    /// Set just before the quit button is pressed, so it can be true while Failure is set as well;
    /// a caller has to look at both.
    /// </summary>
    public bool Finished { get; private set; }
    /// <summary>
    /// Counts games as they are dealt, before their outcome is known.
    /// </summary>
    public int GamesPlayed { get; private set; }

    /// <summary>
    /// Usable only after Run has seen the main menu; until then the menu may be null, which is why
    /// that wait goes through _app.Menu with null checks.
    /// </summary>
    private MenuManager Menu => _app.Menu!;
    private LevelManager Level => _app.Level;

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        yield return Wait.Seconds(0.6f);
        yield return Shot("01-splash");
        yield return Until("the loading scene", () => Scene.FindComponent<LoadingSceneManager>() != null);
        yield return Wait.Seconds(0.5f);
        yield return Shot("02-loading");
        yield return Until("the main menu", () => _app.Menu?.mainMenu?.ActiveInHierarchy == true);
        yield return Wait.Seconds(1.2f);
        yield return Shot("03-main-menu");
        yield return Press(Menu.mainMenu!, "PlayButton");

        // A new player goes straight into level 1; a lost game is replayed until it is won.
        var won = false;
        while (!won && Failure == null && GamesPlayed < 8)
        {
            yield return PlayOneGame();
            won = Level._hasWon;
            if (!won && Failure == null)
            {
                yield return Press(_app.View.SummaryPanel, "ReplayButton");
                yield return OpenPlayDialog(1);
                yield return Press(Menu.playGamePanel!.Object, "PlayButton");
            }
        }
        // Also reached when a failed step ended the loop; Fail then keeps the earlier reason and
        // ignores this one.
        if (!won) { Fail("level 1 was not won in 8 games"); yield break; }

        yield return Press(_app.View.SummaryPanel, "NextLevelButton");
        yield return Until("the level map", () => Menu.MapMenuScreen?.ActiveInHierarchy == true);
        yield return Wait.Seconds(0.4f);
        yield return Shot("06-level-map");
        yield return OpenPlayDialog(2);
        yield return Until("the play dialog of level 2", () => Menu.levelText?.Text == "Level 2");
        yield return Shot("07-play-dialog-level-2");

        yield return Press(Menu.playGamePanel!.Object, "CloseButton");
        yield return Until("the play dialog to close", () => !GameManager.PlayCanvasOpen);
        yield return Wait.Seconds(0.6f);
        yield return Press(Menu.MapMenuScreen!, "BackButton");
        yield return Until("the main menu again", () => Menu.mainMenu!.ActiveInHierarchy);
        yield return Wait.Seconds(0.6f);
        yield return Press(Menu.mainMenu!, "OptionsButton");
        yield return Wait.Seconds(1.2f);
        yield return Shot("08-options");
        // Set before the press because a working quit button ends the frame loop, and this
        // coroutine may never resume after it. The Fail below is reached only if frames still run
        // about 2.5 seconds after the tap.
        Finished = true;
        yield return Press(Scene.Canvas, "QuitButton");
        yield return Wait.Seconds(2f);
        Fail("the quit button did not close the window");
    }

    /// <summary>
    /// Back on the level map the menu offers the level's play dialog, or first a tutorial (the bonus
    /// screen's, after a new player's first game); the script reads the tutorial and taps the level.
    /// </summary>
    private IEnumerator OpenPlayDialog(int level)
    {
        yield return Until("the level map's next prompt", () => GameManager.PlayCanvasOpen || Menu.TutorialDialogPanel?.IsOpen == true);
        yield return Wait.Seconds(0.8f);
        if (Menu.TutorialDialogPanel is { IsOpen: true, OkButton: { } ok })
        {
            Steps.Add("read the tutorial " + Menu.TutorialDialogPanel.Showing);
            yield return UntilTappable(ok.Object);
            Scene.Input.Tap(ok.Object);
            yield return Wait.Seconds(1f);
        }
        // Checked again because the play dialog may have opened by itself, before or after the
        // tutorial. Otherwise the level's button is tapped; level 2 is looked up as "Level02".
        if (!GameManager.PlayCanvasOpen)
        {
            yield return Press(Menu.MapMenuScreen!, "Level" + level.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
            yield return Until("the play dialog of level " + level, () => GameManager.PlayCanvasOpen);
        }
        yield return Wait.Seconds(0.8f);
    }

    private IEnumerator PlayOneGame()
    {
        yield return Until("a dealt game", () => Level._isPlayGame && Level._tableau.Count > 0 && !Level._gameEnded);
        yield return Wait.Seconds(4f);
        GamesPlayed++;
        // Only the first game is photographed; later games start with the shot marked as taken.
        var shotTaken = GamesPlayed > 1;
        // Each pass makes at most one tap, and closing a tutorial counts as one of the 200. If
        // they run out with the game still open, the wait for the summary below fails the run.
        for (var taps = 0; taps < 200 && !Level._gameEnded && Failure == null; taps++)
        {
            var dialog = Scene.FindComponent<TutorialDialog>();
            if (dialog is { IsOpen: true } && dialog.OkButton is { } ok)
            {
                yield return UntilTappable(ok.Object);
                if (!shotTaken) yield return Shot("04-game-tutorial");
                Scene.Input.Tap(ok.Object);
                yield return Wait.Seconds(0.8f);
                continue;
            }
            if (!shotTaken)
            {
                shotTaken = true;
                yield return Shot("04-game");
            }
            // Order of choice: a playable tableau card, then the draw pile, and the end button
            // only when both have nothing left.
            var card = PlayableCard();
            if (card != null)
            {
                Scene.Input.Tap(card.Object);
                yield return Wait.Seconds(0.3f);
            }
            else if (Level._drawPile.Count(c => Exists(c)) > 0)
            {
                Scene.Input.Tap(Level._drawPile.Peek()!.Object);
                yield return Wait.Seconds(0.6f);
            }
            else
            {
                // The game may end by itself during this pause, so the flag is read again before
                // the end button is tapped.
                yield return Wait.Seconds(0.8f);
                if (!Level._gameEnded) Scene.Input.Tap(_app.View.EndGameButton);
                yield return Wait.Seconds(0.5f);
            }
        }
        yield return Until("the summary", () => _app.View.SummaryView.ActiveInHierarchy);
        yield return Wait.Seconds(6f);
        if (Level._hasWon) yield return Shot("05-summary");
    }

    /// <summary>A face-up, uncovered tableau card that plays on the current card, as a simple player picks.</summary>
    private CardBehaviour? PlayableCard()
    {
        foreach (var card in Level._tableau)
        {
            // Skips cards that are gone, face down or covered, and those whose chain still exists.
            // && binds tighter than ||, so the last two tests form one condition.
            if (!Exists(card) || !card.IsFaceShowing || card.IsHidden || card.Chain != null && Exists(card.Chain)) continue;
            // A bonus card is taken without asking IsValidMove. Of the rest, only suits numbered 1
            // to 4 are tried against the current card, and the first match in tableau order wins.
            if (card.CardInfo.Suit == SuitType.Bonus) return card;
            if ((int)card.CardInfo.Suit is >= 1 and <= 4 && Level.IsValidMove(card, Level.currentCard)) return card;
        }
        return null;
    }

    /// <summary>
    /// Takes the first active descendant with exactly this name and fails at once if there is none,
    /// so callers must first wait for the screen that holds it.
    /// </summary>
    private IEnumerator Press(SceneObject within, string name)
    {
        if (Failure != null) yield break;
        var target = within.Descendants().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);
        if (target == null || !target.ActiveInHierarchy)
        {
            Fail($"no active '{name}' under '{within.Name}'");
            yield break;
        }
        yield return UntilTappable(target);
        Steps.Add("press " + name);
        Scene.Input.Tap(target);
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>Waits, as a player would, until a tap at the object's centre reaches it (it has popped in, nothing covers it).</summary>
    private IEnumerator UntilTappable(SceneObject target) =>
        Until("'" + target.Name + "' to take taps", () => Scene.Input.HitTest(Scene.Input.CanvasPointOf(target)) is { } hit && IsWithin(hit, target));

    /// <summary>
    /// Climbs from the object hit to the root, so a tap landing on a child of the target, such as a
    /// label on a button, counts as reaching it.
    /// </summary>
    private static bool IsWithin(SceneObject hit, SceneObject target)
    {
        for (var node = hit; node != null; node = node.Parent)
            if (node == target) return true;
        return false;
    }

    /// <summary>
    /// Keeps only the first failure; the early return also prevents a second screenshot and a
    /// second quit.
    /// </summary>
    protected override void Fail(string why)
    {
        if (Failure != null) return;
        Failure = why;
        Scene.ScreenCapture?.Capture(Path.Combine(Shots, "failure.png"));
        StartCoroutine(QuitSoon());
    }

    /// <summary>
    /// Lets two frames pass before quitting, so the failure screenshot just requested has frames to
    /// be taken in.
    /// </summary>
    private IEnumerator QuitSoon()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        Scene.RequestQuit();
    }
}
