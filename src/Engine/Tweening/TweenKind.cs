/*
 * Selects how Tween reads its To or Path and where it ends.
 */
namespace Ferrok.Engine;

internal enum TweenKind
{
    To,
    By,
    Path,
    Punch,
    Shake,
}
