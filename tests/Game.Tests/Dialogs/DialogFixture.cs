using System.Numerics;
using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Dialogs;

/// <summary>Dialogs built on the shared frame in a headless scene; the game reads the guards from this scene's dialog stack.</summary>
public sealed class DialogFixture : IDisposable
{
    public DialogFixture()
    {
        GameManager.Dialogs = Scene.Dialogs;
        Log.ToConsole = false;
        Log.LineWritten += Catch;
    }

    public HeadlessHost Host { get; } = new();
    public Scene Scene => Host.Scene;
    public List<string> Lines { get; } = new();

    public T Make<T>(string name = "Dialog") where T : DialogPanelBase, new()
    {
        var frame = DialogFrame.Build(Scene.Canvas, name, new Vector2(800, 600), name);
        return frame.Attach(new T());
    }

    public void Dispose()
    {
        Log.LineWritten -= Catch;
        GameManager.Dialogs = null;
    }

    private void Catch(string line, bool isError) => Lines.Add(line);
}
