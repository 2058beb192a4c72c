namespace Ferrok.Engine;

/// <summary>A sound source on a scene object: a clip by name, a volume, play and stop.</summary>
public sealed class SoundSource : Component
{
    private float _volume = 1f;
    private bool _loop;

    public string? Clip { get; set; }

    /// <summary>Music follows the music switch; everything else is an effect.</summary>
    public bool IsMusic { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (Object?.Scene != null) Scene.Audio.Refresh(this);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (Object?.Scene != null) Scene.Audio.Refresh(this);
        }
    }

    public bool IsPlaying => Object?.Scene != null && Scene.Audio.IsPlaying(this);

    public void Play()
    {
        if (Object?.Scene == null || Clip == null) return;
        Scene.Audio.Stop(this);
        Scene.Audio.Play(this);
    }

    public void Stop()
    {
        if (Object?.Scene != null) Scene.Audio.Stop(this);
    }

    protected override void OnDestroy() => Stop();
}
