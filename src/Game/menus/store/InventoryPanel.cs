/*
 * Shows a dialog grid with one cell per InventoryRowKind and keeps the cells in two dictionaries
 * keyed by kind. Build makes the cells once, with placeholder counts of "0", and stores each
 * cell's icon and count label in Icons and Counts. Show calls Fill before the base class opens the
 * dialog, and Fill looks cells up by kind to write the player's current quantities and icon
 * widths.
 */
using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The inventory screen: one row per kind of item the player owns besides coins, each with its
/// picture and count (never below 0), read from the profile each time the screen opens.
/// </summary>
public sealed class InventoryPanel : DialogPanelBase
{
    public const string Title = "Inventory";
    public static readonly Vector2 PanelSize = new(1560, 900);
    /// <summary>
    /// Four cells of 340 with gaps of 30 take 4 * 340 + 3 * 30 = 1450 units, which fits the panel's
    /// width of 1560.
    /// </summary>
    private static readonly Vector2 CellSize = new(340, 190);
    private const int Columns = 4;

    /// <summary>
    /// Each InventoryRowKind needs an entry here, because Cell indexes the dictionary directly and
    /// Build would throw on a missing kind.
    /// </summary>
    private static readonly Dictionary<InventoryRowKind, (string Picture, string Name)> Looks = new()
    {
        [InventoryRowKind.FreeGames] = ("Icon_FreeGame", "Free Games"),
        [InventoryRowKind.WildCards] = ("Card_Wild", "Wild Cards"),
        [InventoryRowKind.SoloCards] = ("Card_Solo", "Solo Cards"),
        [InventoryRowKind.LuckyWheelSpins] = ("Icon_Spin", "Wheel Spins"),
        [InventoryRowKind.SlotMachineSpins] = ("Icon_Gift", "Slot Spins"),
        [InventoryRowKind.FlipAllCards] = ("Icon_FlipAllCards", "Flip All"),
        [InventoryRowKind.RemoveChains] = ("Icon_RemoveChains", "Remove Chains"),
        [InventoryRowKind.RemoveBombs] = ("Icon_RemoveBombs", "Remove Bombs"),
        [InventoryRowKind.RemoveRedOrBlack] = ("Icon_RemoveReds", "Red or Black"),
        [InventoryRowKind.RemoveMoon] = ("Icon_RemoveMoon", "Remove Moons"),
        [InventoryRowKind.DoubleScore] = ("Icon_DoubleScore", "Double Score"),
        [InventoryRowKind.AddTime] = ("Icon_AddTime", "Add Time"),
    };

    /// <summary>The count text of each row kind.</summary>
    public Dictionary<InventoryRowKind, SceneObject> Counts { get; } = new();

    /// <summary>The picture of each row kind; its width is the row's.</summary>
    public Dictionary<InventoryRowKind, SceneObject> Icons { get; } = new();

    public override void Show()
    {
        // Returning before the log call means that a press while the panel is already open records
        // no second event.
        if (IsShowing || GameManager.PlayCanvasOpen) return;
        GameManager.AnalyticsLogEvent("BtnInventory");
        Fill();
        base.Show();
    }

    /// <summary>Writes the profile's counts into the rows.</summary>
    public void Fill()
    {
        // Without a player the cells keep whatever they showed last.
        if (GameManager.Player is not { } player) return;
        foreach (var row in InventoryRows.For(player))
        {
            if (Counts.TryGetValue(row.Kind, out var text)) text.Text = row.Quantity.ToString(CultureInfo.InvariantCulture);
            // Only the width follows the row; the height set in Cell stays.
            if (Icons.TryGetValue(row.Kind, out var icon)) icon.Size = new Vector2(row.IconWidth, icon.Size.Y);
        }
    }

    public static InventoryPanel Build(SceneObject canvas)
    {
        var frame = DialogFrame.Build(canvas, "InventoryPanel", PanelSize, Title);
        var view = new InventoryPanel();
        // Enum.GetValues sorts by numeric value, so the enum decides the grid order, not the order
        // of Looks.
        var kinds = Enum.GetValues<InventoryRowKind>();
        for (var i = 0; i < kinds.Length; i++)
        {
            // Centres the columns on x = 0: with a step of 370, columns 0 to 3 land at -555, -185,
            // 185 and 555.
            var x = (i % Columns - (Columns - 1) / 2f) * (CellSize.X + 30);
            // Integer division gives the row, so indices 0 to 3 sit at y = 170, 4 to 7 at -50 and
            // 8 to 11 at -270.
            var y = 200 - i / Columns * (CellSize.Y + 30) - 30;
            (view.Icons[kinds[i]], view.Counts[kinds[i]]) = Cell(frame.Panel, kinds[i], new Vector2(x, y));
        }
        return frame.Attach(view);
    }

    private static (SceneObject Icon, SceneObject Count) Cell(SceneObject panel, InventoryRowKind kind, Vector2 position)
    {
        var (picture, name) = Looks[kind];
        var cell = UiFactory.Centred(panel, kind.ToString(), position, CellSize, "Panel_Dark");
        var icon = UiFactory.Rect(cell, "Icon", new Vector2(0, 0.5f), new Vector2(80, 10), new Vector2(100, 100), picture);
        var count = UiFactory.Label(cell, "Count", "0", 64, new Vector2(70, 20), new Vector2(170, 90));
        count.Color = UiFactory.Gold;
        var caption = UiFactory.Label(cell, "Name", name, 28, new Vector2(0, -68), new Vector2(CellSize.X - 20, 44));
        caption.Color = UiFactory.Cream;
        return (icon, count);
    }
}
