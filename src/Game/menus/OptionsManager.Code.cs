using Ferrok.Engine;
using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>The deal code on the options screen: a code typed in starts that deal through the level's play dialog.</summary>
public sealed partial class OptionsManager
{
    public TextField? CodeTextField { get; set; }
    public SceneObject? CodeMessageText { get; set; }

    /// <summary>A code was taken: the menu opens its level's play dialog (the usual entry cost).</summary>
    public event Action<DealCode>? DealCodeChosen;

    /// <summary>The code's Play button (or Enter in the field).</summary>
    public void PlayCode()
    {
        var player = GameManager.Player;
        if (player == null) return;
        var (code, refusal) = DealCodeEntry.Check(CodeTextField?.Text, player.CompletedLevel, GameManager.TotalLevels, InGame);
        SetCodeMessage(refusal ?? "");
        if (code is not { } chosen) return;
        GameManager.NextDealCode = chosen;
        CloseOptions();
        DealCodeChosen?.Invoke(chosen);
    }

    private void InitializeCodeEntry()
    {
        SetCodeMessage("");
        if (CodeTextField != null) CodeTextField.Text = "";
    }

    private void SetCodeMessage(string text)
    {
        if (CodeMessageText != null) CodeMessageText.Text = text;
    }
}
