using Ferrok.Engine;

namespace Ferrok.Game.Tests.PowerUps;

/// <summary>Answers integer draws from a script, in order; a draw past its end or out of bounds fails the test.</summary>
public sealed class ScriptedRandom : IRandom
{
    private readonly Queue<int> _answers = new();

    public List<(int Min, int Max)> Draws { get; } = new();

    public int Remaining => _answers.Count;

    public void Script(params int[] answers)
    {
        foreach (var answer in answers) _answers.Enqueue(answer);
    }

    public int Range(int min, int max)
    {
        Draws.Add((min, max));
        if (_answers.Count == 0) throw new InvalidOperationException($"unscripted draw in [{min}, {max})");
        var answer = _answers.Dequeue();
        if (answer < min || answer >= max) throw new InvalidOperationException($"scripted {answer} is outside [{min}, {max})");
        return answer;
    }

    public float Range(float min, float max) => min;
}
