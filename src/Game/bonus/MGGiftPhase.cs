namespace Ferrok.Solitaire;

/// <summary>The door game's course.</summary>
public enum MGGiftPhase
{
    /// <summary>The gifts are behind the doors; the player may play, watch a video first, or skip.</summary>
    Intro,
    /// <summary>A rewarded video was asked for; the intro stays until it pays out.</summary>
    WaitingForVideo,
    Doors,
    /// <summary>A door is open and its gift paid; the others open and the summary follows.</summary>
    Opened,
    Closed,
}
