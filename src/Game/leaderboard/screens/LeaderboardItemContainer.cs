using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>One line of the standings: place (a medal for the first three), name, points and prize.</summary>
public sealed class LeaderboardItemContainer : Component
{
    public static readonly Rgba[] MedalColors = { Rgba.Hex("#FFD75E"), Rgba.Hex("#D8E2F0"), Rgba.Hex("#E0955A") };

    public SceneObject? RankImage { get; set; }
    public SceneObject? RankText { get; set; }
    public SceneObject? NameText { get; set; }
    public SceneObject? ScoreText { get; set; }
    public SceneObject? PrizeText { get; set; }
    public SceneObject? PrizeCoin { get; set; }
    public SceneObject? Background { get; set; }
    public string PlayerBackground { get; set; } = "Panel";
    public string DefaultBackground { get; set; } = "Panel_Dark";

    public bool IsPlayer { get; private set; }

    /// <summary>The place of a player with no points: not yet placed.</summary>
    public const string NoPlace = "–";

    /// <summary>
    /// Writes one line; the name must already be fit for display. A player with no points has no
    /// place among the winners (however the list ranks ties at 0), no medal and no prize.
    /// </summary>
    public void SetItemInfo(int rank, string name, int score, int prize, bool isPlayer)
    {
        IsPlayer = isPlayer;
        var placed = score > 0;
        var medal = placed && rank is >= 1 and <= 3;
        if (RankImage != null)
        {
            RankImage.SetActive(medal);
            if (medal) RankImage.Color = MedalColors[rank - 1];
        }
        SetText(RankText, medal ? "" : placed ? rank.ToString(CultureInfo.InvariantCulture) : NoPlace);
        SetText(NameText, name);
        SetText(ScoreText, AmountText.Of(score));
        var paid = placed && prize > 0;
        SetText(PrizeText, paid ? AmountText.Of(prize) : "");
        PrizeCoin?.SetActive(paid);
        if (Background != null) Background.Picture = isPlayer ? PlayerBackground : DefaultBackground;
        if (NameText != null) NameText.Color = isPlayer ? UiFactory.Gold : UiFactory.Cream;
    }

    protected override void OnCloned(ReferenceMap map)
    {
        RankImage = map.Get(RankImage);
        RankText = map.Get(RankText);
        NameText = map.Get(NameText);
        ScoreText = map.Get(ScoreText);
        PrizeText = map.Get(PrizeText);
        PrizeCoin = map.Get(PrizeCoin);
        Background = map.Get(Background);
    }

    private static void SetText(SceneObject? target, string text)
    {
        if (target != null) target.Text = text;
    }
}
