/*
 * Maps sound names to entries holding a duration, flags and a synthesis delegate. Build fills the
 * list once, when the class is initialised, and the name lookup and the public list of names both
 * derive from it. No audio is made until Create runs an entry's delegate and passes the result
 * through Mastering.
 */
namespace Ferrok.Desktop.Audio;

/// <summary>Every sound the game plays, synthesised on request. Each call builds its own buffers, so it is thread-safe.</summary>
public static class SoundCatalog
{
    public const int StreakNotes = 19;

    /// <summary>
    /// Static initialisers run in textual order, so this line must stay above ByName and Names,
    /// which read it.
    /// </summary>
    private static readonly IReadOnlyList<SoundEntry> Entries = Build();
    /// <summary>
    /// ToDictionary throws on a duplicate key, so two entries sharing a name would make the whole
    /// class fail to initialise. Lookups are case-sensitive.
    /// </summary>
    private static readonly Dictionary<string, SoundEntry> ByName = Entries.ToDictionary(e => e.Name, StringComparer.Ordinal);

    public static IReadOnlyList<string> Names { get; } = Entries.Select(e => e.Name).ToArray();

    public static bool Contains(string name) => ByName.ContainsKey(name);

    /// <summary>
    /// Returns null for an unknown name. Finish scales the array from Make in place, so each
    /// delegate must return a fresh buffer rather than a shared one.
    /// </summary>
    public static SoundData? Create(string name)
    {
        if (!ByName.TryGetValue(name, out var entry)) return null;
        return new SoundData(Synth.Rate, Mastering.Finish(entry.Make(), entry.Loop), entry.Loop);
    }

    /// <summary>The length in seconds, known without synthesising; 0 for an unknown name.</summary>
    public static float DurationOf(string name) => ByName.TryGetValue(name, out var entry) ? entry.Duration : 0f;

    /// <summary>Jingles and music may run longer than a second; every other sound is a short effect.</summary>
    internal static bool IsLong(string name) => ByName.TryGetValue(name, out var entry) && entry.Long;

    /// <summary>
    /// The durations are typed by hand and must match the buffer each delegate returns, because
    /// DurationOf reports them without synthesising.
    /// </summary>
    private static IReadOnlyList<SoundEntry> Build()
    {
        var list = new List<SoundEntry>();
        for (var i = 0; i < StreakNotes; i++)
        {
            // The lambdas run after the loop ends and would all share i, by then 19; the copy
            // gives each one its own index.
            var index = i;
            list.Add(new SoundEntry($"Streak{i + 1:00}", 0.4f, () => SoundEffects.Streak(index)));
        }
        for (var level = 1; level <= 3; level++)
        {
            // Names count from 1 but StreakClip counts levels from 0, so StreakClip3 plays level
            // 2.
            var clip = level - 1;
            list.Add(new SoundEntry($"StreakClip{level}", 0.9f, () => SoundEffects.StreakClip(clip)));
        }
        list.Add(new SoundEntry("CardFlip", 0.12f, SoundEffects.CardFlip));
        list.Add(new SoundEntry("Deal", 0.2f, SoundEffects.Deal));
        list.Add(new SoundEntry("ChainBreak", 0.35f, SoundEffects.ChainBreak));
        list.Add(new SoundEntry("AmpTick", 0.1f, SoundEffects.AmpTick));
        list.Add(new SoundEntry("AmpExplode", 0.9f, SoundEffects.AmpExplode));
        list.Add(new SoundEntry("Bonus", 0.9f, SoundEffects.Bonus));
        list.Add(new SoundEntry("CoinCount", 0.14f, SoundEffects.CoinCount));
        list.Add(new SoundEntry("Win", Jingles.Length, Jingles.Win, Long: true));
        list.Add(new SoundEntry("Lose", Jingles.Length, Jingles.Lose, Long: true));
        list.Add(new SoundEntry("ButtonPress", 0.09f, SoundEffects.ButtonPress));
        list.Add(new SoundEntry("Punch", 0.28f, SoundEffects.Punch));
        list.Add(new SoundEntry("Whoosh", 0.45f, SoundEffects.Whoosh));
        // Loop also makes Finish skip the end fades, which would otherwise leave a dip at the
        // seam.
        list.Add(new SoundEntry("MenuMusic", MusicLoops.MenuLength, MusicLoops.Menu, Loop: true, Long: true));
        list.Add(new SoundEntry("BonusMusic", MusicLoops.BonusLength, MusicLoops.Bonus, Loop: true, Long: true));
        list.Add(new SoundEntry("Unlock", 0.85f, SoundEffects.Unlock));
        list.Add(new SoundEntry("Star", 0.7f, SoundEffects.Star));
        list.Add(new SoundEntry("ReelSpin", 0.9f, BonusSounds.ReelSpin));
        list.Add(new SoundEntry("ReelStop", 0.22f, BonusSounds.ReelStop));
        list.Add(new SoundEntry("WheelTick", 0.05f, BonusSounds.WheelTick));
        list.Add(new SoundEntry("DoorCreak", BonusSounds.CreakLength, BonusSounds.DoorCreak));
        list.Add(new SoundEntry("PrizeFanfare", BonusSounds.FanfareLength, BonusSounds.PrizeFanfare, Long: true));
        list.Add(new SoundEntry("ChestOpen", ChestSounds.OpenLength, ChestSounds.ChestOpen));
        return list;
    }
}
