using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The tombstone-shaped close button of pop-up panels: slides up from below the edge when shown,
/// and on a tap slides away and hides its panel half a second later.
/// </summary>
public sealed class PopTombstone : Component
{
    public const float HideCanvasDelay = 0.5f;

    private Button? _wired;

    /// <summary>Passed to the slide, which starts at once regardless.</summary>
    public float delay { get; set; } = 2f;

    public SceneObject? canvasObj { get; set; }
    public bool saveGame { get; set; }
    public bool resetLevels { get; set; }
    public bool hideFreeStuffButton { get; set; }
    public SoundSource? audio { get; set; }
    public SoundSource? showTombstoneAudio { get; set; }
    public float yTargetPos { get; set; } = -75f;

    /// <summary>The menu's free-stuff button slide, run on close when <see cref="hideFreeStuffButton"/>.</summary>
    public Action? HideFreeStuffButton { get; set; }

    protected override void Start() => WireButton();

    public void Show()
    {
        WireButton();
        AudioHelper.PlaySoundFX(showTombstoneAudio);
        AnimationHelper.MoveBottomButtonUpWithDelay(Object, yTargetPos, delay);
    }

    public void CloseCanvas()
    {
        AudioHelper.PlaySoundFX(audio);
        AnimationHelper.MoveBottomButtonDown(Object);
        if (saveGame) GameManager.Save();
        if (hideFreeStuffButton) HideFreeStuffButton?.Invoke();
        StartCoroutine(HideCanvasLater());
    }

    protected override void OnCloned(ReferenceMap map)
    {
        canvasObj = map.Get(canvasObj);
        audio = map.Get(audio);
        showTombstoneAudio = map.Get(showTombstoneAudio);
        _wired = null;
    }

    private IEnumerator HideCanvasLater()
    {
        yield return Wait.Seconds(HideCanvasDelay);
        canvasObj?.SetActive(false);
    }

    private void WireButton()
    {
        var button = Object.GetComponent<Button>();
        if (button == null || button == _wired) return;
        button.Clicked += CloseCanvas;
        _wired = button;
    }
}
