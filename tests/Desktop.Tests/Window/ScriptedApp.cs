using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Tests.Window;

/// <summary>The real game with a player script running inside its frame loop.</summary>
internal sealed class ScriptedApp : IApp
{
    private readonly SolitaireApp _game;
    private readonly string _shots;

    public ScriptedApp(SolitaireApp game, string shots)
    {
        _game = game;
        _shots = shots;
    }

    public PlayerScript? Script { get; private set; }
    public bool QuitHandled { get; private set; }

    public void Build(Scene scene)
    {
        _game.Build(scene);
        // The script's object lives on the world root, which no scene change of the game removes.
        Script = scene.World.AddChild("PlayerScript").AddComponent(new PlayerScript(_game, _shots));
    }

    public void OnQuit()
    {
        QuitHandled = true;
        _game.OnQuit();
    }
}
