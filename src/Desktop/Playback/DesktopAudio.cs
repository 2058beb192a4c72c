using System.Collections.Concurrent;
using Ferrok.Desktop.Audio;
using Ferrok.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Ferrok.Desktop.Playback;

/// <summary>
/// Plays sound sources through the desktop's mixer. Clips are synthesised on a background thread
/// (all of them, right after start-up); a clip asked for before it is ready is made on the spot.
/// </summary>
public sealed class DesktopAudio : IAudioBackend, IDisposable
{
    private readonly ConcurrentDictionary<string, SoundEffect?> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<SoundSource, SoundEffectInstance> _instances = new();

    private DesktopAudio() { }

    /// <summary>The desktop mixer, or null when the machine has no working audio device.</summary>
    public static DesktopAudio? TryCreate()
    {
        try
        {
            // Creating one silent effect proves the device works before the game relies on it.
            using var probe = new SoundEffect(new byte[4410], 22050, AudioChannels.Mono);
            var audio = new DesktopAudio();
            ThreadPool.QueueUserWorkItem(_ => audio.Prepare());
            return audio;
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            Log.Warning("no audio device ({0}); the game runs silent", e.GetType().Name);
            return null;
        }
    }

    public void Play(SoundSource source)
    {
        var effect = Effect(source.Clip!);
        if (effect == null) return;
        Stop(source);
        try
        {
            var instance = effect.CreateInstance();
            instance.Volume = source.Volume;
            instance.IsLooped = source.Loop;
            instance.Play();
            _instances[source] = instance;
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is skipped, the game goes on.
        }
    }

    public void Stop(SoundSource source)
    {
        if (!_instances.Remove(source, out var instance)) return;
        instance.Stop();
        instance.Dispose();
    }

    public bool IsPlaying(SoundSource source) =>
        _instances.TryGetValue(source, out var instance) && instance.State == SoundState.Playing;

    public void Refresh(SoundSource source)
    {
        if (!_instances.TryGetValue(source, out var instance)) return;
        instance.Volume = source.Volume;
    }

    /// <summary>Drops finished instances; called once a frame.</summary>
    public void Sweep()
    {
        List<SoundSource>? done = null;
        foreach (var (source, instance) in _instances)
            if (instance.State == SoundState.Stopped) (done ??= new()).Add(source);
        if (done == null) return;
        foreach (var source in done) Stop(source);
    }

    private void Prepare()
    {
        foreach (var name in SoundCatalog.Names)
        {
            try { Effect(name); }
            catch (Exception e) { Log.Error("making sound '{0}' failed: {1}", name, e.Message); }
        }
    }

    private SoundEffect? Effect(string name) => _effects.GetOrAdd(name, Make);

    private static SoundEffect? Make(string name)
    {
        var data = SoundCatalog.Create(name);
        if (data == null)
        {
            Log.Info("no sound named '{0}'", name);
            return null;
        }
        var bytes = new byte[data.Samples.Length * 2];
        Buffer.BlockCopy(data.Samples, 0, bytes, 0, bytes.Length);
        return new SoundEffect(bytes, data.SampleRate, AudioChannels.Mono);
    }

    public void Dispose()
    {
        foreach (var instance in _instances.Values) instance.Dispose();
        _instances.Clear();
        foreach (var effect in _effects.Values) effect?.Dispose();
    }
}
