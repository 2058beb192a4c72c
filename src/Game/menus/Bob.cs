using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>A gentle up-and-down sway about the place the object had when it started.</summary>
public sealed class Bob : Component
{
    private Vector3 _rest;
    private double _startTime;

    public float Amplitude { get; set; } = 14f;
    public float PeriodSeconds { get; set; } = 3.2f;

    protected override void Start()
    {
        _rest = Object.LocalPosition;
        _startTime = Clock.Time;
    }

    protected override void Update()
    {
        var phase = (Clock.Time - _startTime) / PeriodSeconds * 2 * Math.PI;
        Object.LocalPosition = _rest + new Vector3(0, Amplitude * (float)Math.Sin(phase), 0);
    }
}
