namespace Ferrok.Solitaire;

/// <summary>How a tutorial picture is framed: upright like a card, or square like an icon.</summary>
public enum PictureKind
{
    Card,
    Icon,
    Overlay,
}
