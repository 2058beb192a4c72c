namespace Ferrok.Solitaire.ContentGen;

/// <summary>The quest file's one member.</summary>
public sealed record QuestFile(List<QuestRow> Quests);
