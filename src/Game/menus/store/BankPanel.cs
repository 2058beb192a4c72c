/*
 * Shows two offers, timed coins and a rewarded video, and passes the player's presses to the Bank,
 * which holds the amounts and the waiting times. While the panel is showing, Update first looks
 * for a finished video and then redraws, so the buttons follow the bank without events. A video
 * passes through three steps: WatchRewardAd marks and requests it, TakeVideoReward reports its end
 * to the bank, and HideThankyouPanel pays it. Build wires the buttons to these methods and must
 * run before the fields they fill are of use.
 */
using System.Globalization;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The free-stuff panel: the free coins that grow on their timer and the rewarded video, drawn
/// each frame from the <see cref="Bank"/>. The video is the ad component's sponsor video; its
/// reward waits on the thank-you panel until the player collects it.
/// </summary>
public sealed class BankPanel : DialogPanelBase
{
    public const string Title = "Free Coins";
    public const string ThankyouTitle = "Thank You";
    public static readonly Vector2 PanelSize = new(1300, 820);
    private const int VideoRefreshFrames = 30;

    public Bank Bank { get; } = new();
    public Button? FreeCoinsButton { get; set; }
    public SceneObject? FreeCoinsAmount { get; set; }
    public Button? VideoButton { get; set; }
    public SceneObject? VideoAmount { get; set; }
    public SceneObject? ThankyouPanel { get; set; }
    public SceneObject? ThankyouText { get; set; }
    public Button? ThankyouButton { get; set; }

    /// <summary>Puts the reward text ("+1000") on screen.</summary>
    public Action<string>? ShowReward { get; set; }

    private bool _started;
    /// <summary>
    /// Starts above the limit so that the first draw with a video on offer checks the ad at once
    /// (51 &gt; 30). After that the check runs on every 31st such draw.
    /// </summary>
    private int _frames = VideoRefreshFrames + 20;
    private DateTime _adCheckTime;

    /// <summary>
    /// Looked up on each use, so a destroyed ad component counts as none.
    /// </summary>
    private static AdManager? Ad => Exists(AdManager.Instance) ? AdManager.Instance : null;

    public override void Show()
    {
        if (IsShowing || GameManager.PlayCanvasOpen) return;
        if (!_started)
        {
            // The bank is started at the first opening and not again for this panel. It must
            // happen before Draw, which refreshes the bank.
            _started = true;
            Bank.Start();
            _adCheckTime = GameManager.LocalNow.AddSeconds(5);
            // Draw does not touch the video's amount, so it is written here once.
            SetText(VideoAmount, AmountText.Of(Bank.rewardVideoAmount));
        }
        base.Show();
        Draw();
    }

    public override void Close()
    {
        GameManager.Save();
        base.Close();
    }

    public void CollectFreeCoins()
    {
        // A press can arrive while the panel shrinks away or before the timer is due; both are
        // dropped without paying.
        if (!IsShowing || IsClosing || !Bank.CanCollectFreeCoins) return;
        var paid = Bank.CollectFreeCoins();
        ShowReward?.Invoke(AmountText.Gain(paid));
        // Redraws now, so the button shows its new state without waiting for the next frame.
        Draw();
    }

    public void WatchRewardAd()
    {
        if (!IsShowing || IsClosing || !Bank.CanWatchRewardVideo || Ad is not { } ad) return;
        Bank.WatchRewardAd();
        // Set before the request, because TakeVideoReward ignores a rewarded ad that lacks this
        // mark.
        ad.IsFreeCoinsRewardVideo = true;
        ad.RequestAndShowRewardVideo(true);
        Draw();
    }

    public void HideThankyouPanel()
    {
        // The bank returns what it paid; zero shows no reward text. The following Draw hides the
        // panel once the bank no longer reports it as shown.
        var paid = Bank.HideThankyouPanel();
        if (paid > 0) ShowReward?.Invoke(AmountText.Gain(paid));
        Draw();
    }

    protected override void Update()
    {
        // While the panel is hidden, a finished video's flags are left alone here and are picked
        // up after the next opening.
        if (!IsShowing) return;
        // Comes before Draw so that the thank-you panel can appear in the same frame.
        TakeVideoReward();
        Draw();
    }

    // The ad component reports a video watched to the end with flags; the bank's video is paid from the thank-you panel.
    private void TakeVideoReward()
    {
        // A rewarded ad without the free-coins mark was asked for elsewhere and is left as it is.
        if (Ad is not { } ad || !ad.IsFreeCoinsRewardVideo || !ad.IsAdRewarded) return;
        ad.ResetAdStatus();
        // With the mark cleared, the next Update returns early, so one video is reported to the
        // bank once.
        ad.IsFreeCoinsRewardVideo = false;
        Bank.PlayRewardVideoCallback(ShowResult.Finished);
    }

    private void Draw()
    {
        // Must come first, since the captions and the checks below read the bank's refreshed
        // values.
        Bank.Refresh();
        SetText(FreeCoinsAmount, Bank.FreeCoinsAmountText);
        SetCaption(FreeCoinsButton, Bank.FreeCoinsCaption, Bank.CanCollectFreeCoins);
        DrawVideoButton();
        // Acts on a change of visibility alone, so the thank-you text is written when the panel
        // appears or goes, not on each frame.
        if (ThankyouPanel != null && ThankyouPanel.ActiveSelf != Bank.IsThankyouShown)
        {
            ThankyouPanel.SetActive(Bank.IsThankyouShown);
            SetText(ThankyouText, Bank.ThankyouText);
        }
    }

    private void DrawVideoButton()
    {
        if (GameManager.Player == null) return;
        if (!Bank.CanWatchRewardVideo)
        {
            // The waiting caption is written on every draw, outside the frame count, so it keeps
            // up with the bank.
            SetCaption(VideoButton, Bank.RewardVideoWaitCaption, false);
            return;
        }
        // Between checks the button keeps its last caption and state. After a wait ends, it can
        // therefore still show the waiting caption for up to 30 draws.
        if (++_frames <= VideoRefreshFrames) return;
        _frames = 0;
        // All three are needed: the sponsor network is selected, the ad component exists, and it
        // has an ad ready. Otherwise the button shows the loading text and cannot be pressed.
        var ready = GameManager.AdNetwork == AdNetworkType.SponsorVideo && Ad is { } ad && ad.IsAdReady();
        if (ready)
        {
            SetCaption(VideoButton, TextHelper.GetTranslation("btnWatchAd") ?? "Watch Video", true);
            return;
        }
        if (GameManager.LocalNow > _adCheckTime) _adCheckTime = GameManager.LocalNow.AddSeconds(5);
        SetCaption(VideoButton, Bank.LoadingText(), false);
    }

    private static void SetCaption(Button? button, string text, bool usable)
    {
        if (button == null) return;
        SetText(button.Object.Find(UiFactory.CaptionName), text);
        button.Interactable = usable;
    }

    private static void SetText(SceneObject? obj, string text)
    {
        // Draw runs each frame, so an equal text is not assigned again; a missing object is passed
        // over.
        if (obj != null && obj.Text != text) obj.Text = text;
    }

    public static BankPanel Build(SceneObject canvas)
    {
        var frame = DialogFrame.Build(canvas, "BankPanel", PanelSize, Title);
        var view = new BankPanel();
        // Cards 520 wide at -300 and 300 leave 80 between them and 90 to each side of the 1300
        // panel.
        var (coinsButton, coinsAmount) = Offer(frame.Panel, "FreeCoins", -300, "CoinStack", "Button_Green", "Free coins");
        var (videoButton, videoAmount) = Offer(frame.Panel, "RewardVideo", 300, "Icon_Video", "Button_Magenta", "Watch a video");
        coinsButton.Clicked += view.CollectFreeCoins;
        videoButton.Clicked += view.WatchRewardAd;
        view.FreeCoinsButton = coinsButton;
        view.FreeCoinsAmount = coinsAmount;
        view.VideoButton = videoButton;
        view.VideoAmount = videoAmount;
        BuildThankyou(frame.Root, view);
        return frame.Attach(view);
    }

    private static (Button Button, SceneObject Amount) Offer(SceneObject panel, string name, float x, string picture, string buttonPicture, string heading)
    {
        var card = UiFactory.Centred(panel, name, new Vector2(x, -40), new Vector2(520, 560), "Panel_Dark");
        var title = UiFactory.Label(card, "Heading", heading, 44, new Vector2(0, 220), new Vector2(480, 70));
        title.Color = UiFactory.Cream;
        UiFactory.Centred(card, "Picture", new Vector2(0, 80), new Vector2(170, 170), picture);
        var amountRow = UiFactory.Centred(card, "AmountRow", new Vector2(0, -70), new Vector2(440, 90));
        UiFactory.Centred(amountRow, "Coin", new Vector2(-150, 0), new Vector2(72, 72), "Coin");
        var amount = UiFactory.Label(amountRow, "Amount", "", 62, new Vector2(40, 0), new Vector2(320, 86));
        amount.Color = UiFactory.Gold;
        var button = UiFactory.PillButton(card, "Button", buttonPicture, new Vector2(0, -200), new Vector2(400, 110), "", 44);
        // PillButton must return an object that carries a Button; the callers attach their
        // handlers to it without a null check.
        return (button.GetComponent<Button>()!, amount);
    }

    private static void BuildThankyou(SceneObject root, BankPanel view)
    {
        // A dialog over the bank: its cover dims the whole screen, the bank's ribbon and close button
        // included, and takes their taps; its own ribbon names it like every other dialog.
        var layer = UiFactory.ModalCover(root, "ThankyouPanel", 1);
        var (thanks, _, _) = UiFactory.HeaderPanel(layer, "Body", new Vector2(900, 480), ThankyouTitle, RibbonLook.Menu);
        var text = UiFactory.TextBlock(thanks, "Text", "", 48, new Vector2(0, 40), new Vector2(780, 200), bold: true);
        text.Color = UiFactory.Cream;
        var button = UiFactory.PillButton(thanks, "CollectButton", "Button_Gold", new Vector2(0, -150), new Vector2(380, 110), TextHelper.GetTranslation("txtCollect") ?? "Collect", 46);
        var collect = button.GetComponent<Button>()!;
        collect.Clicked += view.HideThankyouPanel;
        // Starts hidden; Draw turns it on when the bank has a thank-you to show.
        layer.SetActive(false);
        view.ThankyouPanel = layer;
        view.ThankyouText = text;
        view.ThankyouButton = collect;
    }
}
