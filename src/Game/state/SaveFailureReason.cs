/*
 * Turns the exception from a failed save into one sentence for the player, chosen by exception
 * type and, for other I/O errors, by error code or message text.
 */
namespace Ferrok.Solitaire;

/// <summary>Puts why a save could not be written into words a player can act on.</summary>
public static class SaveFailureReason
{
    public const string DiskFull = "The disk is full.";
    public const string NoPermission = "The game has no permission to write its save folder.";
    /// <summary>
    /// Describe fills {0} after translation with the temporary copy's name, such as player.dat.tmp.
    /// </summary>
    public const string Blocked = "A folder named {0} in the save folder is in the way; remove it.";
    public const string TooLarge = "The save has grown larger than the game can read back.";

    // Linux ENOSPC and EDQUOT; Windows ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL as HRESULTs.
    private static readonly int[] DiskFullCodes = { 28, 122, unchecked((int)0x80070027), unchecked((int)0x80070070) };

    /// <summary>
    /// The two save exceptions are IOExceptions too, so they come before the disk-full test: a
    /// blocked path containing "quota" would otherwise match there. Unmatched errors show their own
    /// message untranslated.
    /// </summary>
    public static string Describe(Exception e) => e switch
    {
        SaveBlockedException blocked => string.Format(TextHelper.Translate("txtSaveBlocked", Blocked), blocked.FileName),
        SaveTooLargeException => TextHelper.Translate("txtSaveTooLarge", TooLarge),
        UnauthorizedAccessException => TextHelper.Translate("txtSaveNoPermission", NoPermission),
        IOException io when IsDiskFull(io) => TextHelper.Translate("txtSaveDiskFull", DiskFull),
        _ => e.Message,
    };

    /// <summary>
    /// The text search covers errors whose HResult is not listed.
    /// </summary>
    private static bool IsDiskFull(IOException e) =>
        DiskFullCodes.Contains(e.HResult) || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase)
        || e.Message.Contains("quota", StringComparison.OrdinalIgnoreCase);
}
