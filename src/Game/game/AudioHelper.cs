using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The one rule for sound effects: they play only when a profile is loaded with sound effects on, and
/// a sound already playing is not restarted unless the caller asks. Music follows its own switch.
/// </summary>
public static class AudioHelper
{
    public static void PlaySoundFX(SoundSource? audio) => PlaySoundFX(audio, false);

    public static void PlaySoundFX(SoundSource? audio, bool overridePlaying)
    {
        if (!Component.Exists(audio)) return;
        if (GameManager.Player?.IsSoundFxAudioOn != true) return;
        if (audio!.IsPlaying && !overridePlaying) return;
        audio.Play();
    }

    /// <summary>A timed sequence for the caller to start.</summary>
    public static IEnumerator PlaySoundFXAfter(SoundSource? audio, float delay)
    {
        yield return Wait.Seconds(delay);
        PlaySoundFX(audio, false);
    }
}
