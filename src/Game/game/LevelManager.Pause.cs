namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    private GameCover? _cover;

    /// <summary>What covers the game (a video); while covered, game time stands still.</summary>
    internal GameCover Cover => _cover ??= new GameCover(Clock);

    /// <summary>A controller switched off leaves no cover behind (game time would stay stopped).</summary>
    protected override void OnDisable() => _cover?.LiftAll();
}
