/*
 * Holds the text keys as constants, so the code that builds a dialog or shows a notice names a
 * constant and not a literal. Only keys live here; the caller turns them into words, as the dialog
 * builder does through Tr. A lost game gets its line from a switch on the loss reason, whose
 * default arm gives the out-of-cards key for every reason but an amp overload or a left level.
 */
namespace Ferrok.Solitaire;

/// <summary>The translation keys of the pause, the event notices and the summary's loss line.</summary>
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

    public const string AmpOverload = "txtAmpOverload";
    public const string TimeUp = "txtTimeUp";
    public const string ChainBroken = "txtChainBroken";
    public const string AmpDefused = "txtAmpDefused";

    public const string LostToAmp = "txtLostAmpOverload";
    public const string LostOutOfCards = "txtLostOutOfCards";
    public const string LostLeftLevel = "txtLostLeftLevel";

    /// <summary>
    /// Filled by hand, so a key added above joins the list only when it is named here too.
    /// </summary>
    public static readonly string[] All =
    {
        PauseTitle, Resume, Options, LeaveLevel, LeaveTitle, LeaveMessage, Stay, Leave,
        AmpOverload, TimeUp, ChainBroken, AmpDefused, LostToAmp, LostOutOfCards, LostLeftLevel,
        DealCodeButton.CaptionKey, DealCodeButton.CopiedKey,
    };

    /// <summary>The summary's line for a lost game.</summary>
    public static string ForLoss(LossReason reason) => reason switch
    {
        LossReason.AmpOverload => LostToAmp,
        LossReason.LeftLevel => LostLeftLevel,
        _ => LostOutOfCards,
    };
}
