using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    /// <summary>The controller binds its own buttons, once, when the view starts.</summary>
    protected override void Start()
    {
        Bind(View.UndoButton, Undo);
        Bind(View.MoreCardsButton, MoreCards);
        Bind(View.MoreCardsVideoButton, PlayAdMoreCards);
        Bind(View.EndGameButton, EndGame);
        Bind(View.NextLevelButton, NextLevel);
        Bind(View.ReplayButton, ReplayLevel);
        Bind(View.MenuButton, LoadMenu);
        Bind(View.IncreaseWinningsButton, IncreaseWinnings);
        Bind(View.InGameWildCardBuyButton, BuyWildCard);
        Bind(View.InGameRemoveCardsBuyButton, BuySoloCard);
        BindPause();
        BindKeys();
        Bind(View.HintButton, () => ShowHint());
    }

    private static void Bind(SceneObject? button, Action action)
    {
        var component = Exists(button) ? button!.GetComponent<Button>() : null;
        if (component != null) component.Clicked += action;
    }

    /// <summary>A translated text; a missing term shows its key rather than nothing.</summary>
    private static string Tr(string key) => TextHelper.GetTranslation(key) ?? key;

    private static void Show(SceneObject? obj, bool active)
    {
        if (Exists(obj)) obj!.SetActive(active);
    }

    private static void SetText(SceneObject? obj, string text)
    {
        if (Exists(obj)) obj!.Text = text;
    }

    /// <summary>Buttons carry their caption on a child named "Label"; a plain object shows it itself.</summary>
    private static void SetCaption(SceneObject? button, string text)
    {
        if (!Exists(button)) return;
        var label = button!.Find("Label") ?? button;
        label.Text = text;
    }

    private static void SetPicture(SceneObject? obj, string? picture)
    {
        if (Exists(obj)) obj!.Picture = picture;
    }

    private void SetStreakMeter(int value)
    {
        _streakSliderValue = value;
        if (Exists(View.StreakMeter)) View.StreakMeter.Value = value;
    }

    private void PlayOnStreakAudio(string? clip)
    {
        if (!Exists(View.StreakAudio) || string.IsNullOrEmpty(clip)) return;
        View.StreakAudio.Clip = clip;
        AudioHelper.PlaySoundFX(View.StreakAudio, true);
    }

    private static void Stop(SoundSource? audio)
    {
        if (Exists(audio)) audio!.Stop();
    }

    /// <summary>The in-game store buttons stay out of sight until the store can sell from them.</summary>
    private void HideInGameBuyButtons()
    {
        AnimationHelper.MoveBottomButton(View.InGameWildCardBuyButton, AnimationHelper.BottomButtonDownY);
        AnimationHelper.MoveBottomButton(View.InGameRemoveCardsBuyButton, AnimationHelper.BottomButtonDownY);
    }

    private Vector3 BesideBoard(float up, float z) => CameraFit.RightColumn(Scene, up, z);

    // ---- notices of game events ----

    /// <summary>A banner across the upper middle of the screen that shows, fades and removes itself.</summary>
    private void ShowEventBanner(string text, string? icon)
    {
        if (!Exists(View.EventBannerPrefab)) return;
        var banner = Scene.Instantiate(View.EventBannerPrefab!, View.Screen, active: false);
        banner.GetComponent<InfoBanner>()?.SetBanner(icon, text);
        banner.SetActive(true);
    }

    /// <summary>A short text that rises from a point of the board and shrinks away.</summary>
    private void ShowEventText(string text, Vector3 position)
    {
        if (!Exists(View.EventTextPrefab)) return;
        var copy = Scene.Instantiate(View.EventTextPrefab!, View.Board);
        copy.Position = new Vector3(position.X, position.Y, ScoreTextZ);
        copy.SetActive(true);
        copy.GetComponent<BonusBehavior>()?.SetText(text);
    }

    /// <summary>A bomb went off: the game is lost to it, and the banner says so before the summary.</summary>
    private void AnnounceAmpOverload()
    {
        ShowEventBanner(Tr(GameTextKeys.AmpOverload), "Explosion");
    }

    /// <summary>The time goal ran out (once a game): the game goes on, only the speed bonus is gone.</summary>
    private void AnnounceTimeUp()
    {
        if (_timeUpAnnounced) return;
        _timeUpAnnounced = true;
        ShowEventBanner(Tr(GameTextKeys.TimeUp), "Icon_AddTime");
    }

    /// <summary>A chain broke: a short text where it lay.</summary>
    internal void AnnounceChainBroken(SceneObject? chain)
    {
        if (Exists(chain)) ShowEventText(Tr(GameTextKeys.ChainBroken), chain!.Position);
    }

    /// <summary>A shown bomb was played or switched off before its countdown ran out.</summary>
    public void BombDefused(CardBehaviour card)
    {
        if (!Exists(card) || _endGameRecorded) return;
        ShowEventText(Tr(GameTextKeys.AmpDefused), card.Object.Position + new Vector3(0, 0.5f, 0));
    }

    // ---- background music ----

    private void ChooseBackgroundMusic()
    {
        var music = View.BackgroundMusic;
        var choices = View.BandBackgroundAudios;
        if (!Exists(music) || choices.Length == 0) return;
        music!.Clip = choices[Random.Range(0, choices.Length)];
        music.IsMusic = true;
        music.Loop = true;
    }

    /// <summary>
    /// Music plays only while the profile's music switch is on. The options own the music that plays,
    /// so the game hands its tune over: the menu's stops and the music switch governs the game's.
    /// </summary>
    private void PlayBackgroundMusic()
    {
        var music = View.BackgroundMusic;
        if (!Exists(music)) return;
        var options = Scene.FindComponent<OptionsManager>();
        if (options != null)
        {
            options.SetBackgroundAudioSource(music);
            options.PlayBackgroundAudio();
            return;
        }
        if (GameManager.Player?.IsBackgroundAudioOn != true || music!.IsPlaying) return;
        music.Play();
    }

    private void StopBackgroundMusic() => Stop(View.BackgroundMusic);

    private void SetMusicVolume(float volume)
    {
        if (Exists(View.BackgroundMusic)) View.BackgroundMusic!.Volume = volume;
    }
}
