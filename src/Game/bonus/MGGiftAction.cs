namespace Ferrok.Solitaire;

/// <summary>The door game's requests.</summary>
public enum MGGiftAction
{
    Play,
    PlayVideo,
    VideoRewarded,
    VideoFailed,
    Skip,
    OpenDoor,
    Close,
}
