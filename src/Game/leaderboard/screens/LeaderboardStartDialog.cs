namespace Ferrok.Solitaire;

/// <summary>The new-season dialog; its button closes it and opens the standings.</summary>
public sealed class LeaderboardStartDialog : DialogPanelBase
{
    /// <summary>Opens the standings once the dialog has gone.</summary>
    public Action? OpenStandings { get; set; }

    public void Play()
    {
        if (!IsShowing || IsClosing) return;
        Close();
        OpenStandings?.Invoke();
    }
}
