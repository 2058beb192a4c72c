using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The slot machine's pay table over the machine: each winning line with its symbols and its prize at the machine's cost.</summary>
public sealed class SlotPayTablePanel : DialogPanelBase
{
    public const string Title = "Pay Table";
    public static readonly Vector2 PanelSize = new(1200, 960);
    private const float RowHeight = 88f;

    /// <summary>The winning lines, best first; tombstone lines name only the tombstones, which may fall on any reels.</summary>
    public static IReadOnlyList<ReelItemType[]> Lines { get; } = new[]
    {
        Three(ReelItemType.Jackpot), Three(ReelItemType.Guitar), Three(ReelItemType.Amp), Three(ReelItemType.Meter),
        Three(ReelItemType.Bus), Three(ReelItemType.Tombstone),
        new[] { ReelItemType.Tombstone, ReelItemType.Tombstone, ReelItemType.NA },
        new[] { ReelItemType.Tombstone, ReelItemType.NA, ReelItemType.NA },
    };

    public List<SceneObject> PrizeTexts { get; } = new();

    public static SlotPayTablePanel Build(SceneObject canvas, int cost)
    {
        var frame = DialogFrame.Build(canvas, "PayTablePanel", PanelSize, Title);
        frame.Root.SortOrder = BonusViewParts.ViewSortOrder + 10;
        var panel = frame.Attach(new SlotPayTablePanel());
        var top = PanelSize.Y / 2 - 170;
        for (var row = 0; row < Lines.Count; row++) panel.Row(frame.Panel, Lines[row], top - row * RowHeight, cost);
        return panel;
    }

    /// <summary>The prize of a line at <paramref name="cost"/>; a reel left open ("any") counts as one that is not a tombstone.</summary>
    public static string PrizeCaption(ReelItemType[] line, int cost)
    {
        var (multiplier, _) = SMPayTable.Of(line.Select(s => s == ReelItemType.NA ? ReelItemType.Bus : s).ToArray());
        return AmountText.Of(SMPayTable.Prize(multiplier, cost)) + " coins";
    }

    private void Row(SceneObject parent, ReelItemType[] line, float y, int cost)
    {
        for (var i = 0; i < line.Length; i++)
        {
            var x = -380 + i * 100f;
            if (line[i] == ReelItemType.NA)
            {
                var any = UiFactory.Label(parent, "Any", "any", 30, new Vector2(x, y), new Vector2(96, 80));
                any.Color = UiFactory.Cream;
                continue;
            }
            UiFactory.Centred(parent, "Symbol", new Vector2(x, y), new Vector2(82, 82), SlotReelView.PictureOf(line[i]));
        }
        var prize = UiFactory.Label(parent, "Prize", PrizeCaption(line, cost), 44, new Vector2(230, y), new Vector2(560, 80));
        prize.Color = UiFactory.Gold;
        PrizeTexts.Add(prize);
    }

    private static ReelItemType[] Three(ReelItemType type) => new[] { type, type, type };
}
