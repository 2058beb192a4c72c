using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// One of the three power-up buttons beside the board: shows the offered power-up's picture and
/// opens the confirmation dialog for it, or only shakes when that power-up is already in force.
/// </summary>
public sealed class PowerUpButton : Component
{
    public const string IconName = "Icon";
    public const string PriceName = "Price";
    public const string CoinName = "Coin";
    public const string PriceTextName = "Text";
    private const float ShakeSeconds = 0.5f;

    private Action? _clickHandler;
    private Button? _wiredButton;
    private (PowerUpTypes? PowerUp, int Stock) _captionShown = (null, -1);

    internal PowerUpDialog? _dialog;
    internal Button? thisButton;
    internal LevelManager? _levelManager;

    /// <summary>Which of the three buttons this is; set when the view is built, not read by the game.</summary>
    public int PowerButtonId { get; set; }

    /// <summary>The picture element; the button object itself when it has no "Icon" child.</summary>
    public SceneObject? Icon { get; set; }

    /// <summary>The plate below the button with the price or the stock; null when the button has none.</summary>
    public SceneObject? PricePlate { get; set; }

    public string? Sprite { get; private set; }
    public PowerUpTypes? PowerUp { get; private set; }

    /// <summary>Puts the component on an object that carries a Button (and optionally an "Icon" child).</summary>
    public static PowerUpButton Attach(SceneObject button, PowerUpDialog dialog, int powerButtonId)
    {
        return button.AddComponent(new PowerUpButton
        {
            _dialog = dialog,
            thisButton = button.GetComponent<Button>(),
            Icon = button.Find(IconName) ?? button,
            PricePlate = button.Find(PriceName),
            PowerButtonId = powerButtonId,
        });
    }

    public void SetButtonInfo(string? sprite, PowerUpTypes powerUp)
    {
        WireButton();
        Sprite = sprite;
        PowerUp = powerUp;
        _clickHandler = () => ShowDialog(powerUp);
        if (Icon != null) Icon.Picture = sprite;
    }

    public void ShowDialog(PowerUpTypes powerupId)
    {
        if (_levelManager == null) return;
        if (_levelManager.IsPowerUpInUse(powerupId))
        {
            Tweens.ShakeRotation(Object, Vector3.One, ShakeSeconds);
            return;
        }
        _dialog?.ShowDialog(powerupId, Sprite);
    }

    protected override void Awake() => WireButton();

    protected override void Start()
    {
        _levelManager ??= Scene.FindComponent<LevelManager>();
    }

    protected override void Update()
    {
        if (thisButton == null || _levelManager == null) return;
        var pressable = !_levelManager._gameEnded && !_levelManager.IsSoloRunning;
        if (thisButton.Interactable != pressable) thisButton.Interactable = pressable;
        ShowPrice();
    }

    /// <summary>The plate shows what the button costs: "Free" and the stock when the player owns some, else the price after a coin.</summary>
    private void ShowPrice()
    {
        if (PricePlate == null || PowerUp is not { } powerUp || GameManager.Player == null) return;
        var stock = LevelManager.PowerUpStock(powerUp);
        if (_captionShown == (powerUp, stock)) return;
        _captionShown = (powerUp, stock);
        var text = PricePlate.Find(PriceTextName);
        var coin = PricePlate.Find(CoinName);
        var owned = stock > 0;
        coin?.SetActive(!owned);
        if (text == null) return;
        text.Text = owned ? PriceCaptionText(0, stock) : PriceCaptionText(_levelManager!.GetPowerUpInfo(powerUp)?.Amount ?? 0, 0);
        text.Color = owned ? UiFactory.Cream : UiFactory.Gold;
        text.LocalPosition = new Vector3(owned ? 0 : 14, 0, 0);
        text.FontSize = CaptionFit.FontSizeFor(text.Text, text.Size.X, 28);
    }

    /// <summary>The plate's text: "Free x2" for a power-up in stock, else the price with thousands separators.</summary>
    public static string PriceCaptionText(int amount, int stock) =>
        stock > 0
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} \u00D7{1}", PowerUpDialog.FreeText, stock)
            : AmountText.Of(Math.Abs(amount));

    protected override void OnCloned(ReferenceMap map)
    {
        _dialog = map.Get(_dialog);
        thisButton = map.Get(thisButton);
        Icon = map.Get(Icon);
        PricePlate = map.Get(PricePlate);
        _captionShown = (null, -1);
        _clickHandler = null;
        _wiredButton = null;
    }

    // The button keeps one handler of ours; replacing the click handlers swaps the action it runs.
    private void WireButton()
    {
        if (thisButton == null || _wiredButton == thisButton) return;
        thisButton.Clicked += () => _clickHandler?.Invoke();
        _wiredButton = thisButton;
    }
}
