namespace Ferrok.Solitaire;

/// <summary>
/// What the slot machine shows. <see cref="Spins"/> holds each reel's timing for the current pull
/// (the view plays it by <see cref="SpinTime"/>); <see cref="Stops"/> are the symbol indices the reels
/// stop on. <see cref="HeldPrize"/> is already in the balance but is shown only once the reels stop.
/// </summary>
public sealed record SMState(
    SMPhase Phase,
    string CostText,
    string PrizeText,
    int Prize,
    float PrizeMultipler,
    IReadOnlyList<ReelItemType> Symbols,
    IReadOnlyList<int> Stops,
    IReadOnlyList<StepSchedule> Spins,
    double SpinTime,
    int PullCount,
    bool AutoSpin,
    bool InsufficientFunds,
    bool CloseRefused)
{
    public int HeldPrize => Phase == SMPhase.Spinning ? Prize : 0;

    public bool IsWinner => Phase == SMPhase.Idle && Prize > 0;
}
