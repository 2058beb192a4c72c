using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The bonus games of the main menu: the slot machine with its pay table, and the lucky wheel, each built when it first opens.</summary>
public sealed partial class MenuManager
{
    public const string SpinFundsMessage = "You need more coins to spin.";

    public DialogSlot<SlotMachineView>? SlotMachine { get; set; }

    public DialogSlot<SlotPayTablePanel>? PayTablePanel { get; set; }

    public DialogSlot<LuckyWheelView>? LuckyWheelPanel { get; set; }

    public SceneObject? SlotMachineButton { get; set; }

    public SceneObject? LuckyWheelButton { get; set; }

    /// <summary>The notice over a bonus game whose spin the balance cannot pay.</summary>
    public void ShowSpinFundsNotice()
    {
        AudioHelper.PlaySoundFX(mainMenuButtonPress);
        InsufficientFundsDialog?.Show(NoticeDialog.InsufficientFundsTitle, SpinFundsMessage);
    }

    private void BonusDialog<T>(DialogSlot<T>? slot, bool state) where T : DialogPanelBase
    {
        if (slot == null) return;
        if (state)
        {
            if (GameManager.PlayCanvasOpen) return;
            AudioHelper.PlaySoundFX(mainMenuButtonPress);
            slot.Show();
            return;
        }
        AudioHelper.PlaySoundFX(tombStoneClickAudio);
        slot.Close();
    }
}
