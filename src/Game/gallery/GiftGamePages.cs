/*
 * Puts the card pick and the door pick into one chosen moment per page so the gallery can picture
 * it. A page's action opens the game through the menu, takes the freshly built view, sends Play
 * where the page needs it, then drives the view with picks, intents or a jump in the logic's time.
 * Pages that stop in mid-game also start a coroutine on the view, which waits a little longer than
 * the page is shown and then carries the game on.
 */
using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The gallery's pages of the two bonus games. A game left where it cannot be closed (cards still
/// to pick, doors still opening) is brought to its summary once its picture is taken, so the
/// gallery can close it as a player would.
/// </summary>
public static class GiftGamePages
{
    public static IEnumerable<DialogGalleryPage> Menu() => new DialogGalleryPage[]
    {
        new("Card pick, intro", false, app => app.Menu!.ShowMiniGame()),
        new("Card pick, picking", false, app =>
        {
            var view = CardPick(app);
            Land(view);
            // Coin cards leave the end card unpicked, so the game is still open for the picture;
            // ToSummaryLater picks it afterwards.
            foreach (var i in CoinCards(view).Take(3)) view.Check(view.Cards[i]);
            view.StartCoroutine(ToSummaryLater(view));
        }),
        new("Card pick, summary", false, app =>
        {
            var view = CardPick(app);
            Land(view);
            foreach (var i in CoinCards(view).Take(2)) view.Check(view.Cards[i]);
            PickEndCard(view);
            // Set after the end card is picked: the delay plus the full count-up time, so the page
            // shows the finished sum, not one still counting.
            view.EndTime = CardPickView.CountUpDelay + CardPickView.CountUpSeconds;
        }),
        new("Door pick, intro", false, app => DoorPick(app, play: false)),
        new("Door pick, doors", false, app =>
        {
            var view = DoorPick(app, play: true);
            view.StartCoroutine(OpenDoorLater(view));
        }),
        new("Door pick, opened", false, app =>
        {
            var view = DoorPick(app, play: true);
            // The advance that follows stops half a second short of RevealDelay, so the picture
            // comes before the reveal.
            view.Send(MGGiftIntent.OpenDoor(1));
            ((MGGiftManager)view.Logic!).Advance(MGGiftManager.RevealDelay - 0.5);
        }),
        new("Door pick, summary", false, app =>
        {
            var view = DoorPick(app, play: true);
            view.Send(MGGiftIntent.OpenDoor(0));
            ((MGGiftManager)view.Logic!).Advance(MGGiftManager.CountUpDelay + 2.5);
        }),
    };

    private static CardPickView CardPick(SolitaireApp app)
    {
        app.Menu!.ShowMiniGame();
        var view = app.Menu.CardPickGame!.Built!;
        view.Send(MiniGameIntent.Play);
        return view;
    }

    private static DoorPickView DoorPick(SolitaireApp app, bool play)
    {
        // The probe is shared static state: it answers yes only while the menu opens the game,
        // then the previous one goes back.
        var probe = NetworkReachability.Probe;
        NetworkReachability.Probe = () => true;
        app.Menu!.ShowMGGiftGame();
        NetworkReachability.Probe = probe;
        var view = app.Menu.DoorPickGame!.Built!;
        if (play) view.Send(MGGiftIntent.Play);
        return view;
    }

    // The cards as they lie once the deal has landed.
    private static void Land(CardPickView view)
    {
        foreach (var card in view.Cards)
        {
            // Stopped before the position is set, as a deal tween still running would move the
            // card away again.
            view.Tweens.Stop(card.Object);
            card.Object.LocalPosition = card.LastPosition;
        }
    }

    /// <summary>
    /// Evaluated lazily, so each card's state is read as the caller reaches it; empty when the
    /// logic is not a MiniGameManager.
    /// </summary>
    private static IEnumerable<int> CoinCards(CardPickView view) =>
        Enumerable.Range(0, view.Cards.Length).Where(i => view.Logic is MiniGameManager m && !m.State.Cards[i].IsEnd);

    private static void PickEndCard(CardPickView view)
    {
        var logic = (MiniGameManager)view.Logic!;
        var end = Enumerable.Range(0, view.Cards.Length).First(i => logic.State.Cards[i].IsEnd);
        view.Check(view.Cards[end]);
    }

    private static IEnumerator OpenDoorLater(DoorPickView view)
    {
        // The extra 0.1 seconds lets the page's time run out before the door opens.
        yield return Wait.RealSeconds(DialogGallery.PageSeconds + 0.1f);
        view.Send(MGGiftIntent.OpenDoor(2));
        ((MGGiftManager)view.Logic!).Advance(MGGiftManager.SummaryDelay);
    }

    private static IEnumerator ToSummaryLater(CardPickView view)
    {
        yield return Wait.RealSeconds(DialogGallery.PageSeconds + 0.1f);
        PickEndCard(view);
        view.EndTime = CardPickView.SummaryDelay;
    }
}
