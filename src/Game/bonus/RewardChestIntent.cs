namespace Ferrok.Solitaire;

/// <summary>The chest dialog's one request: collect the prizes (its close button).</summary>
public enum RewardChestIntent
{
    Collect,
}
