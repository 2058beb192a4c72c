using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Builds the level-map view: a vertical scroll over the 1920 x 2160 map picture with its road, 25
/// level badges and drifting clouds, a title ribbon, and the back and tour-map buttons.
/// </summary>
public static class LevelMapBuilder
{
    public static readonly Vector2 MapSize = new(1920, 2160);
    public const int ButtonsPerMap = 25;

    /// <summary>Height of the bar along the top with the back and tour-map buttons, the title and the coins.</summary>
    public const float HeaderHeight = 170f;

    public static LevelMapManager Build(SceneObject parent)
    {
        var root = UiFactory.Stretch(parent, "LevelMap");
        var backdrop = UiFactory.Stretch(root, "Backdrop", "Pixel");
        backdrop.Color = Rgba.Hex("#0B0720");
        var refuse = Sound(root, "RefuseAudio", "Punch");

        // The map scrolls below the header, so no badge passes under the buttons or the coins.
        var view = UiFactory.Stretch(root, "MapScroll");
        view.Size = new Vector2(0, -HeaderHeight);
        view.LocalPosition = new Vector3(0, -HeaderHeight / 2, 0);
        view.ClipChildren = true;
        var content = view.AddChild("MapContent");
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 0f);
        content.Size = MapSize;
        var scroll = view.AddComponent(new ScrollView { Content = content, Vertical = true });
        var picture = UiFactory.Stretch(content, "MapBackground", "World001\\MapBackgrounds\\Map01");

        AddClouds(picture);
        var roadObject = picture.AddChild("Road");
        roadObject.AnchorMin = roadObject.AnchorMax = new Vector2(0.5f, 0f);
        var road = roadObject.AddComponent<LevelMapRoad>();
        for (var i = 0; i < ButtonsPerMap; i++) LevelButtonBuilder.Build(picture, i, refuse);

        var header = root.AddChild("Header");
        header.AnchorMin = new Vector2(0, 1);
        header.AnchorMax = Vector2.One;
        header.Pivot = new Vector2(0.5f, 1);
        header.Size = new Vector2(0, HeaderHeight);
        header.Picture = "Panel_Dark";
        header.Alpha = 0.92f;

        var manager = root.AddComponent(new LevelMapManager
        {
            MapBackgroundImage = picture,
            MapScrollRect = scroll,
            MapContentPanel = content,
            Road = road,
            TitleText = MapTitleRibbon.Build(root, "", 760, 44),
        });
        LevelMapButtons.Back(root, () => manager.BackPressed?.Invoke());
        manager.TourMapButton = LevelMapButtons.TopPill(root, "TourMapButton", "Tour Map", new Vector2(250, 96), () => manager.TourMapPressed?.Invoke()).Object;
        return manager;
    }

    internal static SoundSource Sound(SceneObject parent, string name, string clip) =>
        parent.AddChild(name).AddComponent(new SoundSource { Clip = clip });

    /// <summary>Clouds over the map's sky and hills, beneath the road and the badges.</summary>
    private static void AddClouds(SceneObject picture)
    {
        var layer = picture.AddChild("Clouds");
        layer.AnchorMin = layer.AnchorMax = new Vector2(0.5f, 0f);
        (float X, float Y, float Scale)[] clouds = { (-700, 1850, 1.3f), (150, 2010, 1f), (650, 1560, 1.5f), (-300, 1180, 1.1f), (420, 720, 1.2f), (-620, 380, 1f) };
        foreach (var (x, y, scale) in clouds)
        {
            var cloud = UiFactory.Centred(layer, "Cloud", new Vector2(x, y), new Vector2(256, 128) * scale, "Cloud");
            cloud.Alpha = 0.35f;
            cloud.AddComponent(new CloudMovement { move = 22f, TriggerX = 1120, ResetX = -1120, MinHeight = y - 120, MaxHeight = y + 120 });
        }
    }
}
