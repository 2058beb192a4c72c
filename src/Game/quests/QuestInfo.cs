namespace Ferrok.Solitaire;

/// <summary>The packaged quest file: every quest the panel may draw from.</summary>
public sealed class QuestInfo
{
    public List<Quest>? Quests { get; set; }
}
