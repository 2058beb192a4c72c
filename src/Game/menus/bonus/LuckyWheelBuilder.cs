/*
 * Lays out the lucky wheel's screen and returns the view that runs it. Build makes the frame,
 * attaches a LuckyWheelView with the same WheelSpin as both Logic and Wheel, then fills the view's
 * properties as the parts are made. Controls adds the column on the right. Turning, ticking and
 * texts are left to the view.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Builds the lucky wheel's screen: the painted wheel with its pointer on top, the spin button with its price, and the prize line.</summary>
public static class LuckyWheelBuilder
{
    public const string Title = "Lucky Wheel";
    public const float WheelSize = 760f;
    private static readonly Vector2 WheelCentre = new(-200, -40);

    public static LuckyWheelView Build(SceneObject canvas, WheelSpin wheel)
    {
        var frame = BonusViewParts.Frame(canvas, "LuckyWheelPanel", Title);
        var panel = frame.Panel;
        var view = frame.Attach(new LuckyWheelView { Logic = wheel, Wheel = wheel });
        view.WheelPicture = UiFactory.Centred(panel, "Wheel", WheelCentre, new Vector2(WheelSize, WheelSize), "LuckyWheel");
        UiFactory.Centred(panel, "Hub", WheelCentre, new Vector2(120, 120), "WheelHub");
        // Centred 20 inside the rim: with the wheel at (-200, -40) and a radius of 380 it lands at
        // (-200, 320). It is a sibling of the wheel picture, so it stays put while the view turns
        // that picture.
        UiFactory.Centred(panel, "Pointer", WheelCentre + new Vector2(0, WheelSize / 2 - 20), new Vector2(90, 117), "WheelPointer");
        view.Balance = BonusViewParts.FrameBalance(panel);
        view.Coins = BonusViewParts.CoinFlight(frame);
        Controls(panel, view);
        view.TickAudio = BonusViewParts.Sound(frame.Root, "WheelTick", name: "TickAudio");
        view.WinAudio = BonusViewParts.Sound(frame.Root, "PrizeFanfare", name: "WinAudio");
        return view;
    }

    private static void Controls(SceneObject panel, LuckyWheelView view)
    {
        const float x = 560f;
        var spin = UiFactory.PillButton(panel, "SpinButton", "Button_Green", new Vector2(x, -60), new Vector2(380, 160), "SPIN", 70);
        view.SpinButton = spin.GetComponent<Button>();
        // Goes through Press rather than Send, because Press also raises the notice when the coins
        // don't suffice.
        view.SpinButton!.Clicked += () => view.Press(WheelIntent.Spin);
        view.CostText = BonusViewParts.PriceBox(panel, new Vector2(x, 90), 400, 48);
        view.FreeSpinsText = BonusViewParts.Text(panel, "FreeSpinsText", 36, new Vector2(x, 180), new Vector2(420, 60), UiFactory.Cream);
        view.WinText = BonusViewParts.Text(panel, "WinText", 64, new Vector2(x, -260), new Vector2(620, 160), UiFactory.Gold);
    }
}
