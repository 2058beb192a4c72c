using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The daily gift panel and the reward chest (on the level map and its dialog).</summary>
public static partial class MenuSceneBuilder
{
    private static void BuildRewards(SceneObject canvas, MenuManager menu)
    {
        var scene = canvas.Scene!;
        menu.DailyRewardGiftMenu = new DialogSlot<ReturnPrizeView>(() => ReturnPrizeBuilder.Build(canvas, GameManager.Clock));
        menu.RewardChestPanel = new DialogSlot<RewardChestView>(() => RewardChestBuilder.Build(canvas, scene.Random, GameManager.Clock));
        if (menu.LvlMapManager == null) return;
        menu.MapChest = RewardChestOnMap.Build(menu.LvlMapManager);
        menu.MapChest.ShowDialog = menu.ShowRewardChestDialog;
    }
}
