namespace Ferrok.Solitaire;

/// <summary>
/// Which band member greets the player on the summary. The choice follows the result, so a player
/// learns to read it: the guitarist plays a solo for an encore, the singer cheers a win, the drummer
/// owns up to an overloaded amp and the bassist hands a heart over after any other loss.
/// </summary>
public static class SummaryBand
{
    public static IReadOnlyDictionary<LevelResult, string> Pictures { get; } = new Dictionary<LevelResult, string>
    {
        [LevelResult.Encore] = BandStage.Cheering(BandStage.Guitarist),
        [LevelResult.Won] = BandStage.Cheering(BandStage.Singer),
        [LevelResult.AmpOverload] = BandStage.Consoling(BandStage.Drummer),
        [LevelResult.Lost] = BandStage.Consoling(BandStage.Bassist),
    };

    public static LevelResult ResultOf(bool won, bool everyGoal, LossReason loss) =>
        won ? everyGoal ? LevelResult.Encore : LevelResult.Won
            : loss == LossReason.AmpOverload ? LevelResult.AmpOverload : LevelResult.Lost;
}
