using System.Collections;

namespace Ferrok.Engine.Tests;

/// <summary>A component that records its lifecycle calls, and a handle to start sequences with.</summary>
public sealed class Probe : Component
{
    public List<string> Events { get; private set; } = new();

    /// <summary>Started from <see cref="Start"/> when set, so the sequence begins inside the frame loop.</summary>
    public Func<IEnumerator>? OnStartSequence { get; set; }

    public int Updates => Events.Count(e => e == "Update");

    protected override void Awake() => Events.Add("Awake");

    protected override void Start()
    {
        Events.Add("Start");
        if (OnStartSequence != null) StartCoroutine(OnStartSequence());
    }

    protected override void Update() => Events.Add("Update");
    protected override void OnEnable() => Events.Add("OnEnable");
    protected override void OnDisable() => Events.Add("OnDisable");
    protected override void OnDestroy() => Events.Add("OnDestroy");

    protected override void OnCloned(ReferenceMap map) => Events = new List<string>();

    /// <summary>The events other than per-frame updates.</summary>
    public List<string> Lifecycle() => Events.Where(e => e != "Update").ToList();
}
