using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The two sound switches and the music they govern.</summary>
public sealed partial class OptionsManager
{
    /// <summary>The music playing now: the menu's, or a game's once it hands its own over.</summary>
    public SoundSource? backGroundAudio { get; private set; }

    public SceneObject? soundFxBtn { get; set; }
    public string? soundFxOnImage { get; set; }
    public string? soundFxOffImage { get; set; }

    public SceneObject? backgroundSoundBtn { get; set; }
    public string? backgroundSoundOnImage { get; set; }
    public string? backgroundSoundOffImage { get; set; }

    /// <summary>
    /// Makes <paramref name="source"/> the music; the one it replaces is stopped, so the menu's tune
    /// and a game's never play together.
    /// </summary>
    public void SetBackgroundAudioSource(SoundSource? source)
    {
        if (source == backGroundAudio) return;
        if (Exists(backGroundAudio)) backGroundAudio!.Stop();
        backGroundAudio = source;
        if (!Exists(source)) return;
        source!.IsMusic = true;
        source.Loop = true;
    }

    /// <summary>Plays the music when the music switch is on; a tune already playing goes on.</summary>
    public void PlayBackgroundAudio()
    {
        if (!Exists(backGroundAudio) || GameManager.Player?.IsBackgroundAudioOn != true) return;
        if (!backGroundAudio!.IsPlaying) backGroundAudio.Play();
    }

    public void StopBackgroundAudio()
    {
        if (Exists(backGroundAudio)) backGroundAudio!.Stop();
    }

    public void SetBackgroundAudioVolume(float volume)
    {
        if (Exists(backGroundAudio)) backGroundAudio!.Volume = volume;
    }

    public void SetSoundFxState()
    {
        var player = GameManager.Player;
        player.IsSoundFxAudioOn = !player.IsSoundFxAudioOn;
        SetSwitchFace(soundFxBtn, player.IsSoundFxAudioOn, soundFxOnImage, soundFxOffImage);
        if (!player.IsSoundFxAudioOn) StopSoundEffects();
        GameManager.Save();
    }

    public void SetBackgroundSoundState()
    {
        var player = GameManager.Player;
        player.IsBackgroundAudioOn = !player.IsBackgroundAudioOn;
        SetSwitchFace(backgroundSoundBtn, player.IsBackgroundAudioOn, backgroundSoundOnImage, backgroundSoundOffImage);
        if (player.IsBackgroundAudioOn) PlayBackgroundAudio();
        else StopBackgroundAudio();
        GameManager.Save();
    }

    // A long effect (a coin count, a jingle) would otherwise finish after the player asked for quiet.
    private void StopSoundEffects()
    {
        foreach (var source in Scene.FindComponents<SoundSource>())
            if (!source.IsMusic && source.IsPlaying) source.Stop();
    }

    private static void SetSwitchFace(SceneObject? button, bool on, string? onPicture, string? offPicture)
    {
        if (!Exists(button)) return;
        var picture = on ? onPicture : offPicture;
        if (picture != null) button!.Picture = picture;
        button!.GetComponent<OptionsToggle>()?.Show(on);
    }
}
