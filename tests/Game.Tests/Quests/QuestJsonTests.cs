/*
 * Checks that quests survive the JSON form defined by SaveJsonContext, both when a file leaves
 * members out and when a started quest is written and read back.
 */
using System.Text.Json;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Quests;

/// <summary>A quest as the files hold it: members left out keep a new quest's values, progress and clock come back as written.</summary>
public class QuestJsonTests
{
    [Fact]
    public void Members_a_file_leaves_out_keep_the_values_of_a_new_quest()
    {
        // Only the type and number are given, so the total of 2, the reward of 250, the missing
        // limit and the stopped clock must come from Quest's own initial values.
        var info = JsonSerializer.Deserialize("""{"Quests":[{"QuestType":3,"QuestNumber":4}]}""", SaveJsonContext.Default.QuestInfo)!;

        var quest = Assert.Single(info.Quests!);
        Assert.Equal((QuestType.NumberOfCoins, 4, 2, 250, 0, false), (quest.QuestType, quest.QuestNumber, quest.Total, quest.RewardAmount, quest.DurationMinutes, quest.HasStarted));
    }

    [Fact]
    public void A_started_quest_comes_back_with_its_clock_its_description_and_its_goal_met()
    {
        var quest = new Quest { QuestType = QuestType.NumberOfCoins, QuestNumber = 9, Total = 500, NumberCompleted = 740, DurationMinutes = 90, Description = "Earn 500 coins" };
        quest.Start(new DateTime(2026, 6, 1, 10, 0, 0));

        var json = JsonSerializer.Serialize(new QuestInfo { Quests = [quest] }, SaveJsonContext.Default.QuestInfo);
        var back = JsonSerializer.Deserialize(json, SaveJsonContext.Default.QuestInfo)!.Quests![0];

        // The count of 740 comes back as 500 because it is capped at the total, and the quest
        // still counts as complete.
        Assert.Equal((quest.StartTime, quest.Description, 500, true), (back.StartTime, back.Description, back.NumberCompleted, back.IsComplete));
    }
}
