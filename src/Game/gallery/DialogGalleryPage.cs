namespace Ferrok.Solitaire;

/// <summary>One state of one dialog in the gallery: its name and how the running game opens it.</summary>
public sealed record DialogGalleryPage(string Name, bool InGame, Action<SolitaireApp> Open);
