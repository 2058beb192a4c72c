/*
 * Fills the menu's slots for the pay table, the slot machine and the wheel with factories, then
 * adds the two round buttons that open the games. Buttons and views call the menu's methods rather
 * than the slots, so the notice for missing funds and the pay table are opened by the menu.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The bonus games' buttons on the main menu and their screens, built on first opening.</summary>
public static partial class MenuSceneBuilder
{
    /// <summary>
    /// Offsets from the main menu's centre. At 130 wide the buttons start 185 from the middle,
    /// clear of the 300-wide share button, which ends at 150.
    /// </summary>
    private static readonly Vector2 SlotButtonPlace = new(-250, -385);
    private static readonly Vector2 WheelButtonPlace = new(250, -385);

    private static void BuildBonusGames(SceneObject canvas, MenuManager menu)
    {
        menu.PayTablePanel = new DialogSlot<SlotPayTablePanel>(() => SlotPayTablePanel.Build(canvas, BonusCost.DefaultSpinCost));
        menu.SlotMachine = new DialogSlot<SlotMachineView>(() =>
        {
            var view = SlotMachineBuilder.Build(canvas, new SMController(GameManager.Random));
            view.ShowInsufficientFunds = menu.ShowSpinFundsNotice;
            view.ShowPayTable = () => menu.ShowSlotPayTablePanel(true);
            return view;
        });
        menu.LuckyWheelPanel = new DialogSlot<LuckyWheelView>(() =>
        {
            var view = LuckyWheelBuilder.Build(canvas, new WheelSpin(GameManager.Random));
            view.ShowInsufficientFunds = menu.ShowSpinFundsNotice;
            return view;
        });
        // The slots are already set here; without a main menu the buttons have no parent.
        if (menu.mainMenu == null) return;
        menu.SlotMachineButton = Round(menu.mainMenu, "SlotMachineButton", "ButtonRound_Gold", "Reel_Jackpot", "Slots", SlotButtonPlace.X, SlotButtonPlace.Y, () => menu.ShowSlotMachine(true));
        menu.LuckyWheelButton = Round(menu.mainMenu, "LuckyWheelButton", "ButtonRound_Magenta", "Icon_Spin", "Wheel", WheelButtonPlace.X, WheelButtonPlace.Y, () => menu.ShowLuckyWheel(true));
    }
}
