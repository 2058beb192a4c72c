/*
 * Checks when a sound effect may start, using a silent audio device that logs the clips played.
 * The constructor installs a fresh profile and one effect source for the test, and Dispose puts
 * the earlier profile back. Tests call AudioHelper, or a card that ticks, and compare the log with
 * the clips expected.
 */
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Motion;

/// <summary>The sound rule reads the process-wide profile, so these share the game manager's collection.</summary>
[Collection("GameManager")]
public class SoundEffectTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the profile from before it
    /// is replaced.
    /// </summary>
    private readonly PlayerInfo _savedPlayer = GameManager.Player;
    private readonly HeadlessHost _host = new();
    private readonly SoundSource _effect;

    public SoundEffectTests()
    {
        GameManager.Player = new PlayerInfo(100);
        _effect = _host.Scene.World.AddChild("Effect").AddComponent(new SoundSource { Clip = "Punch" });
    }

    private List<string> Played => ((SilentAudio)_host.Scene.Audio).Played;

    public void Dispose() => GameManager.Player = _savedPlayer;

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void ASoundAlreadyPlayingRestartsOnlyWhenForced(bool overridePlaying, int plays)
    {
        // The first call starts the clip; the second adds a log entry only when forced, giving one
        // or two plays.
        AudioHelper.PlaySoundFX(_effect);
        Assert.True(_effect.IsPlaying);
        AudioHelper.PlaySoundFX(_effect, overridePlaying);
        Assert.Equal(plays, Played.Count);
    }

    [Fact]
    public void WithSoundEffectsOffNothingPlaysButMusicGoesOn()
    {
        var music = _host.Scene.World.AddChild("Music").AddComponent(new SoundSource { Clip = "Win", IsMusic = true, Loop = true });
        music.Play();
        GameManager.Player.IsSoundFxAudioOn = false;
        // Forcing does not get past the profile's switch. The music was started directly on its
        // source, so it is the only entry in the log.
        AudioHelper.PlaySoundFX(_effect, true);
        Assert.False(_effect.IsPlaying);
        Assert.True(music.IsPlaying);
        Assert.Equal(new[] { "Win" }, Played);
    }

    [Fact]
    public void WithoutAProfileOrASourceNothingPlays()
    {
        GameManager.Player = null!;
        AudioHelper.PlaySoundFX(_effect);
        // The profile is restored so that the next two calls test only a null source and a
        // destroyed one.
        GameManager.Player = new PlayerInfo(100);
        AudioHelper.PlaySoundFX(null);
        _host.Scene.Destroy(_effect.Object);
        AudioHelper.PlaySoundFX(_effect);
        Assert.Empty(Played);
    }

    [Fact]
    public void ADelayedSoundWaitsItsTime()
    {
        var owner = _host.Scene.World.AddChild("Owner").AddComponent(new SoundSource());
        owner.StartCoroutine(AudioHelper.PlaySoundFXAfter(_effect, 0.5f));
        // The clip is due at 0.5 s: still silent at 0.45 s, and logged by 0.55 s.
        _host.RunFor(0.45);
        Assert.Empty(Played);
        _host.RunFor(0.1);
        Assert.Equal(new[] { "Punch" }, Played);
    }

    [Fact]
    public void TheBombTicksWhenItAppearsWithoutRestartingATickUnderWay()
    {
        var card = _host.Scene.Instantiate(CardTemplate.Create(), _host.Scene.World).GetComponent<CardBehaviour>()!;
        card.BombAudioSource = _effect;
        card.Initialize(null);
        card.ShowBomb(true);
        // No time passes between showing, hiding and showing again, so the first tick is still
        // under way and must not be logged twice.
        card.ShowBomb(false);
        card.ShowBomb(true);
        Assert.Equal(new[] { "Punch" }, Played);
    }
}
