using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The look of the quest panel and of its rows (its rules: <see cref="QuestBoard"/>, <see cref="QuestScrollingPanel"/>).</summary>
public static class QuestPanelBuilder
{
    public const string Title = "Quests";
    public const string CollectText = "Collect";
    public const string ExpiredText = "Time's up";
    public static readonly Vector2 PanelSize = new(1500, 820);
    public static readonly Vector2 ListSize = new(1400, 630);
    public static readonly Vector2 RowSize = new(1360, 190);

    /// <summary>Builds the panel (inactive) over what is under <paramref name="canvas"/> now.</summary>
    public static QuestScrollingPanel Build(SceneObject canvas)
    {
        var frame = DialogFrame.Build(canvas, "QuestsPanel", PanelSize, Title);
        // A play dialog that opens after the quests (on a return from a game) takes the taps, so it also shows on top.
        frame.Root.SortOrder = DialogFrame.CoverSortOrder - 10;
        var list = UiFactory.Centred(frame.Panel, "QuestScroll", new Vector2(0, -35), ListSize);
        list.ClipChildren = true;
        var content = list.AddChild("QuestContent");
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.Size = new Vector2(ListSize.X, 0);
        list.AddComponent(new ScrollView { Content = content, Vertical = true });
        return frame.Attach(new QuestScrollingPanel
        {
            ScrollContent = content,
            CoinCanvas = frame.Root,
            RowTemplate = BuildRow,
        });
    }

    /// <summary>One quest's row: coin and reward, description, progress bar, time left, and the collect button or the expiry.</summary>
    public static QuestItemContainer BuildRow(SceneObject content)
    {
        var row = UiFactory.Rect(content, "QuestItem", new Vector2(0.5f, 1f), Vector2.Zero, RowSize, "Panel_Dark");
        var icon = UiFactory.Centred(row, "Icon", new Vector2(-595, 18), new Vector2(100, 100), "Coin");
        var reward = icon.AddComponent(new RewardAnimation
        {
            objectToSpawn = new SceneObject("CoinIcon") { Picture = "Coin", Size = new Vector2(60, 60) },
            easeType = Ease.InOutQuad,
            scaleFactor = new Vector2(0.7f, 0.7f),
            amount = 10,
        });
        var payout = UiFactory.Label(row, "PayoutText", "", 38, new Vector2(-595, -58), new Vector2(150, 50));
        payout.Color = UiFactory.Gold;

        var title = UiFactory.TextBlock(row, "TitleText", "", 40, new Vector2(-95, 42), new Vector2(860, 90), bold: true);
        title.Align = TextAlign.Left;
        title.Color = UiFactory.Cream;

        var bar = UiFactory.Centred(row, "ProgressBar", new Vector2(-145, -45), new Vector2(760, 48), "Bar_Back");
        var fill = UiFactory.Stretch(bar, "Fill", "Bar_Fill");
        var progress = UiFactory.Label(bar, "ProgressText", "", 32, Vector2.Zero, new Vector2(760, 48));
        var slider = bar.AddComponent(new Slider { Fill = fill });

        var time = UiFactory.Label(row, "TimeLeftText", "", 36, new Vector2(500, 45), new Vector2(300, 60));
        time.Color = UiFactory.Cream;
        var collect = UiFactory.PillButton(row, "CollectButton", "Button_Green", new Vector2(500, -40), new Vector2(290, 92), CollectText, 42);
        var expired = UiFactory.Centred(row, "ExpiredPicture", new Vector2(500, -40), new Vector2(290, 92), "Button_Red");
        UiFactory.Style(UiFactory.Stretch(expired, UiFactory.CaptionName), ExpiredText, 40);
        expired.SetActive(false);

        return row.AddComponent(new QuestItemContainer
        {
            Icon = icon,
            IconReward = reward,
            PayoutText = payout,
            TitleText = title,
            TimeLeftText = time,
            ProgressText = progress,
            ProgressBar = slider,
            CollectButton = collect.GetComponent<Button>(),
            ExpiredPicture = expired,
        });
    }

    public const float MapButtonSize = 120f;

    /// <summary>The level map's round quest button in its bottom-left corner, clear of the window's edges, with its mark.</summary>
    public static SceneObject MapButton(SceneObject map, Action pressed)
    {
        var margin = 70f + MapButtonSize / 2;
        var button = UiFactory.RoundButton(map, "QuestButton", "ButtonRound_Magenta", "Icon_Quests", Vector2.Zero, new Vector2(margin, margin), MapButtonSize);
        button.GetComponent<Button>()!.Clicked += pressed;
        ReadyMark(button, MapButtonSize);
        return button;
    }

    /// <summary>The small mark on a quest button while a quest waits to be collected.</summary>
    public static SceneObject ReadyMark(SceneObject button, float diameter)
    {
        var mark = UiFactory.Centred(button, "ReadyMark", new Vector2(diameter * 0.36f, diameter * 0.36f), new Vector2(46, 46), "ButtonRound_Gold");
        UiFactory.Style(UiFactory.Stretch(mark, UiFactory.CaptionName), "!", 34);
        mark.SetActive(false);
        button.AddComponent(new QuestReadyMark { Mark = mark });
        return mark;
    }
}
