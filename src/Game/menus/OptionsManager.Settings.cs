namespace Ferrok.Solitaire;

public sealed partial class OptionsManager
{
    /// <summary>The on/off pills of the game column, in their order on screen.</summary>
    public List<SettingSwitch> SettingSwitches { get; } = new();

    /// <summary>The statistics, built the first time they open.</summary>
    public DialogSlot<StatisticsDialogView>? StatisticsDialog { get; set; }

    public void ShowStatistics() => StatisticsDialog?.Show();

    private void RefreshSettingSwitches()
    {
        foreach (var toggle in SettingSwitches) toggle.Refresh();
    }
}
