using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// One reel of the slot machine: its strip of symbols (shuffled, with a tombstone at each end so the
/// wrap shows no jump) and where a spin stops. Heights are kept in steps of 0.5 units, three per symbol.
/// </summary>
public sealed class SMReel
{
    public const int StepsPerSymbol = 3;
    public const int FastSteps = 90;

    private readonly List<RealItem> _reelItems;
    private int _height;

    public SMReel(IRandom random, ReelCounts counts)
    {
        _reelItems = BuildReel(random, counts);
        BottomOfReel = StepsPerSymbol * (_reelItems.Count - 1);
    }

    public IReadOnlyList<RealItem> ReelItems => _reelItems;

    /// <summary>The height, in half units, that shows the strip's last symbol.</summary>
    public int BottomOfReel { get; }

    /// <summary>The reel's height in half units; the symbol at index height / 3 is in the pay line.</summary>
    public int Height => _height;

    public ReelItemType StoppedSymbol => _reelItems[_height / StepsPerSymbol].ReelItem;

    public int StoppedIndex => _height / StepsPerSymbol;

    /// <summary>Puts symbol <paramref name="index"/> of the strip in the pay line (the reels' first resting place).</summary>
    public void RestOn(int index) => _height = Math.Clamp(index, 0, _reelItems.Count - 2) * StepsPerSymbol;

    /// <summary>Runs a whole spin at once and answers its timing, from which the view plays it.</summary>
    public StepSchedule Spin(IRandom random)
    {
        var schedule = new StepSchedule();
        for (var i = 0; i < FastSteps; i++) Step(schedule, 0.015f);
        var randomValue = SlowingSteps(random);
        var interval = 0.015f;
        for (var i = 0; i < randomValue; i++)
        {
            if (i > Nearest(0.25 * randomValue)) interval = 0.01f;
            if (i > Nearest(0.75 * randomValue)) interval = 0.025f;
            if (i > Nearest(0.95 * randomValue)) interval = 0.035f;
            Step(schedule, interval);
        }
        return schedule;
    }

    /// <summary>The height after <paramref name="steps"/> steps from <paramref name="start"/>, for the view.</summary>
    public int HeightAfter(int start, int steps)
    {
        var height = start;
        for (var i = 0; i < steps; i++) height = Lowered(height);
        return height;
    }

    /// <summary>The slowing phase lasts 30 to 59 steps, raised to a whole symbol.</summary>
    public static int SlowingSteps(IRandom random)
    {
        var value = random.Range(30, 60);
        return (value + StepsPerSymbol - 1) / StepsPerSymbol * StepsPerSymbol;
    }

    internal static List<RealItem> BuildReel(IRandom random, ReelCounts counts)
    {
        var items = new List<RealItem>();
        Add(items, ReelItemType.Jackpot, counts.Jackpot);
        Add(items, ReelItemType.Guitar, counts.Guitar);
        Add(items, ReelItemType.Amp, counts.Amp);
        Add(items, ReelItemType.Meter, counts.Meter);
        Add(items, ReelItemType.Bus, counts.Bus);
        Add(items, ReelItemType.Tombstone, counts.Tombstone - 2);
        Deck.Shuffle(items, random);
        items.Insert(0, Item(ReelItemType.Tombstone));
        items.Add(Item(ReelItemType.Tombstone));
        return items;
    }

    private void Step(StepSchedule schedule, float wait)
    {
        _height = Lowered(_height);
        schedule.Add(wait);
    }

    private int Lowered(int height) => (height <= 0 ? BottomOfReel : height) - 1;

    private static void Add(List<RealItem> items, ReelItemType type, int count)
    {
        for (var i = 0; i < count; i++) items.Add(Item(type));
    }

    private static RealItem Item(ReelItemType type) => new(type.ToString(), type);

    private static int Nearest(double value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
