/*
 * Builds the whole power-up scene in its constructor and hands tests short calls to lay out cards,
 * press or buy a power-up, move time and read what was saved. The constructor points the static
 * GameManager at this scene and a new player, builds the view, then the level manager that uses
 * it, and ends with one frame. Tests then add cards, step frames with Step or RunFor, and look at
 * the view, the player or the files of the inner manager fixture. GameManager is shared by the
 * whole process, so only one fixture should be alive at a time, and it must be disposed.
 */
using System.Numerics;
using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.PowerUps;

/// <summary>
/// A headless scene with a game controller, the three power-up buttons, the dialog, the banner
/// template and hand-placed cards; random draws come from a script and time from a manual clock.
/// </summary>
public sealed class PowerUpFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public const string SelectedClip = "Unlock";

    /// <summary>
    /// Maps each picture to a name derived from the enum, so FlipAllCards becomes
    /// "Icon_FlipAllCards" and tests can compare a button's picture without real image files.
    /// </summary>
    public static readonly IReadOnlyDictionary<PowerUpPicture, string> Sprites =
        Enum.GetValues<PowerUpPicture>().ToDictionary(p => p, p => "Icon_" + p);

    /// <summary>
    /// Field initializers run before the constructor body, so the GameManager values assigned there
    /// replace whatever this fixture set up first.
    /// </summary>
    private readonly GameManagerFixture _manager = new();
    private readonly SceneObject _cardTemplate;

    public PowerUpFixture(int score = 100_000, int completedLevel = 20, int currentLevel = 21)
    {
        // Clock and Random already exist here because property initializers run first.
        // RethrowErrors lets an exception raised in scene code reach the test.
        Scene = new Scene(Clock, Random) { RethrowErrors = true };
        GameManager.Dialogs = Scene.Dialogs;
        Audio = new SilentAudio(Clock);
        Scene.Audio = Audio;
        GameManager.Player = new PlayerInfo { Score = score, CompletedLevel = completedLevel, CurrentLevel = currentLevel, IsSoundFxAudioOn = true };
        GameManager.Game = new GameInfo();
        View = BuildView();
        _cardTemplate = CardTemplate.Create();
        // Kept inactive, so the template itself takes no part in the game. Clones must therefore
        // be switched on, as AddCard and AddSoloCard do.
        _cardTemplate.SetActive(false);
        Scene.World.Add(_cardTemplate);
        Manager = Scene.World.AddChild("Controller").AddComponent(new LevelManager { View = View });
        Manager.ChangeBoard(b => b.TimeGoal = 90);
        Dialog = View.PowerUpDialogPanel.GetComponent<PowerUpDialog>()!;
        Step();
    }

    public ManualClock Clock { get; } = new();
    public ScriptedRandom Random { get; } = new();
    public Scene Scene { get; }
    public SilentAudio Audio { get; }
    public GameView View { get; }
    public LevelManager Manager { get; }
    public PowerUpDialog Dialog { get; }
    /// <summary>
    /// Reads the static each time, so a test that changes this player changes the one the game
    /// uses.
    /// </summary>
    public PlayerInfo Player => GameManager.Player;

    public SceneObject[] ButtonObjects => new[] { View.PowerUpButton1, View.PowerUpButton2, View.PowerUpButton3 };

    /// <summary>
    /// Numbers run from 1 to 3, as in the view; anything else falls outside the array and throws.
    /// </summary>
    public PowerUpButton Button(int number) => ButtonObjects[number - 1].GetComponent<PowerUpButton>()!;

    /// <summary>
    /// Searches only direct children of the screen, so the template under "Templates" is not
    /// matched. Single throws if no banner or more than one has this text.
    /// </summary>
    public SceneObject Banner(string text) =>
        View.Screen.Children.Single(c => c.Name == "Banner" && c.Find(InfoBanner.DescriptionName)?.Text == text);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Scene.Step(Frame);
    }

    /// <summary>Whole frames until at least this much game time has passed.</summary>
    public void RunFor(double seconds)
    {
        // The microsecond of slack keeps rounding in the summed frame times from costing an extra
        // frame: 0.5 seconds takes 30 frames. Zero or negative seconds run none.
        var end = Clock.Time + seconds - 1e-6;
        while (Clock.Time < end) Scene.Step(Frame);
    }

    /// <summary>Offers one power-up on button 1, as a deal would, and presses it.</summary>
    public void PressPowerUp(PowerUpTypes powerUp)
    {
        // The picture is the same for every power-up passed in, so tests that check pictures must
        // go through SetPowerUpButtons instead.
        Button(1).SetButtonInfo(Sprites[PowerUpPicture.FlipAllCards], powerUp);
        View.PowerUpButton1.SetActive(true);
        View.PowerUpButton1.GetComponent<Button>()!.Click();
    }

    /// <summary>
    /// The press comes first because it is what brings this power-up to the dialog whose buy button
    /// is then clicked.
    /// </summary>
    public void Buy(PowerUpTypes powerUp)
    {
        PressPowerUp(powerUp);
        Dialog.BuyButton!.Click();
    }

    /// <summary>A tableau card in its own slot; it enters the game's tableau in the order made.</summary>
    public CardBehaviour AddCard(SuitType suit, int value, int id, bool faceUp, params int[] hiddenBy)
    {
        var obj = Scene.Instantiate(_cardTemplate, View.Board);
        obj.SetActive(true);
        // Spreads cards along x by id so that they don't overlap: id 0 lies at -6, id 4 at 0. Ids
        // should be distinct for that reason.
        obj.LocalPosition = new Vector3(id * 1.5f - 6f, 1f, 0f);
        var card = obj.GetComponent<CardBehaviour>()!;
        card.CardInfo = new Card
        {
            Suit = suit,
            Value = value,
            CardState = CardStateType.Tableau,
            LayoutInfo = new Layout { Id = id, CardState = CardStateType.Tableau, HiddenBy = hiddenBy.ToList(), FaceUp = faceUp },
        };
        // CardInfo is set before Initialize, and the last position is recorded only once the card
        // stands in its slot.
        card.Initialize(Manager);
        card.SetLastPosition(obj.LocalPosition);
        if (faceUp) card.ToggleFace(true);
        Manager._tableau.Add(card);
        Manager._cardObjects.Add(card);
        Manager.AdoptScene();
        return card;
    }

    public SceneObject AddChain(CardBehaviour card)
    {
        var chain = Scene.Instantiate(CardTemplate.CreateChain(), View.Board);
        // The small step in z keeps the chain out of the card's own plane. The position is copied
        // once, so move the card before calling this, not after.
        chain.LocalPosition = card.Object.LocalPosition - new Vector3(0, 0, 0.001f);
        card.Chain = chain;
        Manager.AdoptScene();
        // The card's own Chain is not enough: the board flag is set too, as SetPowerUpButtons
        // offers by flag.
        Manager.ChangeBoard(b => b.HasChainCards = true);
        return chain;
    }

    /// <summary>A solo card beside the board, as the deal lays it out.</summary>
    public CardBehaviour AddSoloCard()
    {
        // Unlike AddCard, this sets no layout and no position and leaves the card out of _tableau;
        // it is listed only in _cardObjects.
        var obj = Scene.Instantiate(_cardTemplate, View.Board);
        obj.SetActive(true);
        var card = obj.GetComponent<CardBehaviour>()!;
        card.CardInfo = new Card { Suit = SuitType.RemoveSeven, CardState = CardStateType.Tableau };
        card.Initialize(Manager);
        card.ToggleFace(true);
        Manager._cardObjects.Add(card);
        Manager.AdoptScene();
        return card;
    }

    /// <summary>A level with an economy, so the controller's frame work (time goal, bombs) runs.</summary>
    public void StartPlaying()
    {
        Manager._levelInfo = new LevelInfo { LevelNumber = GameManager.Player.CurrentLevel, Economy = new EconomyInfo { CardMatch = 10 } };
        // Sets the end of the start delay to the present moment, so the next frames are not held
        // back by it.
        Manager._delayGameUntil = Clock.Now;
    }

    /// <summary>
    /// Reads the profile from disk, so it shows what was saved rather than the live Player.
    /// </summary>
    public PlayerInfo? SavedPlayer() => _manager.Files.ReadPlayer();

    public List<string> AnalyticsEvents()
    {
        var path = Path.Combine(_manager.Folder.Path, AnalyticsLog.FileName);
        // No log file means no event was written, which counts as an empty list. Otherwise each
        // line is one JSON object and the names keep the file's order.
        if (!File.Exists(path)) return new List<string>();
        return File.ReadAllLines(path)
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!)
            .ToList();
    }

    public void Dispose()
    {
        // The static would otherwise keep pointing at this test's dialogs after it ends.
        GameManager.Dialogs = null;
        _manager.Dispose();
    }

    private GameView BuildView()
    {
        var screen = Scene.Canvas.AddChild("GameScreen");
        // The same panel goes to the view and to the dialog, so both act on one object. It starts
        // hidden.
        var panel = screen.AddChild("InsufficientFunds");
        panel.SetActive(false);
        var view = new GameView
        {
            Board = Scene.World.AddChild("Board"),
            Screen = screen,
            TimeText = screen.AddChild("Time"),
            Remove7CountText = Scene.World.AddChild("Remove7Count"),
            InGameRemoveCardsBuyButton = screen.AddChild("BuySolo"),
            InGameWildCardBuyButton = screen.AddChild("BuyWild"),
            InsufficientFundsPanel = panel,
            PowerUpSprites = Sprites,
            PowerupInfoBannerPrefab = BuildBannerTemplate(),
            PowerUpDialogPanel = BuildDialog(screen, panel),
            PowerUpSelectedAudio = SelectedClip,
        };
        view.StreakAudio = screen.AddChild("StreakAudio").AddComponent(new SoundSource());
        // The buttons need the dialog component, so they are built after the initializer has
        // created the dialog panel.
        var dialog = view.PowerUpDialogPanel.GetComponent<PowerUpDialog>()!;
        view.PowerUpButton1 = BuildButton(screen, dialog, 1);
        view.PowerUpButton2 = BuildButton(screen, dialog, 2);
        view.PowerUpButton3 = BuildButton(screen, dialog, 3);
        return view;
    }

    private SceneObject BuildBannerTemplate()
    {
        var template = new SceneObject("Banner");
        template.AddChild(InfoBanner.IconName);
        template.AddChild(InfoBanner.DescriptionName);
        // Switched off and parked beside the screen, so only banners made from it appear among the
        // screen's children.
        template.SetActive(false);
        Scene.Canvas.AddChild("Templates").Add(template);
        InfoBanner.Attach(template);
        return template;
    }

    private static SceneObject BuildDialog(SceneObject screen, SceneObject insufficientFunds)
    {
        var dialog = screen.AddChild("PowerUpDialog");
        dialog.AddChild(PowerUpDialog.DescriptionName);
        dialog.AddChild(PowerUpDialog.ImageName);
        dialog.AddChild(PowerUpDialog.AmountName);
        dialog.AddChild(PowerUpDialog.BuyButtonName).AddComponent<Button>();
        dialog.AddChild(PowerUpDialog.CloseButtonName).AddComponent<Button>();
        // Attach comes last, when the named children and their Button components are all in place.
        PowerUpDialog.Attach(dialog, insufficientFunds);
        return dialog;
    }

    private static SceneObject BuildButton(SceneObject screen, PowerUpDialog dialog, int number)
    {
        var button = screen.AddChild("PowerUpButton" + number);
        button.AddComponent<Button>();
        button.AddChild(PowerUpButton.IconName);
        PowerUpButton.Attach(button, dialog, number);
        return button;
    }
}
