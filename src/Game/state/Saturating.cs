namespace Ferrok.Solitaire;

/// <summary>Additions to coins and counters that stop at the ends of the range instead of wrapping round.</summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
