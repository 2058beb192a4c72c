using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The pieces the bonus games and the reward panels share. The slot machine and the wheel stand in a
/// frame over the menu (<see cref="Frame"/>); the card-pick and door-pick games cover the whole screen
/// with the stage behind (<see cref="Screen"/>). Both kinds have a coin balance that the coins of a
/// prize fly to, sounds, outlined captions and texts the views fill in.
/// </summary>
public static class BonusViewParts
{
    public static readonly Vector2 ScreenPanelSize = new(1780, 1000);

    /// <summary>Under the menu's notices, so "Not enough coins" shows over a bonus game.</summary>
    public const int ViewSortOrder = DialogFrame.CoverSortOrder - 20;

    /// <summary>Over the menu and its dialogs: the full-screen games.</summary>
    public const int CoverOrder = DialogFrame.CoverSortOrder + 40;

    public static readonly string[] Backgrounds = { "Backgrounds\\Stage01", "Backgrounds\\Stage02", "Backgrounds\\Stage03" };

    public static DialogFrame Frame(SceneObject canvas, string name, string title)
    {
        var frame = DialogFrame.Build(canvas, name, ScreenPanelSize, title);
        // The panel stays solid: a translucent stage over it read as the menu showing through, and it washed out the ribbon.
        frame.Root.SortOrder = ViewSortOrder;
        return frame;
    }

    /// <summary>The inactive root (a cover over the whole menu), the stage picture and the body that grows in.</summary>
    public static (SceneObject Root, SceneObject Background, SceneObject Body) Screen(SceneObject canvas, string name)
    {
        var root = UiFactory.ModalCover(canvas, name, CoverOrder);
        root.Color = new Rgba(0, 0, 0, 1);
        var background = UiFactory.Stretch(root, "Background", Backgrounds[0]);
        var shade = UiFactory.Stretch(root, "Shade", "Pixel");
        shade.Color = new Rgba(0.05f, 0.02f, 0.12f, 0.35f);
        var body = UiFactory.Stretch(root, "Body");
        root.SetActive(false);
        return (root, background, body);
    }

    /// <summary>The title ribbon across the top of a full screen.</summary>
    public static SceneObject Title(SceneObject body, string text)
    {
        var ribbon = UiFactory.Rect(body, "Ribbon", new Vector2(0.5f, 1), new Vector2(0, -85), new Vector2(900, 140), "Panel_Header");
        var title = UiFactory.Label(ribbon, "Title", text, 64, new Vector2(0, 6), new Vector2(820, 110));
        title.Color = UiFactory.Cream;
        title.Outline = UiFactory.TitleOutline;
        return title;
    }

    /// <summary>The coin balance in a frame's top-left corner: the coin flight lands on its text, which it returns.</summary>
    public static SceneObject FrameBalance(SceneObject panel)
    {
        var bar = UiFactory.Centred(panel, "CoinBalance", new Vector2(-ScreenPanelSize.X / 2 + 260, ScreenPanelSize.Y / 2 - 110), new Vector2(400, 100), "Panel_Dark");
        UiFactory.Centred(bar, "Coin", new Vector2(-145, 0), new Vector2(86, 86), "Coin");
        var amount = UiFactory.Label(bar, "Amount", "", 50, new Vector2(40, 0), new Vector2(280, 80));
        amount.Color = UiFactory.Gold;
        return amount;
    }

    /// <summary>The balance in a full screen's top right corner, keeping itself up to date; returns its coin, where the coins of a prize fly to.</summary>
    public static SceneObject ScreenBalance(SceneObject body)
    {
        var bar = UiFactory.Rect(body, "CoinBalance", new Vector2(1, 1), new Vector2(-240, -85), new Vector2(400, 100), "Panel_Dark");
        var coin = UiFactory.Centred(bar, "Coin", new Vector2(-150, 0), new Vector2(80, 80), "Coin");
        var amount = UiFactory.Label(bar, "Amount", "", 48, new Vector2(40, 0), new Vector2(290, 90));
        amount.Color = UiFactory.Gold;
        amount.AddComponent<CoinBalance>();
        return coin;
    }

    /// <summary>A spin's price: a dark box with a coin on its left and the price text, which it returns.</summary>
    public static SceneObject PriceBox(SceneObject panel, Vector2 centre, float width, float fontSize)
    {
        var box = UiFactory.Centred(panel, "Cost", centre, new Vector2(width, 100), "Panel_Dark");
        UiFactory.Centred(box, "Coin", new Vector2(-(width / 2 - 55), 0), new Vector2(76, 76), "Coin");
        var text = UiFactory.Label(box, "CostText", "", fontSize, new Vector2(40, 0), new Vector2(width - 100, 80));
        text.Color = UiFactory.Gold;
        return text;
    }

    /// <summary>A panel in the middle of a full screen with a ribbon title, inactive.</summary>
    public static (SceneObject Panel, SceneObject Title) Panel(SceneObject body, string name, Vector2 size, string title)
    {
        var (panel, _, text) = UiFactory.HeaderPanel(body, name, size, title, RibbonLook.Menu);
        panel.SetActive(false);
        return (panel, text);
    }

    /// <summary>
    /// The end panel of a full-screen game: its prize picture, the amount beside it and the continue
    /// button, which closes the view.
    /// </summary>
    public static (SceneObject Panel, SceneObject Icon, SceneObject Amount) SummaryPanel(
        SceneObject body, DialogPanelBase view, string title, SummaryLook look)
    {
        var (panel, _) = Panel(body, "Summary", new Vector2(900, 560), title);
        panel.SortOrder = 20;
        var icon = UiFactory.Centred(panel, look.IconName, new Vector2(look.IconX, 40), new Vector2(180, 180), look.IconPicture);
        var amount = Caption(panel, "RewardText", look.AmountText, look.AmountSize, new Vector2(90, 40), new Vector2(look.AmountWidth, 160), UiFactory.Gold);
        var done = UiFactory.Button(panel, "ContinueButton", "Button_Green", new Vector2(0, -180), new Vector2(380, 120), "Continue", 52);
        done.Clicked += view.Close;
        return (panel, icon, amount);
    }

    public static CoinFlight CoinFlight(DialogFrame frame) =>
        frame.Root.AddComponent(new CoinFlight { Layer = frame.Root, SortOrder = ViewSortOrder + 5 });

    /// <summary>A sound on its own child of <paramref name="host"/>, named after its clip unless a name is given.</summary>
    public static SoundSource Sound(SceneObject host, string clip, bool music = false, string? name = null) =>
        host.AddChild(name ?? clip).AddComponent(new SoundSource { Clip = clip, IsMusic = music, Loop = music });

    /// <summary>A bold, outlined text block.</summary>
    public static SceneObject Text(SceneObject parent, string name, float size, Vector2 position, Vector2 box, Rgba color)
    {
        var text = UiFactory.TextBlock(parent, name, "", size, position, box, bold: true);
        text.Color = color;
        text.Outline = UiFactory.Ink;
        return text;
    }

    /// <summary>A one-line label in a colour, outlined in ink.</summary>
    public static SceneObject Caption(SceneObject parent, string name, string text, float size, Vector2 position, Vector2 box, Rgba color)
    {
        var label = UiFactory.Label(parent, name, text, size, position, box);
        label.Color = color;
        label.Outline = UiFactory.Ink;
        return label;
    }

    /// <summary>Sets the text of a part a view may not have.</summary>
    public static void SetText(SceneObject? target, string text)
    {
        if (target != null && target.Text != text) target.Text = text;
    }
}
