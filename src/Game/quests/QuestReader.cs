using System.Globalization;

namespace Ferrok.Solitaire;

/// <summary>Reads the packaged quest list and writes each quest's description in the current language.</summary>
public static class QuestReader
{
    /// <summary>Only world 1 has quests, whatever world is asked for.</summary>
    public static QuestInfo ReadQuests(int worldNumber)
    {
        var info = ResourceHelper.ReadJson(ResourceHelper.GetWorldMapPath(1) + "Quest\\Quests", SaveJsonContext.Default.QuestInfo);
        info.Quests ??= new List<Quest>();
        foreach (var quest in info.Quests) quest.Description = DescriptionOf(quest) ?? quest.Description;
        return info;
    }

    /// <summary>The translated description, or null for a type without a pattern (the file's text stays).</summary>
    public static string? DescriptionOf(Quest quest)
    {
        var (key, second) = quest.QuestType switch
        {
            QuestType.WinGames => ("txtQuestType1", null),
            QuestType.NumberOfCards => ("txtQuestType2", TextHelper.GetTranslation(quest.Suit.ToString())),
            QuestType.NumberOfCoins => ("txtQuestType3", null),
            QuestType.TimeLimit => ("txtQuestType4", null),
            QuestType.CardsRemaining => ("txtQuestType5", quest.MinCardsRemaining.ToString(CultureInfo.InvariantCulture)),
            _ => ((string?)null, (string?)null),
        };
        if (key == null) return null;
        var pattern = TextHelper.GetTranslation(key) ?? "";
        return string.Format(CultureInfo.InvariantCulture, pattern, quest.Total, second ?? "");
    }
}
