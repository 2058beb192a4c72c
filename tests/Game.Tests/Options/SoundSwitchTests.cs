/*
 * Covers how the music and effects switches act on the profile, the switch's look and the sound
 * sources. OptionsFixture supplies the menu, the player and the menu music; taps change a profile
 * flag, and play requests are then checked against it. One tune at a time is the background music,
 * and the switch acts on whichever tune was handed over last.
 */
using Ferrok.Engine;
using Ferrok.Game.Tests.Play;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Options;

[Collection("GameManager")]
public class SoundSwitchTests
{
    /// <summary>
    /// Pairs a button with the profile flag it flips. The button's name plus "State" also names its
    /// label, so a new row needs such a label and a "Strike" child.
    /// </summary>
    public static TheoryData<string, Func<PlayerInfo, bool>> Switches => new()
    {
        { "MusicButton", p => p.IsBackgroundAudioOn },
        { "SoundButton", p => p.IsSoundFxAudioOn },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void EachTapFlipsTheSwitchInTheProfileOnScreenAndOnDisk(string button, Func<PlayerInfo, bool> flag)
    {
        using var f = new OptionsFixture();
        f.Open();
        var toggle = f.Part(button).GetComponent<OptionsToggle>()!;
        // Both flags start on, so the first tap has to switch off and the second on again.
        Assert.True(flag(f.Player));
        Assert.True(toggle.IsOn);

        f.Tap(button);
        Assert.False(flag(f.Player));
        Assert.False(flag(f.Saved));
        Assert.False(toggle.IsOn);
        Assert.Equal(OptionsToggle.OffText, f.Part(button + "State").Text);
        Assert.True(f.Part(button, "Strike").ActiveSelf);

        f.Tap(button);
        Assert.True(flag(f.Player));
        Assert.True(flag(f.Saved));
        Assert.Equal(OptionsToggle.OnText, f.Part(button + "State").Text);
        Assert.False(f.Part(button, "Strike").ActiveSelf);
    }

    [Fact]
    public void TheMusicStopsAndStartsTheMomentItsSwitchIsPressed()
    {
        using var f = new OptionsFixture();
        f.Open();
        Assert.True(f.Music.IsPlaying);

        f.Tap("MusicButton");
        Assert.False(f.Music.IsPlaying);
        // A direct play request must also respect the switch; stopping the current playback alone
        // would not pass this.
        f.Options.PlayBackgroundAudio();
        Assert.False(f.Music.IsPlaying);

        f.Tap("MusicButton");
        Assert.True(f.Music.IsPlaying);
    }

    [Fact]
    public void OpeningTheOptionsWithMusicOffKeepsItSilentAndShowsTheSwitchOff()
    {
        using var f = new OptionsFixture();
        // The flag is set directly, without a tap, so opening the menu has to read it from the
        // profile. The music is stopped first, so any sound after Open would have been started by
        // it.
        f.Options.StopBackgroundAudio();
        f.Player.IsBackgroundAudioOn = false;

        f.Open();

        Assert.False(f.Music.IsPlaying);
        Assert.False(f.Part("MusicButton").GetComponent<OptionsToggle>()!.IsOn);
    }

    [Fact]
    public void EffectsOffSilencesThePlayingEffectsAndLaterOnesButNotTheMusic()
    {
        using var f = new OptionsFixture();
        // The clip loops, so it cannot simply run out; silence after the tap must come from the
        // switch.
        var effect = f.Scene.Canvas.AddChild("Jingle").AddComponent(new SoundSource { Clip = "CoinCount", Loop = true });
        f.Open();
        AudioHelper.PlaySoundFX(effect);
        Assert.True(effect.IsPlaying);

        f.Tap("SoundButton");
        Assert.False(effect.IsPlaying);
        Assert.True(f.Music.IsPlaying);
        AudioHelper.PlaySoundFX(effect);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void AHandedOverTuneReplacesThePreviousOneAndObeysTheSwitch()
    {
        using var f = new OptionsFixture();
        f.Options.PlayBackgroundAudio();
        var gameMusic = f.Scene.Canvas.AddChild("GameMusic").AddComponent(new SoundSource { Clip = "BonusMusic" });

        f.Options.SetBackgroundAudioSource(gameMusic);
        Assert.False(f.Music.IsPlaying);
        Assert.True(gameMusic.IsMusic);
        // The handover stops the old tune and marks the new one as music, but this test still asks
        // for playback explicitly.
        f.Options.PlayBackgroundAudio();
        Assert.True(gameMusic.IsPlaying);
        f.Options.SetBackgroundAudioVolume(0.5f);
        Assert.Equal(0.5f, gameMusic.Volume);

        f.Open();
        f.Tap("MusicButton");
        Assert.False(gameMusic.IsPlaying);
        Assert.False(f.Music.IsPlaying);
    }

    [Fact]
    public void AGameHandsItsTuneToTheOptionsSoTheSwitchGovernsItInTheGame()
    {
        using var game = new GameFixture();
        game.UseLayout(() => GameFixture.Row(4));
        // Shares the game's host and level, so the options menu and the game act on the same scene
        // and the game can hand over its tune when it starts.
        using var f = new OptionsFixture(game.Host, game.Level);
        Assert.True(f.Music.IsPlaying);

        game.Start();
        var tune = game.View.BackgroundMusic!;
        Assert.Same(tune, f.Options.backGroundAudio);
        Assert.True(tune.IsPlaying);
        Assert.False(f.Music.IsPlaying);

        f.Open();
        f.Tap("MusicButton");
        Assert.False(tune.IsPlaying);
        f.Tap("MusicButton");
        Assert.True(tune.IsPlaying);
        Assert.False(f.Music.IsPlaying);
    }
}
