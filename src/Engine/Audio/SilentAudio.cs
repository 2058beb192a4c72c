namespace Ferrok.Engine;

/// <summary>
/// Plays nothing but keeps each source's state as if it did: a clip counts as playing for its
/// duration (looping ones until stopped). Used headless and when the machine has no audio device.
/// </summary>
public sealed class SilentAudio : IAudioBackend
{
    private readonly IClock _clock;
    private readonly Dictionary<SoundSource, double> _endsAt = new();

    // Kept apart from the end time so that a loop switched on or off while playing is honoured.
    private readonly Dictionary<SoundSource, double> _startedAt = new();

    public SilentAudio(IClock clock, Func<string, float>? durations = null)
    {
        _clock = clock;
        Durations = durations ?? (_ => 0.5f);
    }

    public Func<string, float> Durations { get; set; }

    /// <summary>Every clip started, in order, for tests to read.</summary>
    public List<string> Played { get; } = new();

    public void Play(SoundSource source)
    {
        if (source.Clip == null) return;
        Played.Add(source.Clip);
        _startedAt[source] = _clock.RealTime;
        _endsAt[source] = source.Loop ? double.MaxValue : _clock.RealTime + Durations(source.Clip);
    }

    public void Stop(SoundSource source)
    {
        _endsAt.Remove(source);
        _startedAt.Remove(source);
    }

    public bool IsPlaying(SoundSource source) => _endsAt.TryGetValue(source, out var end) && _clock.RealTime < end;

    /// <summary>The sources that count as playing now (a host hands them to a real mixer once it has one).</summary>
    public IReadOnlyList<SoundSource> PlayingSources() => _endsAt.Keys.Where(IsPlaying).ToArray();

    public void Refresh(SoundSource source)
    {
        if (!IsPlaying(source) || source.Clip == null) return;
        _endsAt[source] = source.Loop ? double.MaxValue : _startedAt[source] + Durations(source.Clip);
    }
}
