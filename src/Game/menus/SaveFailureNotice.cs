using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Tells the player, once, that progress could not be saved and why; the game goes on and the next
/// save tries again. The notice is built the first time it is needed, above every scene.
/// </summary>
public sealed class SaveFailureNotice : Component
{
    public const string Title = "Progress not saved";
    public const int SortOrder = DialogFrame.CoverSortOrder + 100;

    /// <summary>Polls for a failed save; the source is the game manager's unless a test gives one.</summary>
    public Func<string?> TakeFailure { get; set; } = GameManager.TakeSaveFailure;

    public NoticeDialog? Dialog { get; private set; }

    public static SaveFailureNotice Install(Scene scene) => scene.World.AddChild("SaveFailureNotice").AddComponent<SaveFailureNotice>();

    public const string EnglishMessage = "Your progress could not be saved. {0} The game will try again at the next save.";

    /// <summary>The notice's title in the player's language.</summary>
    public static string TitleText => TextHelper.Translate("txtSaveFailedTitle", Title);

    public static string MessageFor(string reason) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, TextHelper.Translate("txtSaveFailedMessage", EnglishMessage), reason);

    protected override void Update()
    {
        if (TakeFailure() is not { } reason) return;
        if (!Exists(Dialog?.Object))
        {
            Dialog = NoticeDialog.Build(Scene.Canvas, "SaveFailureNotice", TitleText);
            Dialog.Object.SortOrder = SortOrder;
        }
        Dialog!.Show(TitleText, MessageFor(reason));
    }
}
