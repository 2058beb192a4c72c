/*
 * Checks when a sound source counts as playing, with a silent audio device that takes clip lengths
 * from a function: 2 s for "Music", 1 s for others.
 */
namespace Ferrok.Engine.Tests;

public sealed class SoundTests
{
    private readonly TestStage _stage = new();
    private readonly SoundSource _source;

    public SoundTests()
    {
        _stage.Scene.Audio = new SilentAudio(_stage.Clock, clip => clip == "Music" ? 2f : 1f);
        _source = _stage.WorldObject("speaker").AddComponent(new SoundSource { Clip = "Deal" });
    }

    [Fact]
    public void A_clip_plays_for_its_duration_even_when_game_time_is_paused()
    {
        _stage.Clock.TimeScale = 0;
        _source.Play();

        _stage.Host.RunFor(0.9);
        Assert.True(_source.IsPlaying);
        // The two runs add up to 1.1 s, just past the clip's 1 s. Game time stands still, so the
        // end must come from real time.
        _stage.Host.RunFor(0.2);

        Assert.False(_source.IsPlaying);
        Assert.Equal(new[] { "Deal" }, ((SilentAudio)_stage.Scene.Audio).Played);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_looping_clip_plays_until_stopped(bool loopSetWhilePlaying)
    {
        _source.Clip = "Music";
        // One case starts without looping and turns it on during play; the other loops from the
        // start. Ten seconds is five lengths of the clip, so both must keep repeating.
        _source.Loop = !loopSetWhilePlaying;
        _source.Play();
        _source.Loop = true;

        _stage.Host.RunFor(10);
        Assert.True(_source.IsPlaying);
        _source.Stop();

        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_removed_source_stops()
    {
        _source.Loop = true;
        _source.Play();

        // No frame runs before the check and a looping clip has no end of its own, so Destroy
        // itself must stop the sound.
        _stage.Scene.Destroy(_source.Object);

        Assert.False(_stage.Scene.Audio.IsPlaying(_source));
    }
}
