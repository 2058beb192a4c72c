using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>What the slot machine and the wheel share: their frame over the menu, the balance they pay into, sounds and the coin flight.</summary>
public static class BonusViewParts
{
    public static readonly Vector2 ScreenPanelSize = new(1780, 1000);

    /// <summary>Under the menu's notices, so "Not enough coins" shows over a bonus game.</summary>
    public const int ViewSortOrder = DialogFrame.CoverSortOrder - 20;

    public static DialogFrame Frame(SceneObject canvas, string name, string title)
    {
        var frame = DialogFrame.Build(canvas, name, ScreenPanelSize, title);
        frame.Root.SortOrder = ViewSortOrder;
        UiFactory.Stretch(frame.Panel, "Stage", "MenuStage").Alpha = 0.35f;
        return frame;
    }

    /// <summary>The coin balance in the panel's top-left corner: the coin flight lands on its text.</summary>
    public static SceneObject Balance(SceneObject panel)
    {
        var bar = UiFactory.Centred(panel, "CoinBalance", new Vector2(-ScreenPanelSize.X / 2 + 260, ScreenPanelSize.Y / 2 - 110), new Vector2(400, 100), "Panel_Dark");
        UiFactory.Centred(bar, "Coin", new Vector2(-145, 0), new Vector2(86, 86), "Coin");
        var amount = UiFactory.Label(bar, "Amount", "", 50, new Vector2(40, 0), new Vector2(280, 80));
        amount.Color = UiFactory.Gold;
        return amount;
    }

    public static CoinFlight CoinFlight(DialogFrame frame) =>
        frame.Root.AddComponent(new CoinFlight { Layer = frame.Root, SortOrder = ViewSortOrder + 5 });

    public static SoundSource Sound(SceneObject host, string name, string clip) =>
        host.AddChild(name).AddComponent(new SoundSource { Clip = clip });

    public static SceneObject Text(SceneObject parent, string name, float size, Vector2 position, Vector2 box, Rgba color)
    {
        var text = UiFactory.TextBlock(parent, name, "", size, position, box, bold: true);
        text.Color = color;
        text.Outline = UiFactory.Ink;
        return text;
    }
}
