using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

// The power-up confirmation and the "Not enough coins" notice, both modal.
public sealed partial class GameViewBuilder
{
    public const string InsufficientFundsTitle = NoticeDialog.InsufficientFundsTitle;

    private void BuildDialogs()
    {
        var funds = BuildInsufficientFunds();
        _view.InsufficientFundsPanel = funds;
        _view.PowerUpDialogPanel = BuildPowerUpDialog(funds);
        var dialog = _view.PowerUpDialogPanel.GetComponent<PowerUpDialog>()!;
        PowerUpButton.Attach(_view.PowerUpButton1, dialog, 1);
        PowerUpButton.Attach(_view.PowerUpButton2, dialog, 2);
        PowerUpButton.Attach(_view.PowerUpButton3, dialog, 3);
    }

    private SceneObject BuildPowerUpDialog(SceneObject insufficientFunds)
    {
        var cover = UiFactory.ModalCover(_screen, "PowerUpDialog", DialogOrder);
        cover.SetActive(false);
        var (panel, _) = UiFactory.HeaderPanel(cover, "Panel", new Vector2(860, 640), "Power-Up");
        var image = UiFactory.Centred(panel, PowerUpDialog.ImageName, new Vector2(0, 140), new Vector2(190, 190));
        var description = UiFactory.Label(panel, PowerUpDialog.DescriptionName, "", 44, new Vector2(0, -10), new Vector2(720, 120));
        description.Wrap = true;
        UiFactory.Rect(panel, "AmountCoin", new Vector2(0.5f, 0.5f), new Vector2(-110, -110), new Vector2(62, 62), "Coin");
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
        notice.Object.SortOrder = InsufficientFundsOrder;
        notice.UseQuickPop();
        return notice.Object;
    }
}
