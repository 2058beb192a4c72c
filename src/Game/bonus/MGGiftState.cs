namespace Ferrok.Solitaire;

/// <summary>
/// What the door game shows. After a door opens, <see cref="DoorsRevealed"/> counts the other doors
/// opened so far and <see cref="SummaryShown"/> says whether the summary is up; <see cref="RewardText"/>
/// is its prize line, which follows the door that was opened.
/// </summary>
public sealed record MGGiftState(
    MGGiftPhase Phase,
    IReadOnlyList<GiftDoor> Doors,
    int OpenedDoor,
    int LevelScore,
    int DoorsRevealed,
    bool SummaryShown,
    string RewardText,
    double Time,
    int CharacterStartIndex)
{
    public bool GiftsShown => Phase == MGGiftPhase.Opened && Time >= MGGiftManager.RevealDelay;
}
