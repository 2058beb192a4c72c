/*
 * Creates the sound sources under one "Sounds" object and stores them in _view. BuildSounds sets
 * _sounds first, since Sound adds each new source to it.
 */
using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

// One source per sound of the game; the notes of the streak climb the scale one source each.
public sealed partial class GameViewBuilder
{
    /// <summary>
    /// Needs a clip for each number, Streak01 to Streak19.
    /// </summary>
    public const int NoteCount = 19;

    private SceneObject _sounds = null!;

    private void BuildSounds()
    {
        _sounds = _screen.AddChild("Sounds");
        _view.CardsBeingDealt = Sound("Deal");
        _view.ShowTombstoneAudio = Sound("Whoosh");
        _view.BombTickAudioSource = Sound("AmpTick");
        _view.CardFlipAudio = Sound("CardFlip");
        _view.BrokenChainAudio = Sound("ChainBreak");
        _view.MissedPlayAudio = Sound("Punch");
        _view.BonusCardAudio = Sound("Bonus");
        _view.StreakAudio = Sound("StreakClip1");
        // The clip number is one more than the index: NotesAudio[0] holds Streak01. ToArray runs
        // the lazy query here, so each source is created just once.
        _view.NotesAudio = Enumerable.Range(1, NoteCount).Select(n => Sound("Streak" + n.ToString("D2", CultureInfo.InvariantCulture))).ToArray();
        _view.StreakClips = new[] { "StreakClip1", "StreakClip2", "StreakClip3" };
        _view.LevelWonAudio = Sound("Win");
        _view.LevelLostAudio = Sound("Lose");
        _view.ScoreCountingAudio = Sound("CoinCount");
        // A second source for the same clip, so looping it leaves BombTickAudioSource unlooped.
        _view.RunningOutOfTime = Sound("AmpTick");
        _view.RunningOutOfTime.Loop = true;
        _view.BtnPressAudio = Sound("ButtonPress");
        // These are clip names, not sources; the single BackgroundMusic source starts with the
        // first.
        _view.BandBackgroundAudios = new[] { "MenuMusic", "BonusMusic" };
        _view.BackgroundMusic = _sounds.AddChild("BackgroundMusic").AddComponent(new SoundSource { Clip = "MenuMusic", IsMusic = true, Loop = true });
    }

    private SoundSource Sound(string clip) => _sounds.AddChild(clip).AddComponent(new SoundSource { Clip = clip });
}
