using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Checks a configured price or count: a value out of range falls back to the default, with a log line.</summary>
public static class BonusCost
{
    public const int DefaultSpinCost = 2500;

    public static int AtLeastOne(int value, int fallback, string what)
    {
        if (value >= 1) return value;
        Log.Info("{0} of {1} is out of range; using {2}", what, value, fallback);
        return fallback;
    }
}
