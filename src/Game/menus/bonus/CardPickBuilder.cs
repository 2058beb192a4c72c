/*
 * Assembles the card-pick screen: Build creates the parts, hands them to a CardPickView, and lets
 * BuildIntro and BuildSummary add their panels to it before the view is attached to the root. The
 * buttons only send intents through the view. Card values and the congratulation start empty and
 * are filled in when the view draws a state. Cards are matched to layout slots and to the logic's
 * cards by index alone.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Builds the card-pick game's view (inactive) over the menu's canvas.</summary>
public static class CardPickBuilder
{
    /// <summary>
    /// The state's CardBackIndex picks from this list, clamped to its ends, so moving an entry
    /// changes which back an index shows.
    /// </summary>
    public static readonly string[] CardBacks = { "Back_Purple", "Back_Teal", "Back_Crimson" };

    public static CardPickView Build(SceneObject canvas, MiniGameManager logic)
    {
        var (root, background, body) = BonusViewParts.Screen(canvas, "CardPickGame");
        BonusViewParts.Title(body, CardPickTexts.Title);
        var coinTarget = BonusViewParts.ScreenBalance(body);
        UiFactory.Centred(body, "Cheer", new Vector2(-640, -80), new Vector2(620, 620), "Band_Guitarist_Cheer");
        var grid = UiFactory.Stretch(body, "Grid");
        // Card i lies in slot i, shows entry i of the state's cards and is picked by sending i, so
        // this order must be kept.
        var cards = Enumerable.Range(0, MiniGameManager.CardCount).Select(i => Card(grid, i)).ToArray();
        var view = new CardPickView
        {
            PanelBackgroundImage = body,
            HideCloseButton = true,
            EscapeClosesAtOnce = true,
            Logic = logic,
            Background = background,
            Grid = grid,
            Cards = cards,
            CardBacks = CardBacks,
            Backgrounds = BonusViewParts.Backgrounds,
            CoinTarget = coinTarget,
            PickAudio = BonusViewParts.Sound(root, "Bonus"),
            EndCardAudio = BonusViewParts.Sound(root, "ChainBreak"),
            CountAudio = BonusViewParts.Sound(root, "CoinCount"),
            Music = BonusViewParts.Sound(root, "BonusMusic", music: true),
        };
        BuildIntro(body, view);
        BuildSummary(body, view);
        root.AddComponent(view);
        // The view needs the finished card array first, so the link back from each card can only
        // be set here.
        foreach (var card in cards) card.Manager = view;
        return view;
    }

    private static CardBehaviour Card(SceneObject grid, int index)
    {
        var obj = UiFactory.Centred(grid, "Card" + index, new Vector2(CardPickLayout.Slot(index).X, CardPickLayout.Slot(index).Y), CardPickLayout.CardSize, CardBacks[0]);
        // CardPickView finds this caption by the name "Value" when it deals, so the name must stay
        // the same in both places.
        var value = BonusViewParts.Caption(obj, "Value", "", 40, new Vector2(0, -76), new Vector2(130, 50), UiFactory.Gold);
        // Turned with its card: it faces the player only when the card shows its face.
        value.LocalEuler = new Vector3(0, 180, 0);
        var card = obj.AddComponent(new CardBehaviour());
        obj.SetActive(false);
        return card;
    }

    private static void BuildIntro(SceneObject body, CardPickView view)
    {
        var (panel, _) = BonusViewParts.Panel(body, "Intro", new Vector2(1000, 620), "Bonus Round");
        var text = UiFactory.TextBlock(panel, "Congrats", "", 46, new Vector2(0, 70), new Vector2(860, 260));
        text.Color = UiFactory.Cream;
        var play = UiFactory.Button(panel, "PlayButton", "Button_Green", new Vector2(-200, -190), new Vector2(340, 120), "Play", 52);
        var skip = UiFactory.Button(panel, "SkipButton", "Button_Red", new Vector2(200, -190), new Vector2(340, 120), "Skip", 52);
        // The click hides nothing itself; the intro goes away when the view draws the Picking
        // phase.
        play.Clicked += () => view.Send(MiniGameIntent.Play);
        skip.Clicked += () => view.Send(MiniGameIntent.Skip);
        view.Intro = panel;
        view.IntroText = text;
    }

    private static void BuildSummary(SceneObject body, CardPickView view)
    {
        var look = new SummaryLook("CoinStack", -230, "CoinStack", "0", 110, 460);
        // The icon is dropped because the view never changes its picture, while the reward text is
        // kept for the count.
        var (panel, _, reward) = BonusViewParts.SummaryPanel(body, view, CardPickTexts.SummaryTitle, look);
        view.Summary = panel;
        view.RewardText = reward;
    }
}
