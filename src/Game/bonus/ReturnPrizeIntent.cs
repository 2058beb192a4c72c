namespace Ferrok.Solitaire;

/// <summary>A press of one slot's collect button, or the panel's regular refresh.</summary>
public readonly record struct ReturnPrizeIntent(int Slot)
{
    /// <summary>No press: the panel only brings its slots and countdown up to the clock.</summary>
    public static ReturnPrizeIntent Refresh => new(-1);

    public static ReturnPrizeIntent Collect(int slot) => new(slot);
}
