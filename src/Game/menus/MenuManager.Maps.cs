using System.Collections;
using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The switches between the level maps, the tour map and the main menu.</summary>
public sealed partial class MenuManager
{
    public const float BusRideSeconds = 1f;
    public const float FadeSeconds = 1f;

    public LevelMapManager? LvlMapManager { get; set; }
    public TourMapManager? TourMapManager { get; set; }

    /// <summary>Connects the maps' buttons to the menu (called once the maps are built).</summary>
    public void WireMaps()
    {
        if (LvlMapManager != null)
        {
            LvlMapManager.LevelSelected = level => ShowPlayMenu(level);
            LvlMapManager.BackPressed = HideMausoleum;
            LvlMapManager.TourMapPressed = ShowTourMap;
        }
        if (TourMapManager != null)
        {
            TourMapManager.StopSelected = ShowLevelMapFromUI;
            TourMapManager.BackPressed = HideMausoleum;
        }
    }

    /// <summary>Lays out the level map of the current level.</summary>
    private void SetMap() => LvlMapManager?.SetMap();

    public void SetMapConfig(int mapNumber)
    {
        LvlMapManager?.SetMapLevelItems(mapNumber);
        Show(MapMenuScreen, true);
        Show(TourMap, false);
        Show(TourMapButton, true);
        GameManager.AnalyticsLogEvent("MapClick" + mapNumber.ToString("000", CultureInfo.InvariantCulture));
        AudioHelper.PlaySoundFX(mainMenuButtonPress);
        mapTransitionBusy = false;
    }

    /// <summary>Level map <paramref name="mapNumber"/>; without a level map the play dialog of the current level opens instead.</summary>
    public void ShowLevelMap(int mapNumber)
    {
        if (LvlMapManager == null)
        {
            ShowPlayMenu(GameManager.Player.CurrentLevel, true);
            return;
        }
        SetMapConfig(mapNumber);
        TourMapManager?.SetBus(mapNumber);
    }

    /// <summary>A tour stop was pressed: the bus rides there (unless it stands there) and the map fades over.</summary>
    public void ShowLevelMapFromUI(int mapNumber)
    {
        if (mapTransitionBusy) return;
        mapTransitionBusy = true;
        var atStop = TourMapManager == null || TourMapManager.CurrentMapNumber == mapNumber;
        StartCoroutine(atStop ? FadeToMap(mapNumber, 0f) : RideThenFadeToMap(mapNumber));
    }

    public void ShowTourMap()
    {
        if (GameManager.PlayCanvasOpen) return;
        StartCoroutine(FadeToTourMap());
    }

    /// <summary>Back to the main menu from a map.</summary>
    public void HideMausoleum()
    {
        Show(mainMenu, true);
        Show(MapMenuScreen, false);
        // The map's own layer (coin bar, map buttons) does not belong over the main menu.
        Show(TourMap, false);
        Show(DialogsMenuScreen, false);
    }

    private IEnumerator RideThenFadeToMap(int mapNumber)
    {
        TourMapManager!.MoveBus(mapNumber, BusRideSeconds);
        yield return FadeToMap(mapNumber, 1.3f);
    }

    private IEnumerator FadeToMap(int mapNumber, float delay)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        CrossFadePanel?.Fade(true);
        yield return Wait.Seconds(FadeSeconds);
        SetMapConfig(mapNumber);
        CrossFadePanel?.Fade(false);
    }

    private IEnumerator FadeToTourMap()
    {
        CrossFadePanel?.Fade(true);
        yield return Wait.Seconds(FadeSeconds);
        Show(TourMap, true);
        Show(TourMapButton, false);
        Show(MapMenuScreen, false);
        AudioHelper.PlaySoundFX(mainMenuButtonPress);
        CrossFadePanel?.Fade(false);
    }
}
