using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

// The layer of floating texts, the notices of game events and the summary's line on a lost game.
public sealed partial class GameViewBuilder
{
    public static readonly Rgba AlertRed = Rgba.Hex("#FF4D5E");
    public static readonly Rgba EventCyan = Rgba.Hex("#7FE8F0");

    private void BuildFloatingTextCanvas()
    {
        var canvas = UiFactory.Stretch(_screen, "FloatingTexts");
        canvas.SortOrder = FloatingTextOrder;
        _view.FloatingTextCanvas = canvas;
        _view.EventBannerPrefab = EventBannerTemplate();
        _view.EventTextPrefab = EventTextTemplate();
    }

    /// <summary>"Amp overload!" and "Time's up!": a wide dark ribbon with a red rim, popping in over the board.</summary>
    private static SceneObject EventBannerTemplate()
    {
        var banner = new SceneObject("EventBanner")
        {
            Size = new Vector2(1100, 170),
            LocalPosition = new Vector3(0, 170, 0),
            Picture = "Panel_Dark",
            SortOrder = BannerOrder,
        };
        // A second layer of the see-through panel keeps the board from showing through the words.
        UiFactory.Stretch(banner, "Backing", "Panel_Dark");
        var rim = UiFactory.Stretch(banner, "Rim", "Pixel");
        rim.Size = new Vector2(-60, -160);
        rim.LocalPosition = new Vector3(0, -68, 0);
        rim.Color = AlertRed;
        UiFactory.Rect(banner, InfoBanner.IconName, new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(130, 130));
        var description = UiFactory.Label(banner, InfoBanner.DescriptionName, "", 62, new Vector2(85, 4), new Vector2(880, 130));
        description.Color = AlertRed;
        description.Outline = Rgba.Hex("#1A0830");
        var info = InfoBanner.Attach(banner);
        info.ShowSeconds = 1.6f;
        info.PopSeconds = 0.35f;
        return banner;
    }

    /// <summary>"Chain broken!" and "Amp defused!": a short world-space text that rises from the card.</summary>
    private static SceneObject EventTextTemplate()
    {
        var text = new SceneObject("EventText") { Size = new Vector2(3.4f, 0.6f) };
        UiFactory.Style(text, "", 0.42f);
        text.Color = EventCyan;
        text.Outline = Rgba.Hex("#1A0830");
        text.AddComponent(new BonusBehavior { Duration = 0.9f, Distance = 0.7f });
        return text;
    }

    /// <summary>Why a lost game was lost: a red line between the total and the summary's buttons.</summary>
    private void BuildLossReason()
    {
        var line = UiFactory.Label(_view.SummaryPanel, "LossReason", "", 40, new Vector2(0, -214), new Vector2(880, 56));
        line.Color = AlertRed;
        line.SetActive(false);
        _view.LossReasonText = line;
    }
}
