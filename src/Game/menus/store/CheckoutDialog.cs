using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The desktop store's checkout over the game: the product, its price and the player's three
/// answers. The first answer goes to the waiting request; the dialog then goes away.
/// </summary>
public sealed class CheckoutDialog : DialogPanelBase
{
    public const int CoverOrder = DialogFrame.CoverSortOrder + 40;
    public const string Title = "Checkout";
    public const string TestStoreNote = "This build's store is a test store: it charges no money.";
    public const string BuyCaption = "Buy";
    public const string CancelCaption = "Cancel";
    public const string DeclineCaption = "Decline payment";
    public static readonly Vector2 PanelSize = new(1100, 720);

    public HeldCheckout? Checkout { get; set; }
    public SceneObject? ProductText { get; set; }
    public SceneObject? PriceText { get; set; }

    /// <summary>Shows the waiting request; over the play dialog too, since a purchase waits on it.</summary>
    public override void Show()
    {
        var request = Checkout?.Current;
        if (request == null) return;
        if (ProductText != null) ProductText.Text = Describe(request.Product);
        if (PriceText != null) PriceText.Text = request.Product.LocalizedPriceString;
        ShowRegardlessOfPlayDialog();
    }

    /// <summary>A button's press: the request gets its answer once, and the dialog closes.</summary>
    public void Answer(CheckoutOutcome outcome)
    {
        if (!IsShowing || IsClosing) return;
        Checkout?.Answer(outcome);
        base.Close();
    }

    /// <summary>Closed without an answer (Escape, or from outside): the player cancelled.</summary>
    public override void Close() => Answer(CheckoutOutcome.Cancel);

    protected override void OnEscape() => Answer(CheckoutOutcome.Cancel);

    /// <summary>The product as the checkout names it: what it gives, or its store title.</summary>
    public static string Describe(StoreProduct product)
    {
        var grant = Purchaser.GrantOf(product.Id);
        if (grant == null) return product.Id;
        if (grant.BoostHours > 0) return string.Format(System.Globalization.CultureInfo.CurrentCulture, "Double leaderboard score for {0} hours", grant.BoostHours);
        return StorePanelBuilder.Describe(grant).Replace("\n", ", ", StringComparison.Ordinal) + (grant.WildCards == 0 && grant.SoloCards == 0 ? " coins" : "");
    }

    /// <summary>Builds the dialog (inactive) on <paramref name="canvas"/>, answering <paramref name="checkout"/>.</summary>
    public static CheckoutDialog Build(SceneObject canvas, HeldCheckout checkout)
    {
        var frame = DialogFrame.Build(canvas, "CheckoutDialog", PanelSize, Title);
        frame.Root.SortOrder = CoverOrder;
        var panel = frame.Panel;
        var product = UiFactory.TextBlock(panel, "Product", "", 50, new Vector2(0, 170), new Vector2(PanelSize.X - 140, 130), bold: true);
        product.Color = UiFactory.Cream;
        var priceBox = UiFactory.Centred(panel, "PriceBox", new Vector2(0, 40), new Vector2(420, 110), "Panel_Dark");
        var price = UiFactory.Label(priceBox, "Price", "", 64, Vector2.Zero, new Vector2(400, 100));
        price.Color = UiFactory.Gold;
        var note = UiFactory.TextBlock(panel, "TestStoreNote", TestStoreNote, 32, new Vector2(0, -70), new Vector2(PanelSize.X - 160, 90));
        note.Color = UiFactory.Cream;
        var dialog = new CheckoutDialog { Checkout = checkout, ProductText = product, PriceText = price, HideCloseButton = true, EscapeClosesAtOnce = true };
        AnswerButton(panel, "BuyButton", "Button_Green", new Vector2(-330, -230), BuyCaption, dialog, CheckoutOutcome.Buy);
        // The keyboard's focus opens on Cancel: a payment is never one stray Enter away.
        dialog.MainButton = AnswerButton(panel, "CancelButton", "Button_Gray", new Vector2(0, -230), CancelCaption, dialog, CheckoutOutcome.Cancel);
        AnswerButton(panel, "DeclineButton", "Button_Red", new Vector2(330, -230), DeclineCaption, dialog, CheckoutOutcome.DeclinePayment);
        frame.CloseButton.Object.SetActive(false);
        dialog.PanelBackgroundImage = panel;
        frame.Root.AddComponent(dialog);
        return dialog;
    }

    private static SceneObject AnswerButton(SceneObject panel, string name, string picture, Vector2 position, string caption, CheckoutDialog dialog, CheckoutOutcome outcome)
    {
        var button = UiFactory.PillButton(panel, name, picture, position, new Vector2(310, 110), caption, caption.Length > 8 ? 32 : 44);
        button.GetComponent<Button>()!.Clicked += () => dialog.Answer(outcome);
        return button;
    }
}
