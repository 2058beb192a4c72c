using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The game running its dialog gallery: once the menu is up, every page of
/// <see cref="DialogGalleryPages"/> opens in turn, stays until its close button has shown, is
/// saved as a picture when the host can capture the screen, and closes again; the last page ends
/// the run. The game runs on a data folder of its own, so the player's profile is untouched.
/// </summary>
public sealed class DialogGallery : IApp
{
    public const float PageSeconds = 3.3f;

    private readonly SolitaireApp _game;
    private readonly string? _shots;

    /// <param name="dataDirectory">A throwaway folder for the gallery's profile.</param>
    /// <param name="shots">Where each page's picture goes; none when null.</param>
    /// <param name="only">The names of the pages to show; every page when null.</param>
    public DialogGallery(string dataDirectory, string? shots = null, Resources? content = null, IReadOnlyCollection<string>? only = null)
    {
        _game = new SolitaireApp(dataDirectory, content: content);
        _shots = shots;
        Pages = DialogGalleryPages.All().Where(p => only == null || only.Contains(p.Name)).ToList();
    }

    public IReadOnlyList<DialogGalleryPage> Pages { get; }

    /// <summary>Each page shown so far, with the dialog on top of the stack when it was shown.</summary>
    public List<(string Page, string? TopDialog)> Shown { get; } = new();

    public bool Finished { get; private set; }

    public void Build(Scene scene)
    {
        _game.Build(scene);
        var runner = scene.World.AddChild("DialogGallery").AddComponent(new DialogGalleryRunner());
        runner.Run = () => ShowAll(scene);
    }

    public void OnQuit() => _game.OnQuit();

    private IEnumerator ShowAll(Scene scene)
    {
        yield return Wait.Until(() => _game.Menu?.mainMenu?.ActiveInHierarchy == true);
        yield return Wait.RealSeconds(1f);
        GameManager.Player.CompletedLevel = Math.Max(GameManager.Player.CompletedLevel, 5);
        for (var i = 0; i < Pages.Count; i++)
        {
            var page = Pages[i];
            yield return CloseAll(scene);
            if (page.InGame && !_game.View.Screen.ActiveInHierarchy) yield return StartAGame(scene);
            Log.Info("Gallery: " + page.Name);
            page.Open(_game);
            yield return Wait.RealSeconds(PageSeconds);
            Shown.Add((page.Name, scene.Dialogs.Top?.Object.Name));
            if (_shots != null) scene.ScreenCapture?.Capture(Path.Combine(_shots, $"{i + 1:00}-{FileName(page.Name)}.png"));
            yield return Wait.Frame;
        }
        Finished = true;
        scene.RequestQuit();
    }

    private IEnumerator StartAGame(Scene scene)
    {
        _game.Menu!.ShowPlayMenu(1, false);
        _game.Menu.LoadLevel();
        yield return Wait.Until(() => _game.View.Screen.ActiveInHierarchy);
        yield return Wait.RealSeconds(4f);
        yield return CloseAll(scene);
    }

    private static IEnumerator CloseAll(Scene scene)
    {
        for (var guard = 0; guard < 10 && scene.Dialogs.Top is { } top; guard++)
        {
            if (top is DialogPanelBase dialog) dialog.Close();
            else if (top is SponsorVideo video) video.Close();
            yield return Wait.RealSeconds(0.7f);
        }
    }

    private static string FileName(string name) =>
        new(name.ToLowerInvariant().Select(c => char.IsLetterOrDigit(c) ? c : '-').ToArray());
}
