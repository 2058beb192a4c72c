namespace Ferrok.Engine;

/// <summary>What plays sound sources: the desktop's mixer, or a silent one that only keeps time.</summary>
public interface IAudioBackend
{
    void Play(SoundSource source);
    void Stop(SoundSource source);
    bool IsPlaying(SoundSource source);

    /// <summary>The source's volume or loop flag changed while it plays.</summary>
    void Refresh(SoundSource source);
}
