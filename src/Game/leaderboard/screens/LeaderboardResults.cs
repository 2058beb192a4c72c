using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The end-of-season dialog: the final place and the prize (paid when it opened); collect clears the season.</summary>
public sealed class LeaderboardResults : DialogPanelBase
{
    public SceneObject? RankText { get; set; }
    public SceneObject? PrizeText { get; set; }

    /// <summary>The leaderboard whose season is collected; the run's manager when not set.</summary>
    public LeaderboardManager? Manager { get; set; }

    public SeasonResult? Result { get; private set; }

    public void ShowResult(SeasonResult result)
    {
        Result = result;
        if (RankText != null) RankText.Text = result.Rank.ToString(CultureInfo.InvariantCulture) + SeasonResult.OrdinalSuffix(result.Rank);
        if (PrizeText != null) PrizeText.Text = AmountText.Of(result.Prize);
        Show();
    }

    /// <summary>The collect button (and the close button): the season's results are cleared once.</summary>
    public void Collect()
    {
        if (!IsShowing || IsClosing) return;
        LeaderboardScreens.Current(Manager)?.CollectSeasonResults();
        Close();
    }

    protected override void OnCloned(ReferenceMap map)
    {
        base.OnCloned(map);
        RankText = map.Get(RankText);
        PrizeText = map.Get(PrizeText);
    }
}
