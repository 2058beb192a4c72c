namespace Ferrok.Solitaire;

/// <summary>What the door game's view can report: a button, a door (with its index) or the video's reward.</summary>
public readonly record struct MGGiftIntent(MGGiftAction Action, int Door = -1)
{
    public static MGGiftIntent Play => new(MGGiftAction.Play);
    public static MGGiftIntent PlayVideo => new(MGGiftAction.PlayVideo);
    public static MGGiftIntent VideoRewarded => new(MGGiftAction.VideoRewarded);
    public static MGGiftIntent VideoFailed => new(MGGiftAction.VideoFailed);
    public static MGGiftIntent Skip => new(MGGiftAction.Skip);
    public static MGGiftIntent Close => new(MGGiftAction.Close);
    public static MGGiftIntent OpenDoor(int index) => new(MGGiftAction.OpenDoor, index);
}
