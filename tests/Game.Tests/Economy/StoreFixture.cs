using System.Globalization;
using Ferrok.Engine;
using Ferrok.Game.Tests.State;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Economy;

/// <summary>
/// The desktop store and a purchaser over one data folder. <see cref="Restart"/> is a new run of
/// the game on the same folder: the profile is read back from disk and a new store is built, as
/// after the process was killed.
/// </summary>
public sealed class StoreFixture : IDisposable
{
    public StoreFixture(StoreContent? content = null, SaveWriter? saves = null)
    {
        Manager = new GameManagerFixture(saves: saves);
        Content = content ?? StoreContentFile.Load(Resources.NextToProgram());
        Restart();
    }

    public GameManagerFixture Manager { get; }
    public StoreContent Content { get; }
    public HeldCheckout Checkout { get; private set; } = null!;
    public DesktopStore Store { get; private set; } = null!;
    public Purchaser Purchaser { get; private set; } = null!;
    public List<string> RewardTexts { get; } = new();
    public PlayerInfo Player => GameManager.Player;
    public string LedgerPath => Manager.Folder.File(StoreLedger.FileName);

    public void Restart()
    {
        Purchaser.ResetProcessState();
        GameManager.LoadPlayerInfo();
        GameManager.LoadGameInfo();
        Checkout = new HeldCheckout();
        Store = new DesktopStore(Content, Manager.Folder.Path, Manager.Clock, Checkout, CultureInfo.GetCultureInfo("en-US"));
        Purchaser.Facility = Store;
        Purchaser = new Purchaser();
        Purchaser.RewardTextShown += RewardTexts.Add;
        Purchaser.InitializePurchasing();
        Store.DeliverPending();
    }

    /// <summary>A purchase from the store panel answered at the checkout, then the frame's drain.</summary>
    public void Buy(string productId, CheckoutOutcome outcome = CheckoutOutcome.Buy)
    {
        Purchaser.BuyConsumable(productId);
        Checkout.Answer(outcome);
        Store.DeliverPending();
    }

    /// <summary>Paid at the checkout, but the game never hears of it: the process dies first.</summary>
    public void PayAndDie(string productId)
    {
        Purchaser.BuyConsumable(productId);
        Assert.True(Checkout.Answer(CheckoutOutcome.Buy));
    }

    public void Dispose()
    {
        Purchaser.ResetProcessState();
        Manager.Dispose();
    }
}
