namespace Ferrok.Solitaire;

/// <summary>
/// What the lucky wheel shows. While it spins, <see cref="Turn"/> is played by <see cref="SpinTime"/>;
/// the prize is already in the profile and <see cref="WinText"/> appears when the wheel stops.
/// </summary>
public sealed record WheelState(
    bool IsOpen,
    bool Spinning,
    int FinalAngle,
    string CostText,
    string WinText,
    WheelPrize? Prize,
    WheelTurn? Turn,
    double SpinTime,
    int SpinCount,
    bool InsufficientFunds,
    bool CloseRefused)
{
    public bool SpinAllowed => IsOpen && !Spinning;
}
