/*
 * Lays out the gift calendar once and hands back a view holding references to what it made. Build
 * makes the frame and hints first, then attaches the view, because the slots' click handlers need
 * that view to send their requests to. Slot turns a zero-based day index into a grid place, a gift
 * picture and a caption, and its tile passes the same index on when clicked. No gift is paid or
 * judged here: the rules sit in the logic object given to the view.
 */
using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The look of the daily gift panel (its rules: <see cref="ReturnPrizeManager"/>): a calendar of 25 gifts and the hints beside it.</summary>
public static class ReturnPrizeBuilder
{
    public const string Title = "Daily Rewards";
    public const string CollectText = "Collect";
    public static readonly Vector2 PanelSize = new(1700, 960);
    public static readonly Vector2 SlotSize = new(196, 146);
    /// <summary>
    /// With these steps, 196 by 146 tiles leave gaps of 18 across and 10 down. The last column is
    /// centred at -650 + 4 * 214 = 206 and ends at 304, while an unwrapped hint, 520 wide around
    /// 565, begins at 305. Widening a tile or a step runs the grid into the hints.
    /// </summary>
    private const int Columns = 5;
    private const float FirstX = -650;
    private const float FirstY = 272;
    private const float StepX = 214;
    private const float StepY = 156;
    private const float HintX = 565;
    public static readonly Rgba SuperTint = Rgba.Hex("#FFD75E");

    /// <summary>Builds the panel (inactive) under <paramref name="canvas"/>.</summary>
    public static ReturnPrizeView Build(SceneObject canvas, IClock clock)
    {
        var frame = DialogFrame.Build(canvas, "DailyRewardGiftMenu", PanelSize, Title);
        var panel = frame.Panel;
        var view = frame.Attach(new ReturnPrizeView
        {
            DailyPrizeText = Hint(panel, "DailyPrizeText", 40, 230, 70),
            NextEligibleTimeText = Hint(panel, "NextEligibleTimeText", 84, 140, 110),
            NextSuperDailyPrizeText = Hint(panel, "NextSuperDailyPrizeText", 40, -60, 260, wrap: true),
            CollectAudio = BonusViewParts.Sound(panel, "Bonus", name: "CollectAudio"),
            Logic = new ReturnPrizeManager(clock),
        });
        // Hint has already given this text the common colour, so the gold must be set afterwards.
        view.NextEligibleTimeText!.Color = UiFactory.Gold;
        view.Slots = Enumerable.Range(0, ReturnPrizeManager.ChainLength).Select(n => Slot(panel, view, n)).ToArray();
        view.RewardText = RewardText(panel);
        return view;
    }

    /// <summary>The picture of a daily gift.</summary>
    public static string PictureOf(DailyPrizeType type) => type switch
    {
        DailyPrizeType.Coins => "CoinStack",
        DailyPrizeType.WheelSpin => "Icon_Spin",
        DailyPrizeType.SlotSpin => "Icon_Gift",
        DailyPrizeType.FlipAll => "Icon_FlipAllCards",
        DailyPrizeType.RedBlack => "Icon_RemoveReds",
        DailyPrizeType.DoubleScore => "Icon_DoubleScore",
        DailyPrizeType.AddTime => "Icon_AddTime",
        DailyPrizeType.FreeGame => "Icon_FreeGame",
        DailyPrizeType.CutChains => "Icon_RemoveChains",
        DailyPrizeType.RemoveAmp => "Icon_RemoveBombs",
        DailyPrizeType.RemoveMoon => "Icon_RemoveMoon",
        DailyPrizeType.Wild => "Icon_Wild",
        DailyPrizeType.Solo => "Icon_Solo",
        _ => "Coin",
    };

    private static SceneObject Slot(SceneObject panel, ReturnPrizeView view, int n)
    {
        // The index must lie within the calendar, so the calendar needs at least ChainLength
        // entries.
        var type = DailyPrize.Calendar[n];
        var major = DailyPrize.IsMajorReward(n);
        // Integer division gives the row and the remainder the column. Index 7 is column 2, row 1,
        // so x = -650 + 428 = -222 and y = 272 - 156 = 116.
        var at = new Vector2(FirstX + n % Columns * StepX, FirstY - n / Columns * StepY);
        var button = UiFactory.Button(panel, "Slot" + n, "Panel_Dark", at, SlotSize);
        var tile = button.Object;
        if (major) tile.Color = SuperTint;
        // At 226 by 176 the star reaches 15 past the tile on every side, so it shows around the
        // edge.
        var ready = UiFactory.Centred(tile, "Ready", Vector2.Zero, SlotSize + new Vector2(30, 30), "Star");
        ready.Alpha = 0.45f;
        // Three bands inside the tile: the day on top, the gift (with its coins beside it) in the middle,
        // and the Collect button at the foot, so none covers another or leaves the tile.
        var tap = UiFactory.Centred(tile, "Tap", new Vector2(0, -50), new Vector2(150, 38), "Button_Green");
        // The green strip gets no handler here; the press is taken by the whole tile's button.
        tap.SetActive(false);
        var tapText = UiFactory.Label(tap, "Caption", CollectText, 24, Vector2.Zero, new Vector2(140, 34));
        tapText.Color = UiFactory.Cream;
        var (item, amount, _) = DailyPrize.Of(type);
        var coins = item == BonusItem.Coins;
        // A coin gift moves 40 left to make room for its amount. The amount's centre is then at
        // -40 + 82 = 42 and its box ends at 92, inside the tile's half width of 98.
        var gift = UiFactory.Centred(tile, "Gift", new Vector2(coins ? -40 : 0, 5), major ? new Vector2(70, 70) : new Vector2(64, 64), PictureOf(type));
        if (coins) BonusViewParts.Caption(gift, "Amount", AmountText.Of(amount), 26, new Vector2(82, 0), new Vector2(100, 36), UiFactory.Gold);
        var dayText = string.Format(CultureInfo.InvariantCulture, "Day {0}", n + 1);
        BonusViewParts.Caption(tile, "Day", dayText, 28, new Vector2(0, 50), new Vector2(180, 40), major ? UiFactory.Gold : UiFactory.Cream);
        UiFactory.Centred(tile, "Collected", Vector2.Zero, new Vector2(110, 110), "Star").SetActive(false);
        // The index is a parameter, so each handler keeps its own day. A click is sent whatever
        // the day's state.
        button.Clicked += () => view.Send(ReturnPrizeIntent.Collect(n));
        return tile;
    }

    private static SceneObject Hint(SceneObject panel, string name, float size, float y, float height, bool wrap = false)
    {
        // A wrapped hint gets a narrower box, 460 against 520, with the same centre.
        var text = wrap
            ? UiFactory.TextBlock(panel, name, "", size, new Vector2(HintX, y), new Vector2(460, height))
            : UiFactory.Label(panel, name, "", size, new Vector2(HintX, y), new Vector2(520, height));
        text.Color = OptionsPanelBuilder.TextColor;
        return text;
    }

    private static SceneObject RewardText(SceneObject panel)
    {
        var text = BonusViewParts.Caption(panel, "RewardText", "", 52, Vector2.Zero, new Vector2(560, 80), UiFactory.Gold);
        // Starts empty and hidden, as there is no reward to announce yet.
        text.SetActive(false);
        return text;
    }
}
