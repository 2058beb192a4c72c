using Ferrok.Desktop.Notifications;

namespace Ferrok.Desktop.Tests.Notifications;

/// <summary>Tools found in a made-up folder, with the runs recorded and the probe's answer given.</summary>
internal sealed class FakeTools : ToolRunner
{
    private readonly HashSet<string> _present;

    public FakeTools(string? probeAnswer, params string[] present)
    {
        ProbeAnswer = probeAnswer;
        _present = present.ToHashSet();
    }

    public string? ProbeAnswer { get; }

    public List<(string Program, IReadOnlyList<string> Arguments)> Runs { get; } = new();

    public override string? Find(string program) => _present.Contains(program) ? "/opt/tools/" + program : null;

    /// <summary>While reset, every run waits for it: a desktop service that is slow to answer.</summary>
    public ManualResetEventSlim Answering { get; } = new(initialState: true);

    public override string? Run(string path, IReadOnlyList<string> arguments)
    {
        Answering.Wait();
        lock (Runs) Runs.Add((Path.GetFileName(path), arguments));
        return arguments.Contains("is-system-running") ? ProbeAnswer : "";
    }
}
