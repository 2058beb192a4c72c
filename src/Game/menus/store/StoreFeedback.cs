using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// What the player sees of a purchase wherever it was started: the reward text punched over the
/// screen, the coins flying to the balance that is on screen, and the store's message panel (its
/// failures and "Product unavailable"). It listens to the scene's <see cref="Purchaser"/>.
/// </summary>
public sealed class StoreFeedback : Component
{
    public const int RewardTextOrder = Solitaire.CheckoutDialog.CoverOrder + 20;

    public Purchaser? Store { get; set; }

    /// <summary>Where the reward texts and flying coins are drawn.</summary>
    public SceneObject? Canvas { get; set; }

    public SceneObject? RewardTextTemplate { get; set; }

    /// <summary>The spot the coins of a store purchase fly from (the store panel's middle).</summary>
    public SceneObject? CoinSource { get; set; }

    public DialogSlot<NoticeDialog>? MessagePanel { get; set; }

    /// <summary>The desktop store's checkout and the dialog that answers it.</summary>
    public HeldCheckout? Checkout { get; set; }

    public DialogSlot<CheckoutDialog>? CheckoutDialog { get; set; }

    /// <summary>The last reward text put on screen.</summary>
    public SceneObject? LastRewardText { get; private set; }

    private bool _subscribed;

    protected override void Start() => Subscribe();

    protected override void OnDestroy()
    {
        if (Checkout != null) Checkout.Opened -= ShowCheckout;
        if (!_subscribed || Store == null) return;
        Store.RewardTextShown -= ShowRewardText;
        Store.CoinAnimationRequested -= FlyCoins;
        Store.MessageShown -= ShowMessage;
    }

    public void Subscribe()
    {
        if (_subscribed || Store == null) return;
        _subscribed = true;
        if (Checkout != null) Checkout.Opened += ShowCheckout;
        Store.RewardTextShown += ShowRewardText;
        Store.CoinAnimationRequested += FlyCoins;
        Store.MessageShown += ShowMessage;
    }

    private void ShowCheckout(CheckoutRequest request) => CheckoutDialog?.Show();

    /// <summary>The balance the coins fly to; the first coin balance on screen when it gives none.</summary>
    public Func<SceneObject?>? CoinTarget { get; set; }

    /// <summary>The reward text punches in, stays a moment and shrinks away.</summary>
    public void ShowRewardText(string text)
    {
        if (!Exists(Canvas) || !Exists(RewardTextTemplate)) return;
        var copy = Scene.Instantiate(RewardTextTemplate!, Canvas!);
        copy.Text = text;
        copy.LocalScale = new Vector3(0.4f, 0.4f, 1);
        Tweens.ScaleTo(copy, Vector3.One, 0.3f, Ease.OutBack, realTime: true);
        StartCoroutine(ShrinkLater(copy));
        LastRewardText = copy;
    }

    private System.Collections.IEnumerator ShrinkLater(SceneObject text)
    {
        yield return Wait.RealSeconds(1.3f);
        if (Exists(text)) Tweens.ScaleTo(text, DialogPanelBase.Hidden, 0.4f, realTime: true);
    }

    private void ShowMessage(string text) =>
        MessagePanel?.Get().Show("Store", text, () => Store?.CloseMsgPanel());

    /// <summary>Ten coins from the store panel to the coin balance on screen.</summary>
    public void FlyCoins()
    {
        if (!Exists(Canvas) || !Exists(CoinSource)) return;
        var target = CoinTarget?.Invoke() ?? Scene.FindComponents<CoinBalance>().FirstOrDefault(b => b.Object.ActiveInHierarchy)?.Object;
        if (target == null) return;
        for (var i = 0; i < 10; i++) StartCoroutine(FlyCoin(target, i * 0.08f));
    }

    private System.Collections.IEnumerator FlyCoin(SceneObject target, float delay)
    {
        yield return Wait.RealSeconds(delay);
        var coin = Canvas!.AddChild("FlyingCoin");
        coin.Picture = "Coin";
        coin.Size = new Vector2(80, 80);
        coin.SortOrder = RewardTextOrder;
        coin.Position = CoinSource!.Position;
        Tweens.MoveTo(coin, target.Position, 0.75f, Ease.InOutQuad, realTime: true);
        Tweens.ScaleTo(coin, new Vector3(0.6f, 0.6f, 1), 0.75f, realTime: true);
        Scene.Destroy(coin, 0.8f);
    }

    /// <summary>The reward text: big and gold, over every dialog, gone after its shrink.</summary>
    public static SceneObject RewardTemplate()
    {
        var text = new SceneObject("StoreRewardText") { Size = new Vector2(1400, 150), LocalPosition = new Vector3(0, 120, 0), SortOrder = RewardTextOrder };
        UiFactory.Style(text, "", 90);
        text.Color = UiFactory.Gold;
        text.AddComponent(new RemoveAfter { Seconds = 2f });
        return text;
    }
}
