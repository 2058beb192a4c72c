using System.Collections;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The common behaviour of a dialog: it grows in from nothing, shows its close button late (so the
/// player looks at the dialog first) and shrinks away. While it is up it sits on the scene's dialog
/// stack, which gives it Escape and taps when it is on top and keeps them from what lies below.
/// Escape does what the close button does. No dialog opens while the play dialog is open. The effects
/// run in real time by default, so a dialog shown over a paused game (time scale 0) still grows in and goes away.
/// </summary>
public class DialogPanelBase : Component, IDialog
{
    public static readonly Vector3 Hidden = new(0, 0, 1);
    public const float QuickPopSeconds = 0.35f;

    private bool isShowing;
    private DialogStack? _stack;
    private Coroutine? _closeButtonRoutine;
    private Coroutine? _deactivateRoutine;
    private bool _opening;

    /// <summary>The dialog's body, scaled in and out; the dialog's own object when not set.</summary>
    public SceneObject? PanelBackgroundImage { get; set; }

    public SceneObject? CloseButton { get; set; }

    /// <summary>Where the keyboard's focus starts when the dialog opens; the largest button when not set.</summary>
    public SceneObject? MainButton { get; set; }

    public float ShowEffectTime { get; set; } = 1f;
    public float CloseEffectTime { get; set; } = 0.5f;

    /// <summary>The easing of the grow-in and of the shrink; the tweens' default when not set.</summary>
    public Ease ShowEase { get; set; } = Easing.Default;
    public Ease CloseEase { get; set; } = Easing.Default;

    /// <summary>The effects and their waits run on real time, so a paused game does not hold them.</summary>
    public bool RealTimeEffects { get; set; } = true;

    /// <summary>The close button stays hidden (and Escape does not close the dialog).</summary>
    public bool HideCloseButton { get; set; }

    /// <summary>Escape closes the dialog from the start instead of once its close button shows.</summary>
    public bool EscapeClosesAtOnce { get; set; }

    /// <summary>Switching the object on from outside (a view that shows it with its screen) grows it in as <see cref="Show"/> does.</summary>
    public bool ShowOnEnable { get; set; }

    public bool CloseButtonShown { get; private set; }

    public bool IsShowing => isShowing;

    /// <summary>Shrinking away: still up, taking no input.</summary>
    public bool IsClosing => _deactivateRoutine != null;

    /// <summary>While this dialog is up (and not shrinking), no other dialog opens.</summary>
    public virtual bool BlocksOtherDialogs => false;

    private SceneObject Body => Exists(PanelBackgroundImage) ? PanelBackgroundImage! : Object;

    /// <summary>
    /// The quick pop of the card game's dialogs: shown by switching the object on, grown in over
    /// 0.35 s of real time with an overshoot, gone at once on close, no late close button (their
    /// own is there from the start), so Escape closes them at once.
    /// </summary>
    public void UseQuickPop()
    {
        ShowOnEnable = true;
        ShowEffectTime = QuickPopSeconds;
        ShowEase = Ease.OutBack;
        CloseEffectTime = 0;
        RealTimeEffects = true;
        HideCloseButton = true;
        EscapeClosesAtOnce = true;
    }

    public virtual void Show()
    {
        if (GameManager.PlayCanvasOpen) return;
        Log.Info("Show Panel");
        ShowRegardlessOfPlayDialog();
    }

    /// <summary>Shows the dialog even over the play dialog (the tutorials explain what it shows).</summary>
    protected void ShowRegardlessOfPlayDialog()
    {
        StopPending();
        _opening = true;
        Object.SetActive(true);
        _opening = false;
        Open();
    }

    public virtual void Close() => ShrinkThenDeactivate(CloseEffectTime);

    /// <summary>The same shrink, but the dialog stays up (empty) for 2 s before it goes.</summary>
    public void CloseThenPauseDeavicate() => ShrinkThenDeactivate(2f);

    /// <summary>Escape reached this dialog on top of the stack.</summary>
    public virtual void OnKey(Key key)
    {
        if (key == Key.Escape) OnEscape();
    }

    /// <summary>Escape on the top dialog: by default what the close button does, once it shows.</summary>
    protected virtual void OnEscape()
    {
        if ((CloseButtonShown || EscapeClosesAtOnce) && !IsClosing) Close();
    }

    protected override void OnEnable()
    {
        if (ShowOnEnable && !_opening && Object.Scene != null) Open();
    }

    protected override void OnDisable()
    {
        isShowing = false;
        StopPending();
        LeaveStack();
    }

    protected override void OnDestroy() => LeaveStack();

    protected override void OnCloned(ReferenceMap map)
    {
        PanelBackgroundImage = map.Get(PanelBackgroundImage);
        CloseButton = map.Get(CloseButton);
        isShowing = false;
        _stack = null;
        _closeButtonRoutine = null;
        _deactivateRoutine = null;
    }

    /// <summary>The grow-in: the body from nothing to its size over <see cref="ShowEffectTime"/>.</summary>
    protected virtual void PlayShowEffect(SceneObject body)
    {
        body.LocalScale = Hidden;
        Tweens.ScaleTo(body, Vector3.One, ShowEffectTime, ShowEase, realTime: RealTimeEffects);
    }

    /// <summary>The shrink: the body to nothing over <see cref="CloseEffectTime"/>.</summary>
    protected virtual void PlayCloseEffect(SceneObject body) =>
        Tweens.ScaleTo(body, Hidden, CloseEffectTime, CloseEase, realTime: RealTimeEffects);

    private void Open()
    {
        isShowing = true;
        CloseButtonShown = false;
        _stack = Scene.Dialogs;
        _stack.Push(this);
        PlayShowEffect(Body);
        Log.Info("Hide Panel Close button");
        if (CloseButton != null) CloseButton.LocalScale = Hidden;
        if (HideCloseButton) return;
        Log.Info("Show Panel Close button");
        _closeButtonRoutine = StartCoroutine(ShowCloseButtonLate());
    }

    private void ShrinkThenDeactivate(float delay)
    {
        if (!Object.ActiveInHierarchy)
        {
            isShowing = false;
            return;
        }
        StopPending();
        if (delay <= 0)
        {
            Deactivate();
            return;
        }
        PlayCloseEffect(Body);
        _deactivateRoutine = StartCoroutine(DeactivateAfter(delay));
    }

    private IEnumerator ShowCloseButtonLate()
    {
        yield return EffectWait(ShowEffectTime + 1f);
        if (CloseButton != null) Tweens.ScaleTo(CloseButton, Vector3.One, ShowEffectTime, realTime: RealTimeEffects);
        CloseButtonShown = true;
    }

    private IEnumerator DeactivateAfter(float delay)
    {
        yield return EffectWait(delay);
        _deactivateRoutine = null;
        Deactivate();
    }

    private object EffectWait(float seconds) => RealTimeEffects ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);

    private void Deactivate()
    {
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

    private void LeaveStack()
    {
        _stack?.Remove(this);
        _stack = null;
    }
}
