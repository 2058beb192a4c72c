/*
 * Assembles the chest-opening dialog once, as scene objects, and wires it to its rules. Build lays
 * out the frame, chest, badge, button and prize slots, hands them to one RewardChestView together
 * with a new RewardChestDialog, and then connects the clicks. Nothing is animated here: prize
 * slots and sparkles start inactive, and the view switches them on as the state it draws advances.
 * The picture names are shared with the view and with the chest on the map, so a changed name
 * shows in all of them.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The look of the chest's opening dialog (its rules: <see cref="RewardChestDialog"/>).</summary>
public static class RewardChestBuilder
{
    public const string Title = "Reward Chest";
    public const string ClosedPicture = "ChestClosed";
    public const string OpenPicture = "ChestOpen";
    /// <summary>
    /// Has the same text as OpenPicture but is used as a sound name, so the two can change
    /// separately.
    /// </summary>
    public const string OpenClip = "ChestOpen";
    public const string MoneyClip = "CoinCount";
    public const string CollectText = "Collect";
    public static readonly Vector2 PanelSize = new(1100, 820);
    private static readonly Vector2 ChestAt = new(0, 60);
    /// <summary>
    /// Indexed by prize, left then right. The view reads TargetPositions[index] for each prize it
    /// shows, so there must be an entry for each of RewardChestDialog._numberOfPrizes. Every built
    /// view receives this same array, so writing to one view's positions would move them all.
    /// </summary>
    private static readonly Vector3[] Targets = { new(-330, 60, 0), new(330, 60, 0) };

    /// <summary>Builds the chest dialog (inactive) under <paramref name="canvas"/>.</summary>
    public static RewardChestView Build(SceneObject canvas, IRandom random, IClock clock)
    {
        var frame = DialogFrame.Build(canvas, "RewardChestPanel", PanelSize, Title);
        var panel = frame.Panel;
        var sparkles = UiFactory.Centred(panel, "Sparkles", ChestAt, new Vector2(520, 520), "Star");
        sparkles.Alpha = 0.35f;
        sparkles.AddComponent(new RoateContinuously { rotationsPerMinute = 12, IsClockwise = true });
        sparkles.SetActive(false);
        var chest = UiFactory.Centred(panel, "ChestImage", ChestAt, new Vector2(360, 360), ClosedPicture);
        var badge = UiFactory.Centred(panel, "RewardCountBadge", ChestAt + new Vector2(150, 140), new Vector2(96, 96), "ButtonRound_Gold");
        var count = BonusViewParts.Caption(badge, "RewardCountText", "", 52, Vector2.Zero, new Vector2(90, 80), UiFactory.Cream);
        var collect = UiFactory.PillButton(panel, "CollectButton", "Button_Green", new Vector2(0, -300), new Vector2(440, 130), CollectText, 60);
        var items = Enumerable.Range(0, RewardChestDialog._numberOfPrizes).Select(i => PrizeItem(panel, i)).ToArray();
        var coinTarget = UiFactory.Rect(frame.Root, "CoinAnimationDestination", new Vector2(1, 1), new Vector2(-505, -70), new Vector2(10, 10));
        var view = frame.Root.AddComponent(new RewardChestView
        {
            PanelBackgroundImage = panel,
            CloseButton = frame.CloseButton.Object,
            ChestImage = chest,
            Sparkles = sparkles,
            RewardCountText = count,
            PrizeItems = items,
            TargetPositions = Targets,
            CollectButton = collect,
            CoinRewardAnimation = CoinFlight(chest, coinTarget, frame.Root),
            OpenChestAudioClip = BonusViewParts.Sound(frame.Root, OpenClip, name: "OpenChestAudio"),
            MoneyAudioClip = BonusViewParts.Sound(frame.Root, MoneyClip, name: "MoneyAudio"),
            Logic = new RewardChestDialog(random, clock),
        });
        // Hooked up after the view exists because both handlers send through it. The close button
        // collects as well, so pressing it goes through the rules like the collect button instead
        // of closing the dialog directly.
        collect.GetComponent<Button>()!.Clicked += () => view.Send(RewardChestIntent.Collect);
        frame.CloseButton.Clicked += () => view.Send(RewardChestIntent.Collect);
        return view;
    }

    /// <summary>The picture of a prize: coins, or the free item's icon.</summary>
    public static string PictureOf(ChestRewardTypes type) => type switch
    {
        ChestRewardTypes.Coins => "CoinStack",
        ChestRewardTypes.FreeSlotsSpin => "Icon_Gift",
        ChestRewardTypes.FreeWheelSpin => "Icon_Spin",
        ChestRewardTypes.FreeGame => "Icon_FreeGame",
        _ => "Coin",
    };

    /// <summary>
    /// Makes an empty slot that RewardChestView.ShowPrize fills later. That method finds the
    /// children by the names "Picture" and "Amount" and does not check for null, so renaming either
    /// one breaks it. The zero position is only provisional, since ShowPrize starts the slot at the
    /// chest.
    /// </summary>
    private static SceneObject PrizeItem(SceneObject panel, int index)
    {
        var item = UiFactory.Centred(panel, "Prize" + index, Vector2.Zero, new Vector2(260, 300));
        UiFactory.Centred(item, "Glow", new Vector2(0, 30), new Vector2(250, 250), "Star").Alpha = 0.4f;
        UiFactory.Centred(item, "Picture", new Vector2(0, 30), new Vector2(180, 180), "Coin");
        BonusViewParts.Caption(item, "Amount", "", 56, new Vector2(0, -110), new Vector2(260, 70), UiFactory.Cream);
        item.SetActive(false);
        return item;
    }

    /// <summary>
    /// Only configures the flight and attaches it to the chest; the view starts it through FromTo,
    /// and only when one of the prizes is coins.
    /// </summary>
    private static RewardAnimation CoinFlight(SceneObject from, SceneObject destination, SceneObject layer) =>
        from.AddComponent(new RewardAnimation
        {
            objectToSpawn = new SceneObject("CoinIcon") { Picture = "Coin", Size = new Vector2(70, 70) },
            destination = destination,
            objectToParentTo = layer,
            easeType = Ease.InOutQuad,
            scaleFactor = new Vector2(0.7f, 0.7f),
            amount = 10,
        });
}
