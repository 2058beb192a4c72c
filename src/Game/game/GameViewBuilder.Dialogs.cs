/*
 * Builds the dialogs that open over a running game and puts them in the view for the controller.
 * One method starts it all and needs the summary panel and the three power-up buttons in the view
 * beforehand, because it adds the loss line to the panel and attaches the dialog to the buttons. A
 * dialog that leads to another is handed that one as it is made: the power-up dialog gets the
 * coins notice, the pause gets the leave question. Sort orders, not build order, are set to stack
 * them.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

// The power-up confirmation, the "Not enough coins" notice and the pause with its leave question, all modal.
public sealed partial class GameViewBuilder
{
    public const string InsufficientFundsTitle = NoticeDialog.InsufficientFundsTitle;
    public const int PauseOrder = 460;
    /// <summary>
    /// Above PauseOrder, so the leave question that the pause dialog holds lies over it.
    /// </summary>
    public const int LeaveLevelOrder = 470;
    private static readonly Vector2 PauseSize = new(760, 660);
    private static readonly Vector2 LeaveSize = new(900, 520);
    private static readonly Vector2 PausePillSize = new(440, 110);
    private static readonly Vector2 PauseCodeSize = new(440, 68);

    /// <summary>
    /// Runs after the summary and the power-up column are built: it reads SummaryPanel and
    /// PowerUpButton1 to 3 from the view.
    /// </summary>
    private void BuildDialogs()
    {
        BuildLossReason();
        BuildPauseDialog();
        // Built before the power-up dialog, which takes this panel as a property.
        var funds = BuildInsufficientFunds();
        _view.InsufficientFundsPanel = funds;
        _view.PowerUpDialogPanel = BuildPowerUpDialog(funds);
        // The component sits on the returned cover itself, so the lookup finds it; all three
        // buttons then share this one dialog and differ only in their number.
        var dialog = _view.PowerUpDialogPanel.GetComponent<PowerUpDialog>()!;
        PowerUpButton.Attach(_view.PowerUpButton1, dialog, 1);
        PowerUpButton.Attach(_view.PowerUpButton2, dialog, 2);
        PowerUpButton.Attach(_view.PowerUpButton3, dialog, 3);
    }

    /// <summary>
    /// Returns the full-screen cover, not the panel: the cover carries the component and is what
    /// gets switched on and off.
    /// </summary>
    private SceneObject BuildPowerUpDialog(SceneObject insufficientFunds)
    {
        var cover = UiFactory.ModalCover(_screen, "PowerUpDialog", DialogOrder);
        cover.SetActive(false);
        var (panel, _) = UiFactory.HeaderPanel(cover, "Panel", new Vector2(860, 640), "Power-Up");
        var image = UiFactory.Centred(panel, PowerUpDialog.ImageName, new Vector2(0, 140), new Vector2(190, 190));
        var description = UiFactory.Label(panel, PowerUpDialog.DescriptionName, "", 44, new Vector2(0, -10), new Vector2(720, 120));
        description.Wrap = true;
        UiFactory.Rect(panel, "AmountCoin", new Vector2(0.5f, 0.5f), new Vector2(-110, -110), new Vector2(62, 62), "Coin");
        // Left-aligned so the number starts beside the coin whatever its length: the coin ends at
        // -110 + 31 = -79 and this box begins at 50 - 130 = -80.
        var amount = UiFactory.Rect(panel, PowerUpDialog.AmountName, new Vector2(0.5f, 0.5f), new Vector2(50, -110), new Vector2(260, 70));
        UiFactory.Style(amount, "", 54);
        amount.Align = TextAlign.Left;
        amount.Color = UiFactory.Gold;
        var buy = UiFactory.PillButton(panel, PowerUpDialog.BuyButtonName, "Button_Green", new Vector2(0, -225), new Vector2(320, 104), "Use");
        var close = UiFactory.RoundButton(panel, PowerUpDialog.CloseButtonName, "Icon_Close", null, new Vector2(1, 1), new Vector2(-30, -30), 96);
        var dialog = cover.AddComponent(new PowerUpDialog
        {
            PanelBackgroundImage = panel,
            DescriptionTxt = description,
            PowerUpImage = image,
            AmountTxt = amount,
            BuyButton = buy.GetComponent<Button>(),
            CloseButton = close.GetComponent<Button>(),
            InsufficientFundsPanel = insufficientFunds,
        });
        dialog.UseQuickPop();
        return cover;
    }

    // The menu's notice, shown here by switching it on and gone at once on OK or Escape.
    private SceneObject BuildInsufficientFunds()
    {
        var notice = NoticeDialog.BuildInsufficientFunds(_screen, "InsufficientFunds");
        // Gets its own order because the power-up dialog, on DialogOrder, may be open when the
        // notice appears.
        notice.Object.SortOrder = InsufficientFundsOrder;
        notice.UseQuickPop();
        return notice.Object;
    }

    /// <summary>
    /// Falls back to the key itself when there is no translation, so a missing text shows up as its
    /// key and the caption is never null.
    /// </summary>
    private static string Tr(string key) => TextHelper.GetTranslation(key) ?? key;

    private void BuildPauseDialog()
    {
        var frame = DialogFrame.Build(_screen, "PauseDialog", PauseSize, Tr(GameTextKeys.PauseTitle));
        frame.Root.SortOrder = PauseOrder;
        var panel = frame.Panel;
        // The three pills are 110 high and 130 apart, which leaves gaps of 20; a pill added here
        // needs the others and the code button moved.
        var resume = UiFactory.PillButton(panel, "ResumeButton", "Button_Green", new Vector2(0, 110), PausePillSize, Tr(GameTextKeys.Resume), 46);
        var options = UiFactory.IconPillButton(panel, "OptionsButton", "Button_Cyan", "Icon_Settings", new Vector2(0, -20), PausePillSize, Tr(GameTextKeys.Options), 42);
        var leave = UiFactory.IconPillButton(panel, "LeaveButton", "Button_Magenta", "Icon_Back", new Vector2(0, -150), PausePillSize, Tr(GameTextKeys.LeaveLevel), 42);
        // Starts without a caption; the DealCodeButton component added below belongs to this
        // object. Its top edge, -258 + 34 = -224, clears the leave pill's lower edge at -205.
        var code = UiFactory.PillButton(panel, "DealCodeButton", "Button_Cyan", new Vector2(0, -258), PauseCodeSize, "", 32);
        var dialog = frame.Root.AddComponent(new PauseDialog
        {
            PanelBackgroundImage = panel,
            CloseButton = frame.CloseButton.Object,
            ShowEffectTime = PauseDialog.EffectSeconds,
            CloseEffectTime = PauseDialog.EffectSeconds,
            ResumeButton = resume.GetComponent<Button>(),
            OptionsButton = options.GetComponent<Button>(),
            LeaveButton = leave.GetComponent<Button>(),
            CodeButton = code.AddComponent<DealCodeButton>(),
            Confirm = BuildLeaveLevelDialog(),
        });
        // Called once the component has its buttons and the leave dialog, which the initializer
        // above sets.
        dialog.Wire(frame.CloseButton);
        _view.PauseDialog = dialog;
    }

    /// <summary>
    /// Called from the pause dialog's initializer, so the question exists before the PauseDialog
    /// that holds it is attached.
    /// </summary>
    private LeaveLevelDialog BuildLeaveLevelDialog()
    {
        var frame = DialogFrame.Build(_screen, "LeaveLevelDialog", LeaveSize, Tr(GameTextKeys.LeaveTitle));
        frame.Root.SortOrder = LeaveLevelOrder;
        var panel = frame.Panel;
        var message = UiFactory.Label(panel, "Message", Tr(GameTextKeys.LeaveMessage), 44, new Vector2(0, 40), new Vector2(LeaveSize.X - 140, 180));
        message.Wrap = true;
        message.Color = UiFactory.Cream;
        // Measured up from the panel's lower edge: -520 / 2 + 100 = -160, so a change to
        // LeaveSize.Y carries both buttons along.
        var buttonY = -LeaveSize.Y / 2 + 100;
        var stay = UiFactory.PillButton(panel, "StayButton", "Button_Green", new Vector2(-200, buttonY), new Vector2(340, 110), Tr(GameTextKeys.Stay), 46);
        var leave = UiFactory.PillButton(panel, "LeaveButton", "Button_Red", new Vector2(200, buttonY), new Vector2(340, 110), Tr(GameTextKeys.Leave), 46);
        var dialog = frame.Root.AddComponent(new LeaveLevelDialog
        {
            PanelBackgroundImage = panel,
            CloseButton = frame.CloseButton.Object,
            ShowEffectTime = PauseDialog.EffectSeconds,
            CloseEffectTime = PauseDialog.EffectSeconds,
            StayButton = stay.GetComponent<Button>(),
            LeaveButton = leave.GetComponent<Button>(),
        });
        dialog.Wire(frame.CloseButton);
        return dialog;
    }
}
