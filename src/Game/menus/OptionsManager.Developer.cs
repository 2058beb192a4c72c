using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The developer items, hidden until the secret gesture on the version text.</summary>
public sealed partial class OptionsManager
{
    public const int MoreMoneyAmount = 10000;
    public const int LevelsPerMap = 25;

    private readonly OptionsSecretTaps _secretTaps = new();

    /// <summary>The hidden developer items.</summary>
    public List<SceneObject> HiddenItems { get; } = new();

    /// <summary>A tap on the hidden spot; the run of taps it completes opens the developer items.</summary>
    public void SecretSpotTapped()
    {
        if (_secretTaps.Register(Clock.RealTime)) ShowSecertMenuItems();
    }

    public void ShowSecertMenuItems()
    {
        Log.Info("Developer items shown");
        foreach (var item in HiddenItems)
            if (Exists(item)) item.SetActive(true);
    }

    public void HideSecretMenuItems()
    {
        foreach (var item in HiddenItems)
            if (Exists(item)) item.SetActive(false);
    }

    public void MoreMoney()
    {
        GameManager.AddScore(ScoreType.Reward, MoreMoneyAmount);
        GameManager.Save();
    }

    /// <summary>Marks every level up to the end of the next level map as completed; play moves on past them.</summary>
    public void UnlockNextMap()
    {
        var player = GameManager.Player;
        var nextMapEnd = (player.CompletedLevel / LevelsPerMap + 1) * LevelsPerMap;
        player.CompletedLevel = Math.Min(nextMapEnd, GameManager.TotalLevels);
        player.CurrentLevel = Math.Min(player.CompletedLevel + 1, GameManager.TotalLevels);
        GameManager.Save();
    }

    /// <summary>Every explanation but the basics shows again.</summary>
    public void ResetTutorials()
    {
        GameManager.Player.SeenTutorials &= Tutorials.NewPlayer;
        GameManager.Save();
    }
}
