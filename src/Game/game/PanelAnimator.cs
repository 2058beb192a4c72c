using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The pop of a dialog panel: it grows in from nothing whenever it is switched on ("ShowPanel"),
/// and "HidePanel" shrinks it away and then switches its object off.
/// </summary>
public sealed class PanelAnimator : Component
{
    public const string ShowTrigger = "ShowPanel";
    public const string HideTrigger = "HidePanel";

    /// <summary>The part that pops; the component's own object when not set.</summary>
    public SceneObject? Target { get; set; }

    public float ShowSeconds { get; set; } = 0.35f;
    public float HideSeconds { get; set; } = 0.2f;

    private SceneObject Body => Exists(Target) ? Target! : Object;

    public void SetTrigger(string trigger)
    {
        if (trigger == ShowTrigger)
        {
            if (!Object.ActiveSelf) Object.SetActive(true);
            else PopIn();
        }
        else if (trigger == HideTrigger && Object.ActiveInHierarchy)
        {
            Tweens.ScaleTo(Body, new Vector3(0, 0, 1), HideSeconds, Ease.InBack, realTime: true)
                .OnComplete(() => Object.SetActive(false));
        }
    }

    protected override void OnEnable()
    {
        if (Object.Scene != null) PopIn();
    }

    protected override void OnCloned(ReferenceMap map) => Target = map.Get(Target);

    private void PopIn()
    {
        Body.LocalScale = new Vector3(0.01f, 0.01f, 1);
        Tweens.ScaleTo(Body, Vector3.One, ShowSeconds, Ease.OutBack, realTime: true);
    }
}
