using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The confirmation of a name the service accepted. Its rules are <see cref="NameChangeConfirmation"/>:
/// the first confirm charges and closes, a second press while the dialog shrinks away finds no name
/// waiting and charges nothing.
/// </summary>
public sealed class ChangeNamePanel : DialogPanelBase
{
    public const string QuestionFormat = "Change your name to \"{0}\" for {1:N0} coins?";

    public NameChangeConfirmation? Confirmation { get; set; }
    public SceneObject? QuestionText { get; set; }
    public NoticeDialog? InsufficientFundsDialog { get; set; }

    /// <summary>The name was changed and charged.</summary>
    public event Action<string>? NameChanged;

    public void ShowPanel(string name)
    {
        Confirmation?.Offer(name);
        if (QuestionText != null)
            QuestionText.Text = string.Format(CultureInfo.CurrentCulture, QuestionFormat, LeaderboardNames.ForDisplay(name), NameChangeConfirmation.Cost);
        Show();
    }

    /// <summary>The confirm button.</summary>
    public void UpdateName()
    {
        if (Confirmation == null) return;
        var name = Confirmation.PendingName;
        switch (Confirmation.Confirm())
        {
            case NameChangeOutcome.InsufficientFunds:
                Confirmation.Cancel();
                Close();
                InsufficientFundsDialog?.Show(NoticeDialog.InsufficientFundsTitle, "You need more coins to change your name.");
                break;
            case NameChangeOutcome.Changed:
                Close();
                NameChanged?.Invoke(name!);
                break;
        }
    }

    /// <summary>The cancel and close buttons.</summary>
    public void CancelPanel()
    {
        Confirmation?.Cancel();
        if (!IsClosing) Close();
    }

    protected override void OnCloned(ReferenceMap map)
    {
        base.OnCloned(map);
        QuestionText = map.Get(QuestionText);
    }
}
