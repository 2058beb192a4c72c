/*
 * Lists what the player can ask of the statistics screen.
 */
namespace Ferrok.Solitaire;

public enum StatisticsIntent
{
    Close,
}
