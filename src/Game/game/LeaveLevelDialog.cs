using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>"Leave level?": Stay (also the close button and Escape) or Leave, which ends the game as a loss.</summary>
public sealed class LeaveLevelDialog : DialogPanelBase
{
    public Button? StayButton { get; set; }
    public Button? LeaveButton { get; set; }

    public event Action? Confirmed;

    public void Wire(Button closeButton)
    {
        closeButton.Clicked += Stay;
        if (StayButton != null) StayButton.Clicked += Stay;
        if (LeaveButton != null) LeaveButton.Clicked += Leave;
    }

    protected override void OnEscape() => Stay();


    private void Stay()
    {
        if (IsShowing && !IsClosing) Close();
    }

    private void Leave()
    {
        if (!IsShowing || IsClosing) return;
        Close();
        Confirmed?.Invoke();
    }
}
