using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Builds the tour-map view: the 1920 x 1080 tour picture in a scroll view, the road between the
/// eight stops, each stop with its badge, padlock and sign post, drifting clouds, the bus, a title
/// ribbon and the back button.
/// </summary>
public static class TourMapBuilder
{
    public static readonly Vector2 MapSize = new(1920, 1080);
    private static readonly Vector2 StopSize = new(104, 104);

    public static TourMapManager Build(SceneObject parent)
    {
        var root = UiFactory.Stretch(parent, "TourMap");
        var backdrop = UiFactory.Stretch(root, "Backdrop", "Pixel");
        backdrop.Color = Rgba.Hex("#06102A");
        var refuse = LevelMapBuilder.Sound(root, "RefuseAudio", "Punch");

        var view = UiFactory.Stretch(root, "MapScroll");
        var content = UiFactory.Centred(view, "MapContent", Vector2.Zero, MapSize, "TourMap");
        var scroll = view.AddComponent(new ScrollView { Content = content, Vertical = true, Horizontal = true });

        AddClouds(content);
        var road = content.AddChild("Road").AddComponent<LevelMapRoad>();
        road.Spacing = 30f;
        road.ClearRadius = 64f;
        // ToList forces the lazy Select to run here, so the stops are in the content before the
        // bus is built; without it BuildStop would not be called. The stops share one refusal
        // sound.
        var stops = Enumerable.Range(1, TourStopPlaces.Count).Select(m => BuildStop(content, m, refuse)).ToList();
        var bus = BuildBus(content);

        var manager = root.AddComponent(new TourMapManager { MapScrollRect = scroll, MapContentPanel = content, BusIcon = bus });
        // The painter takes both the road and the manager, so it can only be added once the
        // manager exists.
        root.AddComponent(new TourMapRoadPainter { Road = road, Manager = manager });
        MapTitleRibbon.Build(root, "The Ferrok World Tour", 720, 46);
        // The lambda looks up BackPressed at each press, so a caller may assign it after Build
        // returns; while it is null a press does nothing.
        LevelMapButtons.Back(root, () => manager.BackPressed?.Invoke());
        return manager;
    }

    private static TourMapIcon BuildStop(SceneObject content, int mapNumber, SoundSource refuse)
    {
        var at = TourStopPlaces.PositionOf(mapNumber) - MapSize / 2;
        var stop = UiFactory.Centred(content, "Stop" + mapNumber.ToString(CultureInfo.InvariantCulture), at, StopSize);
        var sign = SignPost(stop, mapNumber);
        var face = UiFactory.Centred(stop, "Face", Vector2.Zero, StopSize, "LevelBadge");
        var number = UiFactory.TextBlock(face, "Number", mapNumber.ToString(CultureInfo.InvariantCulture), 48, new Vector2(0, 3), new Vector2(100, 70), bold: true);
        number.Outline = new Rgba(0.1f, 0.03f, 0.2f, 0.85f);
        var padlock = UiFactory.Centred(stop, "Lock", new Vector2(0, -4), new Vector2(72, 72), "Icon_Lock");
        // A locked stop has no sign post yet; its city's name stands under it, so every stop is named.
        var city = BonusViewParts.Caption(stop, "CityName", TourStopPlaces.CityOf(mapNumber), 26, new Vector2(0, -StopSize.Y / 2 - 22), new Vector2(220, 36), UiFactory.Cream);
        city.SetActive(false);
        var button = stop.AddComponent<Button>();
        return stop.AddComponent(new TourMapIcon
        {
            StartLevel = TourStopPlaces.FirstLevelOf(mapNumber),
            NumLevelsPerMap = TourStopPlaces.LevelsPerMap,
            MapNumber = mapNumber,
            SignPostImage = sign.Post,
            SignPostText = sign.Goals,
            Lock = padlock,
            CityLabel = city,
            iconButton = button,
            RefuseAudio = refuse,
        });
    }

    /// <summary>The sign post beside a stop: the city on the board, the goals earned beneath it, a band member's portrait on the pole.</summary>
    private static (SceneObject Post, SceneObject Goals) SignPost(SceneObject stop, int mapNumber)
    {
        var post = UiFactory.Centred(stop, "SignPost", TourStopPlaces.SignOffsetOf(mapNumber), new Vector2(160, 200), "SignPost");
        var city = UiFactory.TextBlock(post, "City", TourStopPlaces.CityOf(mapNumber), 22, new Vector2(0, 66), new Vector2(138, 34), bold: true);
        city.Wrap = false;
        city.Color = Rgba.Hex("#3A1E08");
        UiFactory.Centred(post, "Star", new Vector2(-40, 30), new Vector2(34, 34), "Star");
        // The 0/0 is only a starting text; the label is returned beside the post so that the
        // stop's TourMapIcon can hold it as SignPostText.
        var goals = UiFactory.TextBlock(post, "Goals", "0/0", 26, new Vector2(16, 30), new Vector2(96, 34), bold: true);
        goals.Wrap = false;
        goals.Color = Rgba.Hex("#FFF4D8");
        goals.Outline = new Rgba(0.23f, 0.12f, 0.03f, 0.9f);
        UiFactory.Centred(post, "Portrait", new Vector2(0, -36), new Vector2(76, 76), BandStage.Portrait(TourStopPlaces.BandMemberOf(mapNumber)));
        return (post, goals);
    }

    /// <summary>The bus stands on its stop's point; the picture rides above it so the badge stays readable.</summary>
    private static SceneObject BuildBus(SceneObject content)
    {
        var bus = UiFactory.Centred(content, "Bus", Vector2.Zero, Vector2.Zero);
        // The body covers 52 to 148 above the bus's point, so its lower edge just meets the top of
        // a stop's badge, whose half-height is 52.
        var body = UiFactory.Centred(bus, "Body", new Vector2(0, 100), new Vector2(176, 96), "Bus");
        // A bus turned about the vertical axis shows its rear picture: a left-facing one when drawn.
        body.RearPicture = ResourceHelper.PictureExists("Bus_Left") ? "Bus_Left" : "Bus";
        return bus;
    }


    private static void AddClouds(SceneObject content)
    {
        var layer = content.AddChild("Clouds");
        (float X, float Y, float Scale)[] clouds = { (-760, 300, 1.2f), (-120, 420, 0.9f), (520, 330, 1.3f), (-420, -260, 1f), (330, -380, 1.1f) };
        foreach (var (x, y, scale) in clouds)
        {
            // For the first cloud a scale of 1.2 gives a size of 307.2 by 153.6, and its height
            // limits become 220 and 380. The x limits of 1120 and -1120 lie 160 beyond the map's
            // edges at 960 and -960.
            var cloud = UiFactory.Centred(layer, "Cloud", new Vector2(x, y), new Vector2(256, 128) * scale, "Cloud");
            cloud.Alpha = 0.3f;
            cloud.AddComponent(new CloudMovement { move = 18f, TriggerX = 1120, ResetX = -1120, MinHeight = y - 80, MaxHeight = y + 80 });
        }
    }
}
