using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The pieces both bonus games share: the full-screen cover with the stage behind, their coin balance and their sounds.</summary>
public static class GiftViewParts
{
    public const int CoverOrder = DialogFrame.CoverSortOrder + 40;
    public static readonly string[] Backgrounds = { "Backgrounds\\Stage01", "Backgrounds\\Stage02", "Backgrounds\\Stage03" };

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

    /// <summary>The title ribbon across the top of the screen.</summary>
    public static SceneObject Title(SceneObject body, string text)
    {
        var ribbon = UiFactory.Rect(body, "Ribbon", new Vector2(0.5f, 1), new Vector2(0, -85), new Vector2(900, 140), "Panel_Header");
        var title = UiFactory.Label(ribbon, "Title", text, 64, new Vector2(0, 6), new Vector2(820, 110));
        title.Color = UiFactory.Cream;
        title.Outline = UiFactory.TitleOutline;
        return title;
    }

    /// <summary>The balance in the top right corner, where the coins of a prize fly to.</summary>
    public static SceneObject Balance(SceneObject body)
    {
        var bar = UiFactory.Rect(body, "CoinBalance", new Vector2(1, 1), new Vector2(-240, -85), new Vector2(400, 100), "Panel_Dark");
        var coin = UiFactory.Centred(bar, "Coin", new Vector2(-150, 0), new Vector2(80, 80), "Coin");
        var amount = UiFactory.Label(bar, "Amount", "", 48, new Vector2(40, 0), new Vector2(290, 90));
        amount.Color = UiFactory.Gold;
        amount.AddComponent<CoinBalance>();
        return coin;
    }

    /// <summary>A panel in the middle of the screen with a ribbon title, inactive.</summary>
    public static (SceneObject Panel, SceneObject Title) Panel(SceneObject body, string name, Vector2 size, string title)
    {
        var (panel, _, text) = UiFactory.HeaderPanel(body, name, size, title, RibbonLook.Menu);
        panel.SetActive(false);
        return (panel, text);
    }

    public static SoundSource Sound(SceneObject root, string clip, bool music = false) =>
        root.AddChild(clip).AddComponent(new SoundSource { Clip = clip, IsMusic = music, Loop = music });
}
