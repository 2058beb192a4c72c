namespace Ferrok.Engine;

/// <summary>What a host runs: it builds the scene once and is told when the window closes.</summary>
public interface IApp
{
    /// <summary>Builds the first screen; the host starts stepping the scene after it.</summary>
    void Build(Scene scene);

    /// <summary>The window is closing: save what must survive.</summary>
    void OnQuit();

    /// <summary>A short name of what the window shows now ("menu", "game"), for the host's cost figures per screen.</summary>
    string Screen => "";
}
