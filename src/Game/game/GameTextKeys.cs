namespace Ferrok.Solitaire;

/// <summary>The translation keys of the pause.</summary>
public static class GameTextKeys
{
    public const string PauseTitle = "txtPaused";
    public const string Resume = "txtResume";
    public const string Options = "txtOptions";
    public const string LeaveLevel = "txtLeaveLevel";
    public const string LeaveTitle = "txtLeaveLevelTitle";
    public const string LeaveMessage = "txtLeaveLevelMessage";
    public const string Stay = "txtStay";
    public const string Leave = "txtLeave";
}
