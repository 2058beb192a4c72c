namespace Ferrok.Solitaire;

/// <summary>
/// The question asked before the profile is wiped. Only a confirmation wipes it, once per
/// question: a second press while the dialog shrinks away wipes nothing more.
/// </summary>
public sealed class ResetConfirmation : IScreenLogic<ResetState, ResetIntent>
{
    private static readonly ResetState Asking =
        new(OptionsResetDialog.Question, OptionsResetDialog.ConfirmText, OptionsResetDialog.CancelText, Answered: false);

    private readonly Action _wipe;

    /// <param name="wipe">Wipes the profile (it refuses on its own during a game).</param>
    public ResetConfirmation(Action wipe) => _wipe = wipe;

    public ResetState State { get; private set; } = Asking;

    public ResetState Open() => State = Asking;

    public ResetState Handle(ResetIntent intent)
    {
        if (State.Answered) return State;
        State = State with { Answered = true };
        if (intent == ResetIntent.Confirm) _wipe();
        return State;
    }
}
