/*
 * Builds both maps and the layer over them, hands their parts to the menu and leaves the maps and
 * the layer hidden until the menu shows them.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The level map, the tour map and the layer over them (coin bar and store button).</summary>
public static partial class MenuSceneBuilder
{
    private static void BuildMaps(SceneObject canvas, MenuManager menu)
    {
        var levelMap = LevelMapBuilder.Build(canvas);
        var tourMap = TourMapBuilder.Build(canvas);
        menu.LvlMapManager = levelMap;
        menu.TourMapManager = tourMap;
        menu.MapMenuScreen = levelMap.Object;
        menu.TourMap = tourMap.Object;
        menu.TourMapButton = levelMap.TourMapButton;
        // Comes after both map managers and their screens have been handed to the menu.
        menu.WireMaps();
        levelMap.Object.SetActive(false);
        tourMap.Object.SetActive(false);
        menu.MapQuestButton = QuestPanelBuilder.MapButton(levelMap.Object, () => menu.ShowQuestDialog(true));

        var layer = Layer(canvas, "DialogsMenuScreen");
        menu.DialogsMenuScreen = layer;
        var hud = Layer(layer, "HUDUI");
        menu.HUDUI = hud;
        // Stands 110 further left than on the main menu, -360 against -250, to make room for the
        // store button in the corner.
        CoinBar(hud, new Vector2(1, 1), new Vector2(-360, -70));
        var buy = UiFactory.RoundButton(hud, "BuyButton", "ButtonRound_Gold", "Icon_Store", new Vector2(1, 1), new Vector2(-90, -70), 120);
        buy.GetComponent<Button>()!.Clicked += menu.ShowBuyPanel;
        menu.buyButton = buy;
        // The HUD lies inside this layer, so its coins and store button need both switched on, as
        // ShowPlayGigMenu does.
        layer.SetActive(false);
    }
}
