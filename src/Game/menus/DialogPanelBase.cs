using System.Collections;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The common behaviour of a dialog: it grows in from nothing, shows its close button late (so the
/// player looks at the dialog first) and shrinks away. Escape does what the close button does.
/// No dialog opens while the play dialog is open. The effects run in real time, so a dialog shown
/// over a paused game (time scale 0) still grows in and goes away.
/// </summary>
public class DialogPanelBase : Component
{
    public static readonly Vector3 Hidden = new(0, 0, 1);

    private bool isShowing;
    private Scene? _listening;
    private Coroutine? _closeButtonRoutine;
    private Coroutine? _deactivateRoutine;

    /// <summary>The dialog's body, scaled in and out; the dialog's own object when not set.</summary>
    public SceneObject? PanelBackgroundImage { get; set; }

    public SceneObject? CloseButton { get; set; }

    public float ShowEffectTime { get; set; } = 1f;
    public float CloseEffectTime { get; set; } = 0.5f;

    /// <summary>The close button stays hidden (and Escape does not close the dialog).</summary>
    public bool HideCloseButton { get; set; }

    public bool CloseButtonShown { get; private set; }

    public bool IsShowing => isShowing;

    private SceneObject Body => PanelBackgroundImage ?? Object;

    public virtual void Show()
    {
        if (GameManager.PlayCanvasOpen) return;
        Log.Info("Show Panel");
        StopPending();
        Object.SetActive(true);
        isShowing = true;
        CloseButtonShown = false;
        ListenForEscape();
        Body.LocalScale = Hidden;
        Log.Info("Hide Panel Close button");
        if (CloseButton != null) CloseButton.LocalScale = Hidden;
        Tweens.ScaleTo(Body, Vector3.One, ShowEffectTime, realTime: true);
        if (HideCloseButton) return;
        Log.Info("Show Panel Close button");
        _closeButtonRoutine = StartCoroutine(ShowCloseButtonLate());
    }

    public virtual void Close() => ShrinkThenDeactivate(CloseEffectTime);

    /// <summary>The same shrink, but the dialog stays up (empty) for 2 s before it goes.</summary>
    public void CloseThenPauseDeavicate() => ShrinkThenDeactivate(2f);

    protected override void OnDisable()
    {
        isShowing = false;
        StopListening();
    }

    protected override void OnDestroy() => StopListening();

    protected override void OnCloned(ReferenceMap map)
    {
        PanelBackgroundImage = map.Get(PanelBackgroundImage);
        CloseButton = map.Get(CloseButton);
        _listening = null;
        _closeButtonRoutine = null;
        _deactivateRoutine = null;
    }

    private void ShrinkThenDeactivate(float delay)
    {
        if (!Object.ActiveInHierarchy)
        {
            isShowing = false;
            return;
        }
        StopPending();
        Tweens.ScaleTo(Body, Hidden, CloseEffectTime, realTime: true);
        _deactivateRoutine = StartCoroutine(DeactivateAfter(delay));
    }

    private IEnumerator ShowCloseButtonLate()
    {
        yield return Wait.RealSeconds(ShowEffectTime + 1f);
        if (CloseButton != null) Tweens.ScaleTo(CloseButton, Vector3.One, ShowEffectTime, realTime: true);
        CloseButtonShown = true;
    }

    private IEnumerator DeactivateAfter(float delay)
    {
        yield return Wait.RealSeconds(delay);
        isShowing = false;
        Object.SetActive(false);
    }

    private void StopPending()
    {
        StopCoroutine(_closeButtonRoutine);
        StopCoroutine(_deactivateRoutine);
        _closeButtonRoutine = null;
        _deactivateRoutine = null;
    }

    // The dialog shown last is the one on top, so it goes to the front of the listeners.
    private void ListenForEscape()
    {
        StopListening();
        _listening = Scene;
        _listening.KeyListeners.Add(OnKey);
    }

    private void StopListening()
    {
        _listening?.KeyListeners.Remove(OnKey);
        _listening = null;
    }

    /// <summary>Escape on the showing dialog: by default what the close button does, once it shows.</summary>
    protected virtual void OnEscape()
    {
        if (CloseButtonShown && !IsClosing) Close();
    }

    /// <summary>The dialog is shrinking away.</summary>
    protected bool IsClosing => _deactivateRoutine != null;

    // A showing dialog keeps Escape from reaching what lies beneath it, closable or not.
    private bool OnKey(Key key)
    {
        if (key != Key.Escape || !isShowing || !Object.ActiveInHierarchy) return false;
        OnEscape();
        return true;
    }
}
