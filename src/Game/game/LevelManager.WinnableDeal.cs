using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

public sealed partial class LevelManager
{
    /// <summary>With "Winnable deals only", how many times a deal may be dealt again before the last one is kept.</summary>
    public const int MostRedeals = 20;

    /// <summary>Positions the solver may look at per deal: a few tens of milliseconds at most.</summary>
    internal const int DealNodeBudget = 100_000;

    /// <summary>Times the last start dealt again.</summary>
    internal int _redeals;

    /// <summary>
    /// With "Winnable deals only", a deal the solver does not show winnable (unwinnable, or undecided
    /// within its budget) is taken back and dealt again from a new seed drawn from the random source, at
    /// most <see cref="MostRedeals"/> times. Without it the deal stands and nothing is drawn.
    /// </summary>
    private void DealAgainWhileNotWinnable(GameModel dealer, LevelInfo levelInfo, bool hasBonusCard)
    {
        _redeals = 0;
        if (!GameManager.Settings.WinnableDealsOnly) return;
        for (; _redeals < MostRedeals && !IsDealWinnable(); _redeals++)
        {
            TakeBackDeal();
            LayOutDeal(dealer.DealAgain(GameModel.NewDealSeed(Random)), levelInfo, hasBonusCard);
        }
    }

    private bool IsDealWinnable() => DealSolver.Solve(SolverDealAdapter.FromModel(_board!.Model), DealNodeBudget).IsWinnable;

    /// <summary>The cards of the deal leave before anything is drawn; the player's stock is dealt after.</summary>
    private void TakeBackDeal()
    {
        RemoveCardObjects();
    }
}
