using System.Collections;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// A flicker: at a fixed interval drawn once, a coin toss may give the object a new size and switch
/// it on or off. It hides by transparency, not by deactivation, so the timer keeps running.
/// </summary>
public sealed class RandomOnOff : Component
{
    private float _shownAlpha = 1f;

    public float mintime { get; set; } = 3f;
    public float maxtime { get; set; } = 6f;

    public float Interval { get; private set; }
    public bool IsShown { get; private set; } = true;

    protected override void Start()
    {
        _shownAlpha = Object.Alpha;
        Interval = Random.Range(mintime, maxtime);
        StartCoroutine(Flicker());
    }

    private IEnumerator Flicker()
    {
        while (true)
        {
            yield return Wait.Seconds(Interval);
            var coin = Random.Range(0, 2);
            var size = Random.Range(1f, 3f);
            if (coin != 0) continue;
            Object.LocalScale = new Vector3(size, size, 1);
            IsShown = !IsShown;
            Object.Alpha = IsShown ? _shownAlpha : 0f;
        }
    }
}
