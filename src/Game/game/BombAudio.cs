using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Starts the tick each time the bomb decoration appears, without restarting a tick already under way.</summary>
public sealed class BombAudio : Component
{
    public SoundSource? BombAudioSource { get; set; }

    protected override void OnEnable() => AudioHelper.PlaySoundFX(BombAudioSource);

    protected override void OnCloned(ReferenceMap map) => BombAudioSource = map.Get(BombAudioSource);
}
