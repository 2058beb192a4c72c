using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The door-pick gift game, offered every 25 games while the device is online: three doors hide a big
/// coin prize (2500 to 4995), a small one (1250 to 2495) and a free game, in one of six orders. The
/// player opens one door (directly or after a rewarded video), its gift is paid and saved at once, the
/// other doors open and the summary shows what that door gave. Closing is refused while the doors open.
/// </summary>
public sealed class MGGiftManager : IScreenLogic<MGGiftState, MGGiftIntent>
{
    public const int _maxAmount = 5000;
    public const int BigPrizeLowest = 2500;
    public const int SmallPrizeLowest = 1250;
    public const double RevealDelay = 2.0;
    public const double SummaryDelay = RevealDelay + 3.5;
    public const double CountUpDelay = SummaryDelay + 1.0;
    public const string FreeGameText = "Free Game";

    private readonly IRandom _random;
    private readonly Func<bool> _isOnline;

    public MGGiftManager(IRandom random, Func<bool>? isOnline = null)
    {
        _random = random;
        _isOnline = isOnline ?? (() => NetworkReachability.IsReachable);
        State = Empty(MGGiftPhase.Closed);
    }

    public MGGiftState State { get; private set; }

    /// <summary>
    /// Whether the gift game follows the game just left (one that did not earn the card-pick game):
    /// 25 games since it was last offered and a network connection. Offering it starts the count again.
    /// </summary>
    public static bool ShowBonusRound() => GameManager.ShowBonusRound();

    /// <summary>A new showing; offline it closes at once and places nothing.</summary>
    public MGGiftState Open()
    {
        if (!_isOnline()) return State = Empty(MGGiftPhase.Closed);
        var big = _random.Range(0, 3);
        var smallNext = _random.Range(0, 2) == 1;
        var doors = new GiftDoor[3];
        for (var i = 0; i < doors.Length; i++)
        {
            if (i == big) doors[i] = new GiftDoor(GiftPrizeKind.BigMoney, Fives(_random.Range(BigPrizeLowest, _maxAmount)), false);
            else if (smallNext) (doors[i], smallNext) = (new GiftDoor(GiftPrizeKind.SmallMoney, Fives(_random.Range(SmallPrizeLowest + i, BigPrizeLowest)), false), false);
            else (doors[i], smallNext) = (new GiftDoor(GiftPrizeKind.FreeGame, 0, false), true);
        }
        return State = Empty(MGGiftPhase.Intro) with { Doors = doors };
    }

    public MGGiftState Handle(MGGiftIntent intent)
    {
        State = (State.Phase, intent.Action) switch
        {
            (MGGiftPhase.Intro, MGGiftAction.Play) => State with { Phase = MGGiftPhase.Doors },
            (MGGiftPhase.Intro, MGGiftAction.PlayVideo) => State with { Phase = MGGiftPhase.WaitingForVideo },
            (MGGiftPhase.WaitingForVideo, MGGiftAction.VideoRewarded) => State with { Phase = MGGiftPhase.Doors },
            (MGGiftPhase.WaitingForVideo, MGGiftAction.VideoFailed) => State with { Phase = MGGiftPhase.Intro },
            (MGGiftPhase.Intro or MGGiftPhase.WaitingForVideo, MGGiftAction.Skip) => Skip(),
            (MGGiftPhase.Doors, MGGiftAction.OpenDoor) => ShowPrize(intent.Door),
            (MGGiftPhase.Opened, MGGiftAction.Close) when State.SummaryShown => State with { Phase = MGGiftPhase.Closed },
            _ => State,
        };
        return State;
    }

    /// <summary>The reveal's timing after a door opens: gifts at 2 s, the other doors at 2.5 s and 3 s, the summary at 5.5 s, its count from 6.5 s.</summary>
    public MGGiftState Advance(double seconds)
    {
        if (State.Phase != MGGiftPhase.Opened) return State;
        var time = State.Time + seconds;
        var revealed = time >= RevealDelay + 1.0 ? 2 : time >= RevealDelay + 0.5 ? 1 : 0;
        return State = State with { Time = time, DoorsRevealed = revealed, SummaryShown = time >= SummaryDelay, RewardText = SummaryText(time) };
    }

    /// <summary>The other doors in the order they open: left to right.</summary>
    public IReadOnlyList<int> OtherDoors() => Enumerable.Range(0, 3).Where(i => i != State.OpenedDoor).ToArray();

    /// <summary>The door pictures of the world: three per world for the second and third, else the first three.</summary>
    public static int CharacterStartIndex(int currentLevel) => (currentLevel / MiniGameManager.LevelsPerWorld) switch
    {
        1 => 3,
        2 => 6,
        _ => 0,
    };

    private MGGiftState ShowPrize(int index)
    {
        if (index < 0 || index >= State.Doors.Count) return State;
        var door = State.Doors[index];
        if (door.IsCoins) BonusGrant.Coins(door.Amount);
        else BonusGrant.Item(BonusItem.FreeGames, 1);
        var doors = State.Doors.Select((d, i) => i == index ? d with { Opened = true } : d).ToArray();
        return State with
        {
            Phase = MGGiftPhase.Opened,
            Doors = doors,
            OpenedDoor = index,
            Time = 0,
            LevelScore = door.IsCoins ? door.Amount : 0,
            RewardText = door.IsCoins ? "" : FreeGameText,
        };
    }

    // The summary follows the opened door: "Free Game" for the free game, else the coins counting up.
    private string SummaryText(double time)
    {
        if (State.OpenedDoor < 0) return "";
        if (!State.Doors[State.OpenedDoor].IsCoins) return FreeGameText;
        if (time < CountUpDelay) return "";
        return AmountText.Of(CountUp(State.LevelScore, time - CountUpDelay));
    }

    /// <summary>The summary's count: from 0 to the total over 2 s, then the total.</summary>
    public static int CountUp(int total, double seconds, double duration = 2.0) =>
        (int)(total * Math.Clamp(seconds / duration, 0, 1));

    private MGGiftState Skip()
    {
        GameManager.AnalyticsLogEvent("SkipBonusRound");
        return State with { Phase = MGGiftPhase.Closed };
    }

    private static int Fives(int amount) => amount - amount % 5;

    private static MGGiftState Empty(MGGiftPhase phase) =>
        new(phase, Array.Empty<GiftDoor>(), -1, 0, 0, false, "", 0, CharacterStartIndex(GameManager.Player?.CurrentLevel ?? 0));
}
