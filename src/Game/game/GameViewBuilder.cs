using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Builds every object the player sees in a game of solitaire — the table, the top bar, the
/// bottom buttons, the power-up buttons, the dialogs, the summary, the templates and the sounds —
/// and hands them to the controller in a <see cref="GameView"/>.
/// </summary>
public sealed partial class GameViewBuilder
{
    // Canvas draw order of the screen's layers, bottom to top.
    public const int HudOrder = 10;
    public const int ButtonsOrder = 20;
    public const int FloatingTextOrder = 200;
    public const int SummaryOrder = 300;
    public const int BannerOrder = 340;
    public const int DialogOrder = 400;
    public const int InsufficientFundsOrder = 450;

    private static readonly string[] Suits = { "Heart", "Diamond", "Club", "Spade" };
    private static readonly string[] Ranks = { "2", "3", "4", "5", "6", "7", "8", "9", "10", "Jack", "Queen", "King", "Ace" };

    private readonly Scene _scene;
    private readonly GameView _view = new();
    private SceneObject _screen = null!;
    private SceneObject _coinIcon = null!;

    private GameViewBuilder(Scene scene) => _scene = scene;

    /// <summary>Builds the view into the scene's three roots; the game screen starts shown, the dialogs hidden.</summary>
    public static GameView Build(Scene scene)
    {
        GameManager.Dialogs = scene.Dialogs;
        return new GameViewBuilder(scene).BuildAll();
    }

    public static string[] CardFaceNames() => Suits.SelectMany(s => Ranks.Select(r => s + "_" + r)).ToArray();

    private GameView BuildAll()
    {
        BuildTable();
        _screen = UiFactory.Stretch(_scene.Canvas, "GameScreen");
        _view.Screen = _screen;
        BuildPictures();
        BuildTemplates();
        BuildHud();
        BuildBottomButtons();
        BuildPowerUpButtons();
        BuildFloatingTextCanvas();
        BuildSummary();
        BuildDialogs();
        BuildSounds();
        return _view;
    }

    private void BuildTable()
    {
        var background = UiFactory.Stretch(_scene.BackCanvas, "Background", _view.DefaultBackground);
        _view.Background = background;
        var board = _scene.World.AddChild("Board");
        board.AddComponent<CameraFitter>();
        _view.Board = board;
        _view.WildCardCountText = CountText(board, "WildCardCount");
        _view.Remove7CountText = CountText(board, "Remove7Count");
        _view.DrawCountText = CountText(board, "DrawCount");
    }

    /// <summary>The number written on the corner of the wild or solo card stack.</summary>
    private static SceneObject CountText(SceneObject board, string name)
    {
        var text = board.AddChild(name);
        text.Size = new Vector2(0.8f, 0.5f);
        UiFactory.Style(text, "0", 0.46f);
        text.Color = UiFactory.Gold;
        text.Outline = Rgba.Hex("#1A0830");
        // A dark disc behind the number keeps it readable over the card's picture.
        var badge = text.AddChild("Badge");
        badge.Picture = "RoadDot";
        badge.Size = new Vector2(0.5f, 0.5f);
        badge.LocalPosition = new Vector3(0, 0, 0.0005f);
        badge.Color = Rgba.Hex("#2A0B3D");
        text.SetActive(false);
        return text;
    }

    private void BuildPictures()
    {
        _view.CardFaces = CardFaceNames();
        _view.CardBacks = new[] { "Back_Purple", "Back_Teal", "Back_Crimson", "Back_Midnight" };
        _view.MoonCards = Enumerable.Repeat("Card_Moon", 8).ToArray();
        _view.CharacterSprites = SummaryBand.Pictures;
        _view.PowerUpSprites = new Dictionary<PowerUpPicture, string>
        {
            [PowerUpPicture.FlipAllCards] = "Icon_FlipAllCards",
            [PowerUpPicture.DoubleScore] = "Icon_DoubleScore",
            [PowerUpPicture.RemoveChains] = "Icon_RemoveChains",
            [PowerUpPicture.RemoveRedCards] = "Icon_RemoveReds",
            [PowerUpPicture.RemoveBlackCards] = "Icon_RemoveBlacks",
            [PowerUpPicture.RemoveMoonCards] = "Icon_RemoveMoon",
            [PowerUpPicture.AddTime] = "Icon_AddTime",
            [PowerUpPicture.RemoveBombs] = "Icon_RemoveBombs",
        };
    }
}
