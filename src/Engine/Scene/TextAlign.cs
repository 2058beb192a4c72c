/*
 * Lists three horizontal placements; Left is the zero, default value.
 */
namespace Ferrok.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
