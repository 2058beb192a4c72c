using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// A small dialog with a title, a message and an OK button: the "Coming soon" notice of features
/// still to come, the insufficient-funds notice, the share text and links that cannot be opened.
/// A second button is optional (the rate prompt).
/// </summary>
public sealed class NoticeDialog : DialogPanelBase
{
    public const string ComingSoonText = "Coming soon";
    public const string InsufficientFundsTitle = "Not enough coins";
    public static readonly Vector2 InsufficientFundsSize = new(760, 460);
    public static readonly Vector2 DefaultSize = new(1000, 560);

    public SceneObject? TitleText { get; set; }
    public SceneObject? MessageText { get; set; }
    public Button? OkButton { get; set; }
    public Button? SecondButton { get; set; }

    /// <summary>Runs once when the OK button closes the dialog (then forgotten).</summary>
    public Action? Closed { get; set; }

    public static NoticeDialog Build(SceneObject canvas, string name, string title, string okCaption = "OK", string? secondCaption = null, Vector2? size = null)
    {
        var panelSize = size ?? DefaultSize;
        var frame = DialogFrame.Build(canvas, name, panelSize, title);
        var message = UiFactory.TextBlock(frame.Panel, "Message", "", 44, new Vector2(0, 20), new Vector2(panelSize.X - 140, panelSize.Y - 300));
        message.Color = UiFactory.Cream;
        var buttonY = -panelSize.Y / 2 + 100;
        var okX = secondCaption == null ? 0 : 200;
        var ok = UiFactory.PillButton(frame.Panel, "OkButton", "Button_Green", new Vector2(okX, buttonY), new Vector2(340, 110), okCaption, 46);
        Button? second = null;
        if (secondCaption != null)
            second = UiFactory.PillButton(frame.Panel, "SecondButton", "Button_Gray", new Vector2(-200, buttonY), new Vector2(340, 110), secondCaption, 40).GetComponent<Button>();
        var dialog = frame.Root.AddComponent(new NoticeDialog
        {
            PanelBackgroundImage = frame.Panel,
            CloseButton = frame.CloseButton.Object,
            TitleText = frame.Title,
            MessageText = message,
            OkButton = ok.GetComponent<Button>(),
            SecondButton = second,
        });
        dialog.OkButton!.Clicked += dialog.CloseFromOk;
        frame.CloseButton.Clicked += dialog.Close;
        return dialog;
    }

    /// <summary>
    /// The one notice that coins are missing, in the menu and in the card game: a coin stack under
    /// the title and an OK button; the message, when there is one, is set when it shows.
    /// </summary>
    public static NoticeDialog BuildInsufficientFunds(SceneObject canvas, string name)
    {
        var dialog = Build(canvas, name, InsufficientFundsTitle, size: InsufficientFundsSize);
        UiFactory.Centred(dialog.PanelBackgroundImage!, "CoinStack", new Vector2(0, 60), new Vector2(130, 130), "CoinStack");
        dialog.MessageText!.LocalPosition = new Vector3(0, -40, 0);
        dialog.MessageText.Size = new Vector2(InsufficientFundsSize.X - 140, 70);
        dialog.MessageText.FontSize = 36;
        return dialog;
    }

    /// <summary>Shows the dialog with this title and message.</summary>
    public void Show(string title, string message, Action? closed = null)
    {
        if (TitleText != null) TitleText.Text = title;
        if (MessageText != null) MessageText.Text = message;
        Closed = closed;
        Show();
    }

    private void CloseFromOk()
    {
        var closed = Closed;
        Closed = null;
        Close();
        closed?.Invoke();
    }
}
