/*
 * Supplies gallery pages that put the slot machine and the lucky wheel into a chosen state. Menu
 * only builds the list; a page's action runs when the gallery opens it, and goes through Open,
 * which sets the balances before it shows the panel.
 */
namespace Ferrok.Solitaire;

/// <summary>The gallery's pages of the slot machine, its pay table and the lucky wheel.</summary>
public static class BonusPages
{
    public static IEnumerable<DialogGalleryPage> Menu() => new DialogGalleryPage[]
    {
        new("Slot machine", false, app => Open(app, coins: 10_000, free: 0, m => m.ShowSlotMachine(true))),
        new("Slot machine, free spins", false, app => Open(app, coins: 10_000, free: 2, m => m.ShowSlotMachine(true))),
        new("Slot machine, after a pull", false, app => Open(app, coins: 10_000, free: 0, m =>
        {
            m.ShowSlotMachine(true);
            // The panel is shown first, because the press goes to the controls held in Built.
            m.SlotMachine!.Built!.Press(SMIntent.Pull);
        })),
        new("Slot machine, not enough coins", false, app => Open(app, coins: 100, free: 0, m =>
        {
            m.ShowSlotMachine(true);
            m.SlotMachine!.Built!.Press(SMIntent.Pull);
        })),
        new("Slot machine, pay table", false, app => Open(app, coins: 10_000, free: 0, m =>
        {
            m.ShowSlotMachine(true);
            m.ShowSlotPayTablePanel(true);
        })),
        new("Lucky wheel", false, app => Open(app, coins: 10_000, free: 0, m => m.ShowLuckyWheel(true))),
        new("Lucky wheel, spinning", false, app => Open(app, coins: 10_000, free: 1, m =>
        {
            m.ShowLuckyWheel(true);
            m.LuckyWheelPanel!.Built!.Press(WheelIntent.Spin);
        })),
    };

    /// <summary>
    /// Overwrites coins and both spin counts each time, since values left by an earlier page would
    /// otherwise decide what this one shows.
    /// </summary>
    private static void Open(SolitaireApp app, int coins, int free, Action<MenuManager> open)
    {
        GameManager.Player.Score = coins;
        GameManager.Player.SlotMachineSpins = free;
        GameManager.Player.LuckyWheelSpins = free;
        open(app.Menu!);
    }
}
