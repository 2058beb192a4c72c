/*
 * Handles a change of display name from the options screen. UpdateNameAsync trims the field's
 * text, has the leaderboard service check it and, if accepted, opens the confirmation panel with
 * it. Nothing here writes the profile: the field is only updated when that panel raises
 * NameChanged.
 */
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The display name on the options screen: the field, the service's check and the confirmation.</summary>
public sealed partial class OptionsManager
{
    public const string CheckingNameText = "Checking name";
    public const string NotValidText = "Not valid";

    public TextField? NameTextField { get; set; }
    public SceneObject? NameMessageText { get; set; }
    public Button? UpdateNameButton { get; set; }
    public DialogSlot<ChangeNamePanel>? ChangeNameDialog { get; set; }

    /// <summary>The name button: checks the field's name with the service, then asks for the confirmation.</summary>
    public void UpdateName() => _ = UpdateNameAsync();

    public async Task UpdateNameAsync()
    {
        SetNameMessage("");
        var name = NameTextField?.Text.Trim() ?? "";
        // A blank or unchanged name ends here with the message already cleared, before the button
        // is disabled or the service asked.
        if (string.IsNullOrWhiteSpace(name) || name == GameManager.Player?.DisplayName) return;
        SetNameButton(false);
        SetNameMessage(CheckingNameText);
        // Without a LeaderboardManager there is no check to make, so the name counts as refused
        // and the message reads "Not valid".
        var accepted = GameManager.Leaderboard is LeaderboardManager leaderboard
            && await leaderboard.CheckName(name).ConfigureAwait(false);
        if (accepted)
        {
            SetNameMessage("");
            ChangeNameDialog?.Get().ShowPanel(name);
        }
        else
        {
            SetNameMessage(NotValidText);
        }
        SetNameButton(true);
    }

    private void InitializeNameEntry()
    {
        SetNameMessage("");
        // Runs on each InitializeOptionsMenu, so text typed but not submitted is replaced by the
        // profile's name.
        if (NameTextField != null) NameTextField.Text = GameManager.Player?.DisplayName ?? GuestName;
    }

    private void NameChanged(string name)
    {
        if (NameTextField != null) NameTextField.Text = name;
    }

    /// <summary>Wires a freshly built confirmation to the field.</summary>
    public ChangeNamePanel AttachNameDialog(ChangeNamePanel panel)
    {
        panel.NameChanged += NameChanged;
        return panel;
    }

    private void SetNameMessage(string text)
    {
        if (NameMessageText != null) NameMessageText.Text = text;
    }

    private void SetNameButton(bool interactable)
    {
        if (UpdateNameButton != null) UpdateNameButton.Interactable = interactable;
    }
}
