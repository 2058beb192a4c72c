/*
 * Assembles the standings dialog's scene objects and hands them to the LeaderboardScrollView that
 * drives them. Build runs first: it makes the frame, hangs the time bar, headings, list and
 * notices on its panel, then attaches the view with references to them. BuildLine is passed along
 * as the view's LineTemplate, so it runs later, once per standing when a season is filled in and
 * once more for the player's pinned copy. Positions here must agree with the view's LineHeight and
 * ContentMargin.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The look of the standings and of their lines (the rules: <see cref="LeaderboardScrollView"/>).</summary>
public static class LeaderboardViewBuilder
{
    public const string Title = "Leaderboard";
    public static readonly Vector2 PanelSize = new(1400, 880);
    public static readonly Vector2 ListSize = new(1300, 480);
    /// <summary>
    /// The height of 136 leaves a gap of 14 within the view's LineHeight of 150; a taller line
    /// would close it.
    /// </summary>
    public static readonly Vector2 LineSize = new(1260, 136);

    /// <summary>Builds the view (inactive) over what is under <paramref name="canvas"/> now.</summary>
    public static LeaderboardScrollView Build(SceneObject canvas)
    {
        var frame = DialogFrame.Build(canvas, "LeaderboardPanel", PanelSize, Title);
        var clock = UiFactory.Centred(frame.Panel, "TimeBar", new Vector2(0, 300), new Vector2(520, 80), "Panel_Dark");
        var time = UiFactory.Label(clock, "TimeText", "", 40, Vector2.Zero, new Vector2(500, 70));
        time.Color = UiFactory.Gold;
        var headings = Headings(frame.Panel);
        var list = UiFactory.Centred(frame.Panel, "LeaderboardScroll", new Vector2(0, -55), ListSize);
        // Lines scrolled beyond the 480-high list would otherwise be drawn over the headings and
        // the boost panel.
        list.ClipChildren = true;
        var content = list.AddChild("LeaderboardContent");
        // Anchored by its top edge, the content grows downwards and its local Y is the distance
        // scrolled, which the view relies on to pin the player's line and choose the opening
        // offset.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        // The height stays 0 until the view fills the list; ten lines make it 150 * 10 + 100 =
        // 1600, with the width kept.
        content.Size = new Vector2(ListSize.X, 0);
        var scroll = list.AddComponent(new ScrollView { Content = content, Vertical = true });
        var loading = UiFactory.Label(frame.Panel, "LoadingText", LeaderboardScrollView.LoadingCaption, 44, new Vector2(0, -60), new Vector2(900, 80));
        loading.Color = UiFactory.Cream.WithAlpha(0.7f);
        var notice = UiFactory.TextBlock(frame.Panel, "NotificationText", "", 44, new Vector2(0, -60), new Vector2(1000, 160), bold: true);
        notice.Color = UiFactory.Cream;
        notice.SetActive(false);
        var offline = Offline(frame.Panel);
        var boost = LeaderboardBoostPanel.Build(frame.Panel, new Vector2(0, -360));
        // The standings are for reading: the focus opens on the close button, not on the boost's price.
        return frame.Attach(new LeaderboardScrollView
        {
            MainButton = frame.CloseButton.Object,
            BoostPanelBackgroundImage = boost.Object,
            ScrollContent = content,
            Scroll = scroll,
            TimeText = time,
            TimeBar = clock,
            LoadingImage = loading,
            ColumnHeadings = headings,
            OfflineNotice = offline,
            NotifcationText = notice,
            LineTemplate = BuildLine,
        });
    }

    /// <summary>One line: the place or its medal, the name, the points and the prize.</summary>
    public static LeaderboardItemContainer BuildLine(SceneObject content)
    {
        var line = UiFactory.Rect(content, "LeaderboardItem", new Vector2(0.5f, 1f), Vector2.Zero, LineSize, "Panel_Dark");
        // The view places lines by their centre: the first lies 125 below the content's top, so it
        // covers 57 to 193.
        line.Pivot = new Vector2(0.5f, 0.5f);
        // Shares its spot with the place's text; SetItemInfo blanks the text whenever the medal
        // shows, so the two don't overlap.
        var medal = UiFactory.Centred(line, "RankImage", new Vector2(-540, 0), new Vector2(96, 96), "Trophy");
        var rank = UiFactory.Label(line, "RankText", "", 48, new Vector2(-540, 0), new Vector2(150, 80));
        rank.Color = UiFactory.Cream;
        var name = UiFactory.Label(line, "NameText", "", 44, new Vector2(-160, 0), new Vector2(560, 80));
        name.Align = TextAlign.Left;
        name.Color = UiFactory.Cream;
        var score = UiFactory.Label(line, "ScoreText", "", 44, new Vector2(230, 0), new Vector2(200, 80));
        score.Color = UiFactory.Cream;
        var coin = UiFactory.Centred(line, "Coin", new Vector2(395, 0), new Vector2(70, 70), "Coin");
        var prize = UiFactory.Label(line, "PrizeText", "", 44, new Vector2(520, 0), new Vector2(200, 80));
        prize.Color = UiFactory.Gold;
        return line.AddComponent(new LeaderboardItemContainer
        {
            RankImage = medal,
            RankText = rank,
            NameText = name,
            ScoreText = score,
            PrizeText = prize,
            PrizeCoin = coin,
            Background = line,
        });
    }

    /// <summary>The notice of a leaderboard out of reach: unlike the standings, a dark box with a heading and what it means.</summary>
    private static SceneObject Offline(SceneObject panel)
    {
        var box = UiFactory.Centred(panel, "OfflineNotice", new Vector2(0, -30), new Vector2(1100, 380), "Panel_Dark");
        var heading = UiFactory.Label(box, "Heading", LeaderboardScrollView.OfflineCaption, 64, new Vector2(0, 100), new Vector2(1000, 90));
        heading.Color = UiFactory.Gold;
        var text = UiFactory.TextBlock(box, "Text", LeaderboardScrollView.OfflineDetail, 40, new Vector2(0, -50), new Vector2(980, 180), bold: false);
        text.Color = UiFactory.Cream;
        // Stays hidden until a refresh ends without a season; the view then shows it in place of
        // the loading text and headings.
        box.SetActive(false);
        return box;
    }

    private static SceneObject Headings(SceneObject panel)
    {
        // An empty parent at the panel's centre lets the view hide the headings in one call, and
        // keeps their X offsets comparable with those in a line.
        var row = UiFactory.Centred(panel, "Headings", Vector2.Zero, Vector2.Zero);
        Heading(row, "PlaceHeading", "Place", -540);
        Heading(row, "NameHeading", "Name", -260);
        Heading(row, "PointsHeading", "Points", 230);
        Heading(row, "PrizeHeading", "Prize", 480);
        return row;
    }

    private static void Heading(SceneObject panel, string name, string text, float x)
    {
        // The list's top edge is at -55 + 240 = 185 and a heading's bottom at 225 - 25 = 200, so
        // they clear the list by 15.
        var label = UiFactory.Label(panel, name, text, 34, new Vector2(x, 225), new Vector2(240, 50));
        label.Color = UiFactory.Cream.WithAlpha(0.75f);
    }
}
