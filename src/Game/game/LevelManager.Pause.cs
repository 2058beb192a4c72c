using Ferrok.Engine;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    private GameCover? _cover;

    /// <summary>What covers the game (a video, the pause); while covered, game time stands still.</summary>
    internal GameCover Cover => _cover ??= new GameCover(Clock);

    /// <summary>Whether the pause dialog is up.</summary>
    public bool IsPaused => Cover.IsCoveredBy(CoverKind.Pause);

    /// <summary>A game is on: dealt, not won, not ended, not being left.</summary>
    private bool IsGameOn => _levelInfo != null && _isPlayGame && !_hasWon && !_gameEnded && Exists(View.Screen) && View.Screen.ActiveInHierarchy;

    /// <summary>The pause button and Escape: game time stops and the pause dialog opens.</summary>
    public void Pause()
    {
        if (!IsGameOn || Cover.IsCovered || View.PauseDialog is not { } dialog) return;
        Cover.Set(CoverKind.Pause, true);
        AudioHelper.PlaySoundFX(View.BtnPressAudio);
        dialog.CodeButton?.Show(Code);
        dialog.Show();
        // The play dialog's flag can keep a dialog from opening; a pause that did not open must not hold the game.
        if (!dialog.IsShowing) Cover.Set(CoverKind.Pause, false);
    }

    /// <summary>Resume (its button, the close button, Escape): the dialog goes and the game goes on where it stood.</summary>
    public void Resume()
    {
        if (!IsPaused) return;
        AudioHelper.PlaySoundFX(View.BtnPressAudio);
        ClosePause();
    }

    /// <summary>The confirmed "Leave level": the game ends as a loss, recorded as the end button records it.</summary>
    public void LeaveLevel()
    {
        if (!IsPaused) return;
        Model?.LeaveGame(Now);
        ClosePause();
        EndGame();
    }

    /// <summary>The options screen of the menus, over the pause.</summary>
    public void ShowOptionsFromPause()
    {
        if (!IsPaused) return;
        Scene.FindComponent<OptionsManager>()?.ShowOptions();
    }

    private void ClosePause()
    {
        if (View.PauseDialog is { } dialog && dialog.IsShowing) dialog.Close();
        Cover.Set(CoverKind.Pause, false);
    }

    private void BindPause()
    {
        Bind(View.PauseButton, Pause);
        if (View.PauseDialog is not { } dialog) return;
        dialog.ResumeRequested += Resume;
        dialog.OptionsRequested += ShowOptionsFromPause;
        dialog.LeaveConfirmed += LeaveLevel;
        // Whatever closes the pause (its buttons, or code closing the top dialog) lets the game go on.
        dialog.Closed += () => Cover.Set(CoverKind.Pause, false);
    }

    /// <summary>A controller switched off leaves no cover behind (game time would stay stopped).</summary>
    protected override void OnDisable() => _cover?.LiftAll();

    /// <summary>Nothing is sold on a game that has ended: an open power-up dialog closes with it.</summary>
    private void ClosePowerUpDialog()
    {
        if (View.PowerUpDialogPanel?.GetComponent<PowerUpDialog>() is { IsShowing: true } dialog) dialog.Close();
        Show(View.InsufficientFundsPanel, false);
    }
}
