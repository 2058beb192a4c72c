using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>
/// What the window tests' scripts share: the steps they took, the first failure, waiting for a
/// condition with a limit, and screenshots that are known to be written.
/// </summary>
internal abstract class WindowScript : Component
{
    private readonly float _stepLimit;

    protected WindowScript(string shots, float stepLimit)
    {
        Shots = shots;
        _stepLimit = stepLimit;
    }

    public List<string> Steps { get; } = new();
    public string? Failure { get; protected set; }

    protected string Shots { get; }

    protected abstract void Fail(string why);

    protected IEnumerator Until(string what, Func<bool> condition)
    {
        var deadline = Clock.Time + _stepLimit;
        while (Failure == null && !condition())
        {
            if (Clock.Time > deadline)
            {
                Fail("waited in vain for " + what);
                yield break;
            }
            yield return Wait.Frame;
        }
        Steps.Add("saw " + what);
    }

    protected IEnumerator Shot(string name)
    {
        if (Failure != null) yield break;
        var done = false;
        var written = false;
        Scene.ScreenCapture!.Capture(Path.Combine(Shots, name + ".png"), ok => { written = ok; done = true; });
        while (!done) yield return Wait.Frame;
        if (!written) Fail("the screenshot " + name + " was not written");
        Steps.Add("shot " + name);
    }
}
