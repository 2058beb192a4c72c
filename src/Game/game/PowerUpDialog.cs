using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Confirms a power-up: shows its picture, description and price ("Free" from stock) and applies it
/// on the buy button. A price the balance cannot pay shows the insufficient-funds panel instead.
/// Its round close button is there from the start, so Escape closes it at once.
/// </summary>
public sealed class PowerUpDialog : DialogPanelBase
{
    public const string DescriptionName = "Description";
    public const string ImageName = "Image";
    public const string AmountName = "Amount";
    public const string BuyButtonName = "BuyButton";
    public const string CloseButtonName = "CloseButton";
    public const string FreeText = "Free";
    public const string InsufficientFundsText = "Insufficient Funds";

    private Action? _buyHandler;
    private Button? _wiredBuyButton;
    private Button? _wiredCloseButton;

    internal LevelManager? _levelManager;

    public SceneObject? DescriptionTxt { get; set; }
    public SceneObject? PowerUpImage { get; set; }
    public SceneObject? AmountTxt { get; set; }
    public Button? BuyButton { get; set; }
    /// <summary>The round close button (always shown; the base's late close button is not used).</summary>
    public new Button? CloseButton { get; set; }

    public SceneObject? InsufficientFundsPanel { get; set; }

    /// <summary>The power-up on show.</summary>
    public PowerUpInfo? pInfo { get; private set; }

    /// <summary>
    /// Puts the dialog on an object with the children "Description", "Image", "Amount", "BuyButton"
    /// (a Button) and optionally "CloseButton" (a Button); the dialog starts hidden.
    /// </summary>
    public static PowerUpDialog Attach(SceneObject dialog, SceneObject? insufficientFundsPanel, LevelManager? levelManager = null)
    {
        var component = dialog.AddComponent(new PowerUpDialog
        {
            DescriptionTxt = dialog.Find(DescriptionName),
            PowerUpImage = dialog.Find(ImageName),
            AmountTxt = dialog.Find(AmountName),
            BuyButton = dialog.Find(BuyButtonName)?.GetComponent<Button>(),
            CloseButton = dialog.Find(CloseButtonName)?.GetComponent<Button>(),
            InsufficientFundsPanel = insufficientFundsPanel,
            _levelManager = levelManager,
        });
        component.UseQuickPop();
        component.WireButtons();
        dialog.SetActive(false);
        return component;
    }

    public void ShowDialog(PowerUpTypes powerUpType, string? sprite)
    {
        _levelManager ??= Scene.FindComponent<LevelManager>();
        if (_levelManager == null) return;
        if (_levelManager.IsSoloRunning)
        {
            // A solo run clears the board on its own; a power-up waits until it is over.
            Close();
            return;
        }
        WireButtons();
        _buyHandler = null;
        if (BuyButton != null) BuyButton.Interactable = true;
        pInfo = _levelManager.GetPowerUpInfo(powerUpType);
        if (pInfo == null) return;
        if (PowerUpImage != null) PowerUpImage.Picture = sprite;
        SetText(DescriptionTxt, pInfo.Description);
        SetText(AmountTxt, PriceText(pInfo.Amount));
        _buyHandler = () => PowerUpButtonHandler((int)powerUpType);
        Object.SetActive(true);
        if (CanPay()) return;
        if (BuyButton != null) BuyButton.Interactable = false;
        SetText(DescriptionTxt, InsufficientFundsText);
        InsufficientFundsPanel?.SetActive(true);
        Close();
    }

    public void PowerUpButtonHandler(int index)
    {
        // A second click while the dialog closes buys nothing more.
        if (_levelManager == null || !IsShowing || IsClosing || !CanPay()) return;
        _levelManager.ApplyPowerUp((PowerUpTypes)index, PowerUpImage?.Picture);
        Close();
    }

    /// <summary>The price without its sign and with thousands separators, or "Free" when the power-up comes from stock.</summary>
    public static string PriceText(int amount) =>
        amount == 0 ? FreeText : AmountText.Of(Math.Abs(amount));

    protected override void Awake() => WireButtons();

    protected override void OnCloned(ReferenceMap map)
    {
        base.OnCloned(map);
        DescriptionTxt = map.Get(DescriptionTxt);
        PowerUpImage = map.Get(PowerUpImage);
        AmountTxt = map.Get(AmountTxt);
        BuyButton = map.Get(BuyButton);
        CloseButton = map.Get(CloseButton);
        InsufficientFundsPanel = map.Get(InsufficientFundsPanel);
        _buyHandler = null;
        _wiredBuyButton = null;
        _wiredCloseButton = null;
    }

    private bool CanPay() => pInfo != null && GameManager.Player.Score + pInfo.Amount >= 0;

    // Each button keeps one handler of ours for good; clearing the buy button's handlers forgets the action it runs.
    private void WireButtons()
    {
        if (BuyButton != null && _wiredBuyButton != BuyButton)
        {
            BuyButton.Clicked += () => _buyHandler?.Invoke();
            _wiredBuyButton = BuyButton;
        }
        if (CloseButton != null && _wiredCloseButton != CloseButton)
        {
            CloseButton.Clicked += Close;
            _wiredCloseButton = CloseButton;
        }
    }

    private static void SetText(SceneObject? target, string text)
    {
        if (target != null) target.Text = text;
    }
}
