using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The odd blink: now and then, after a pause drawn between <see cref="MinSeconds"/> and
/// <see cref="MaxSeconds"/>, the closed lids show for <see cref="ClosedSeconds"/>.
/// </summary>
public sealed class Blink : Component
{
    public SceneObject? Lids { get; set; }
    public float MinSeconds { get; set; } = 2.5f;
    public float MaxSeconds { get; set; } = 6f;
    public float ClosedSeconds { get; set; } = 0.14f;

    public bool IsClosed => Lids != null && Lids.Alpha > 0f;

    protected override void Start()
    {
        if (Lids == null) return;
        Lids.Alpha = 0f;
        StartCoroutine(Blinking());
    }

    protected override void OnCloned(ReferenceMap map) => Lids = map.Get(Lids);

    private IEnumerator Blinking()
    {
        while (true)
        {
            yield return Wait.Seconds(Random.Range(MinSeconds, MaxSeconds));
            Lids!.Alpha = 1f;
            yield return Wait.Seconds(ClosedSeconds);
            Lids.Alpha = 0f;
        }
    }
}
