namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    /// <summary>After every move: the game in progress is saved (filled in with the saved-game file).</summary>
    private void SaveGameInProgress()
    {
    }
}
