using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The pause of a game: Resume, Options and Leave level over a dim cover, and the game's deal code. The close button and
/// Escape resume at once; the controller keeps game time stopped while the dialog shows.
/// </summary>
public sealed class PauseDialog : DialogPanelBase
{
    public const float EffectSeconds = 0.3f;

    public Button? ResumeButton { get; set; }
    public Button? OptionsButton { get; set; }
    public Button? LeaveButton { get; set; }

    /// <summary>The game's deal code, copied to the clipboard when pressed.</summary>
    public DealCodeButton? CodeButton { get; set; }

    /// <summary>Asked before the game is left; the pause stays up behind it.</summary>
    public LeaveLevelDialog? Confirm { get; set; }

    /// <summary>Resume, the close button or Escape.</summary>
    public event Action? ResumeRequested;

    public event Action? OptionsRequested;

    /// <summary>The player confirmed leaving the level.</summary>
    public event Action? LeaveConfirmed;

    /// <summary>Wires the buttons; called once, when the view is built.</summary>
    public void Wire(Button closeButton)
    {
        closeButton.Clicked += RequestResume;
        if (ResumeButton != null) ResumeButton.Clicked += RequestResume;
        if (OptionsButton != null) OptionsButton.Clicked += () => OptionsRequested?.Invoke();
        if (LeaveButton != null) LeaveButton.Clicked += AskToLeave;
        if (Confirm != null) Confirm.Confirmed += () => LeaveConfirmed?.Invoke();
    }

    /// <summary>The pause went away, however it was closed.</summary>
    public event Action? Closed;

    /// <summary>Closes the pause and the question with it.</summary>
    public override void Close()
    {
        if (Confirm != null && Confirm.IsShowing) Confirm.Close();
        base.Close();
        Closed?.Invoke();
    }

    public void AskToLeave()
    {
        if (!IsShowing || IsClosing) return;
        Confirm?.Show();
    }

    protected override void OnEscape()
    {
        if (!IsClosing) RequestResume();
    }

    private void RequestResume()
    {
        if (!IsShowing || IsClosing) return;
        ResumeRequested?.Invoke();
    }
}
