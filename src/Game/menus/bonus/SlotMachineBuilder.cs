/*
 * Lays out the slot machine's screen and returns the view that plays it. Build attaches a
 * SlotMachineView holding the controller as both Logic and Machine, then hands it the reels,
 * bulbs, texts and sounds as they are made. Cabinet, Bulbs and Controls each build one area, and
 * the button clicks lead back into the view. No game state is kept here.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Builds the slot machine's screen: three reels in a dark cabinet with a pay line, the pull and auto buttons, the price and the win line.</summary>
public static class SlotMachineBuilder
{
    public const string Title = "Slot Machine";
    private const float ReelGap = 300f;
    private static readonly Vector2 CabinetCentre = new(-170, 10);

    public static SlotMachineView Build(SceneObject canvas, SMController machine)
    {
        var frame = BonusViewParts.Frame(canvas, "SlotMachine", Title);
        var panel = frame.Panel;
        var view = frame.Attach(new SlotMachineView { Logic = machine, Machine = machine });
        view.Reels = Cabinet(panel);
        view.Bulbs = Bulbs(panel);
        view.Balance = BonusViewParts.FrameBalance(panel);
        view.Coins = BonusViewParts.CoinFlight(frame);
        // The prize coins fly from the middle reel's window. The index needs the reels already
        // assigned, so Cabinet has to run before this.
        view.CoinSource = view.Reels[1].Window;
        view.PrizeText = BonusViewParts.Text(panel, "PrizeText", 56, new Vector2(CabinetCentre.X, -380), new Vector2(900, 150), UiFactory.Gold);
        Controls(panel, view);
        view.SpinAudio = BonusViewParts.Sound(frame.Root, "ReelSpin", name: "SpinAudio");
        // Looped because a spin's length varies with its schedule; the view's Stopped method ends
        // it when the reels rest.
        view.SpinAudio.Loop = true;
        view.StopAudio = BonusViewParts.Sound(frame.Root, "ReelStop", name: "StopAudio");
        view.WinAudio = BonusViewParts.Sound(frame.Root, "PrizeFanfare", name: "WinAudio");
        return view;
    }

    private static SlotReelView[] Cabinet(SceneObject panel)
    {
        var cabinet = UiFactory.Centred(panel, "Cabinet", CabinetCentre, new Vector2(1000, 560), "Panel_Dark");
        var reels = new SlotReelView[SMController.ReelCount];
        for (var i = 0; i < reels.Length; i++)
        {
            // Offsets from the cabinet's centre are -300, 0 and 300 for reels 0, 1 and 2. The i -
            // 1 centres a row of three, so another reel count would need another offset.
            var window = UiFactory.Centred(cabinet, "Reel" + i, new Vector2((i - 1) * ReelGap, 0), new Vector2(250, 480), "Reel_Strip");
            // A SlotReelView lays four symbols 170 apart, more than the 480 high window holds, so
            // the symbols entering and leaving must be cut at its edge.
            window.ClipChildren = true;
            reels[i] = new SlotReelView(window);
        }
        var line = UiFactory.Centred(cabinet, "PayLine", Vector2.Zero, new Vector2(940, 6), "Pixel");
        line.Color = Rgba.Hex("#FF3DB8");
        // Half transparent, so the symbols it crosses can still be read.
        line.Alpha = 0.5f;
        line.SortOrder = 2;
        return reels;
    }

    private static SceneObject[] Bulbs(SceneObject panel)
    {
        const int count = 13;
        var bulbs = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            // Counts from the middle bulb: i = 0 gives -170 - 6 * 76 = -626, i = 6 gives -170 and
            // i = 12 gives 286, all within the cabinet's width of -670 to 330.
            var x = CabinetCentre.X + (i - (count - 1) / 2f) * 76f;
            var bulb = UiFactory.Centred(panel, "Bulb" + i, new Vector2(x, CabinetCentre.Y + 305), new Vector2(84, 84), "Glow");
            UiFactory.Centred(bulb, "Core", Vector2.Zero, new Vector2(26, 26), "Spark");
            bulb.Color = i % 2 == 0 ? Rgba.Hex("#FFD75E") : Rgba.Hex("#FF3DB8");
            bulbs[i] = bulb;
        }
        return bulbs;
    }

    private static void Controls(SceneObject panel, SlotMachineView view)
    {
        const float x = 600f;
        var pull = UiFactory.PillButton(panel, "PullButton", "Button_Green", new Vector2(x, 60), new Vector2(380, 160), "SPIN", 70);
        view.PullButton = pull.GetComponent<Button>();
        view.PullButton!.Clicked += () => view.Press(SMIntent.Pull);
        view.CostText = BonusViewParts.PriceBox(panel, new Vector2(x, 210), 340, 52);
        view.FreeSpinsText = BonusViewParts.Text(panel, "FreeSpinsText", 36, new Vector2(x, 300), new Vector2(420, 60), UiFactory.Cream);
        var auto = UiFactory.PillButton(panel, "AutoButton", "Button_Cyan", new Vector2(x, -110), new Vector2(340, 110), "Auto: off", 44);
        view.AutoButton = auto.GetComponent<Button>();
        view.AutoButton!.Clicked += () => view.Press(SMIntent.ToggleAutoSpin);
        var table = UiFactory.PillButton(panel, "PayTableButton", "Button_Gold", new Vector2(x, -250), new Vector2(340, 110), "Pay Table", 44);
        // Reads ShowPayTable at the click, not now, so the action may be set after Build; with
        // none set the click does nothing.
        table.GetComponent<Button>()!.Clicked += () => view.ShowPayTable?.Invoke();
    }
}
