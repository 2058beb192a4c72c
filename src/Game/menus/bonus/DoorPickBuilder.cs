/*
 * Assembles the door-pick screen: Build creates the view with its sounds and targets, then
 * BuildDoors, BuildIntro and BuildSummary each create a part and store it in the view before the
 * view is attached to the root. Clicks only send intents; what is shown changes when the view
 * draws the resulting state. Doors and gifts are parallel arrays, and their index is also the door
 * number that is sent to the logic.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Builds the door-pick gift game's view (inactive) over the menu's canvas.</summary>
public static class DoorPickBuilder
{
    public static readonly Vector2 DoorSize = new(360, 560);
    /// <summary>
    /// Measured from centre to centre: the doors stand at x -470, 0 and 470, which leaves 110
    /// between doors 360 wide.
    /// </summary>
    public const float DoorSpacing = 470;

    public static DoorPickView Build(SceneObject canvas, MGGiftManager logic)
    {
        var (root, _, body) = BonusViewParts.Screen(canvas, "DoorPickGame");
        BonusViewParts.Title(body, DoorPickTexts.Title);
        var coinTarget = BonusViewParts.ScreenBalance(body);
        var doorsView = UiFactory.Stretch(body, "Doors");
        var view = new DoorPickView
        {
            PanelBackgroundImage = body,
            HideCloseButton = true,
            EscapeClosesAtOnce = true,
            Logic = logic,
            DoorsView = doorsView,
            CoinTarget = coinTarget,
            CreakAudio = BonusViewParts.Sound(root, "DoorCreak"),
            FanfareAudio = BonusViewParts.Sound(root, "PrizeFanfare"),
            SmallPrizeAudio = BonusViewParts.Sound(root, "Bonus"),
            CountAudio = BonusViewParts.Sound(root, "CoinCount"),
            Music = BonusViewParts.Sound(root, "BonusMusic", music: true),
        };
        BuildDoors(doorsView, view);
        BuildIntro(body, view);
        BuildSummary(body, view);
        root.AddComponent(view);
        return view;
    }

    private static void BuildDoors(SceneObject doorsView, DoorPickView view)
    {
        // Both arrays must stay the same length and order, since the view uses one index for a
        // door and the gift behind it.
        var doors = new SceneObject[3];
        var gifts = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            // Door and gift share this place and size, so the gift appears exactly where its door
            // swings away.
            var position = new Vector2((i - 1) * DoorSpacing, -60);
            var gift = UiFactory.Centred(doorsView, "Gift" + i, position, DoorSize, "GiftDoorway");
            // The view looks up "Icon" and "Amount" by name to fill in each gift, so these names
            // must match the ones in DrawGift.
            UiFactory.Centred(gift, "Icon", new Vector2(0, 40), new Vector2(220, 220), "CoinBag");
            BonusViewParts.Caption(gift, "Amount", "", 46, new Vector2(0, -130), new Vector2(320, 80), UiFactory.Gold);
            gift.SetActive(false);
            // This picture only lasts until the intro is shown, when the view repaints each door
            // from the state's CharacterStartIndex.
            var door = UiFactory.Button(doorsView, "Door" + i, DoorPickTexts.DoorPicture(i), position, DoorSize);
            // The handler needs its own copy: a for loop has a single i, which would be 3 for all
            // the doors by the time one is clicked.
            var index = i;
            door.Clicked += () => view.Send(MGGiftIntent.OpenDoor(index));
            doors[i] = door.Object;
            gifts[i] = gift;
        }
        var hint = UiFactory.Label(doorsView, "PickADoor", DoorPickTexts.PickText, 64, new Vector2(0, -420), new Vector2(800, 100));
        hint.Color = UiFactory.Gold;
        hint.Outline = UiFactory.Ink;
        view.Doors = doors;
        view.Gifts = gifts;
        view.PickHint = hint;
        // Hidden until the Doors phase, so no door can be clicked behind the intro.
        doorsView.SetActive(false);
    }

    private static void BuildIntro(SceneObject body, DoorPickView view)
    {
        var (panel, _) = BonusViewParts.Panel(body, "Intro", new Vector2(1100, 640), "Bonus Round");
        var text = UiFactory.TextBlock(panel, "IntroText", DoorPickTexts.IntroText, 44, new Vector2(0, 90), new Vector2(960, 240));
        text.Color = UiFactory.Cream;
        var play = UiFactory.Button(panel, "PlayButton", "Button_Green", new Vector2(-330, -190), new Vector2(300, 120), "Play", 50);
        var video = UiFactory.Button(panel, "VideoButton", "Button_Gold", new Vector2(0, -190), new Vector2(300, 120), "Watch Video", 40);
        var skip = UiFactory.Button(panel, "SkipButton", "Button_Red", new Vector2(330, -190), new Vector2(300, 120), "Skip", 50);
        play.Clicked += () => view.Send(MGGiftIntent.Play);
        video.Clicked += () => view.Send(MGGiftIntent.PlayVideo);
        skip.Clicked += () => view.Send(MGGiftIntent.Skip);
        view.Intro = panel;
        // Kept as a Button of its own because the view hides it while a video is awaited and shows
        // it again if the video fails.
        view.VideoButton = video;
    }

    private static void BuildSummary(SceneObject body, DoorPickView view)
    {
        var look = new SummaryLook("GiftIcon", -250, "CoinBag", "", 96, 520);
        // Unlike the card game, the icon is kept, because its picture depends on the gift that was
        // won.
        var (panel, icon, reward) = BonusViewParts.SummaryPanel(body, view, DoorPickTexts.SummaryTitle, look);
        view.Summary = panel;
        view.SummaryIcon = icon;
        view.RewardText = reward;
    }
}
