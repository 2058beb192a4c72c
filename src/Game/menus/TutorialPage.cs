namespace Ferrok.Solitaire;

/// <summary>
/// One explanation: its title and sentence (English, also looked up by key in the translations),
/// the picture it shows with an optional second one, and the free item it gives the first time.
/// </summary>
public sealed record TutorialPage(
    TutorialTypes Type,
    string Title,
    string Text,
    string Picture,
    string? Companion = null,
    PictureKind Kind = PictureKind.Card,
    Action<PlayerInfo>? FreeItem = null)
{
    public string TitleKey => "txtTutorialTitle" + Type;
    public string TextKey => "txtTutorialText" + Type;

    public bool HasFreeItem => FreeItem != null;
}
