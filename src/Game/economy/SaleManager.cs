using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Decides when a sale exists and is offered, and makes new sales. The sale itself lives in the
/// game-wide record (<see cref="GameInfo.SaleEvent"/>), so it survives restarts; this object lives
/// for the whole run. A sale's packs are always drawn from the lists of its own kind.
/// </summary>
public sealed class SaleManager
{
    public static readonly TimeSpan SaleDuration = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan ShownAgainAfter = TimeSpan.FromMinutes(5);

    private static readonly SaleInfo[] CoinFirst =
    {
        Pack(30000, 15000, Purchaser.kProductIDSaleCoin1), Pack(45000, 15000, Purchaser.kProductIDSaleCoin2),
        Pack(60000, 31500, Purchaser.kProductIDSaleCoin3), Pack(90000, 31500, Purchaser.kProductIDSaleCoin4),
    };

    private static readonly SaleInfo[] CoinSecond =
    {
        Pack(150000, 74250, Purchaser.kProductIDSaleCoin5), Pack(200000, 74250, Purchaser.kProductIDSaleCoin6),
        Pack(280000, 140625, Purchaser.kProductIDSaleCoin7), Pack(400000, 140625, Purchaser.kProductIDSaleCoin8),
    };

    private static readonly SaleInfo[] WildFirst =
    {
        Pack(2, 1, Purchaser.kProductIDSaleWild1), Pack(3, 1, Purchaser.kProductIDSaleWild2),
        Pack(4, 2, Purchaser.kProductIDSaleWild3), Pack(5, 2, Purchaser.kProductIDSaleWild4),
    };

    private static readonly SaleInfo[] WildSecond =
    {
        Pack(12, 6, Purchaser.kProductIDSaleWild5), Pack(15, 6, Purchaser.kProductIDSaleWild6),
        Pack(25, 13, Purchaser.kProductIDSaleWild7), Pack(30, 13, Purchaser.kProductIDSaleWild8),
    };

    private readonly IRandom? _random;
    private SaleInfo[] _firstList = Array.Empty<SaleInfo>();
    private SaleInfo[] _secondList = Array.Empty<SaleInfo>();

    /// <param name="random">The draws; the game's own random source when not given.</param>
    public SaleManager(IRandom? random = null) => _random = random;

    /// <summary>The one sale manager of the run.</summary>
    public static SaleManager Instance { get; set; } = new();

    /// <summary>How many coin-sale background pictures there are (set when the game is built).</summary>
    public int CoinSaleBackgroundCount { get; set; } = 1;

    public IReadOnlyList<SaleInfo> FirstList => _firstList;
    public IReadOnlyList<SaleInfo> SecondList => _secondList;

    private static DateTime Now => GameManager.LocalNow;

    private IRandom Random => _random ?? GameManager.Random;

    /// <summary>Whether the sale panel is offered now, making or restarting the sale as needed.</summary>
    public bool ShowSale()
    {
        var game = GameManager.Game;
        var now = Now;
        if (now.DayOfWeek is DayOfWeek.Tuesday or DayOfWeek.Thursday)
        {
            game.SaleEvent = null;
            return false;
        }
        if (game.SaleEvent == null)
        {
            CreateSale();
            return true;
        }
        var elapsed = now - game.LastSaleEventShown;
        var interval = TimeSpan.FromHours(GameManager.GetSaleIntervalTimeInHrs());
        var sameWeekday = game.LastSaleEventDate.DayOfWeek == now.DayOfWeek;
        if (sameWeekday && elapsed > interval)
        {
            game.SaleEvent.SaleEndTime = now + SaleDuration;
            game.LastSaleEventShown = now;
            return true;
        }
        if (!sameWeekday)
        {
            CreateSale();
            return true;
        }
        if (!game.SaleEvent.IsInSalePeriodAt(now) || elapsed <= ShownAgainAfter) return false;
        game.LastSaleEventShown = now;
        return true;
    }

    public void CreateSale()
    {
        var now = Now;
        var isWildCardSale = Random.Range(0, 4) == 0;
        if (isWildCardSale) CreateWildCardSaleItems();
        else CreateCoinSaleItems();
        GameManager.Game.SaleEvent = new SaleEventInfo
        {
            SaleEndTime = now + SaleDuration,
            Sale1 = GetRandomSale1(),
            Sale2 = GetRandomSale2(),
            IsWildCardSale = isWildCardSale,
            SaleBackgroundIndex = GetCoinSaleBackground(),
        };
        GameManager.Game.LastSaleEventDate = now;
        GameManager.Game.LastSaleEventShown = now;
    }

    public void CreateCoinSaleItems() => UseLists(CoinFirst, CoinSecond);

    public void CreateWildCardSaleItems() => UseLists(WildFirst, WildSecond);

    public SaleInfo GetRandomSale1() => Copy(_firstList[Random.Range(0, _firstList.Length)]);

    public SaleInfo GetRandomSale2() => Copy(_secondList[Random.Range(0, _secondList.Length)]);

    public int GetCoinSaleBackground() => Random.Range(0, CoinSaleBackgroundCount);

    private void UseLists(SaleInfo[] first, SaleInfo[] second)
    {
        _firstList = first;
        _secondList = second;
    }

    private static SaleInfo Pack(int amount, int previous, string productId) =>
        new() { CoinAmount = amount, CoinPrevAmount = previous, ProductId = productId };

    // The saved sale gets a record of its own, so a change to it never reaches the lists.
    private static SaleInfo Copy(SaleInfo pack) => Pack(pack.CoinAmount, pack.CoinPrevAmount, pack.ProductId!);
}
