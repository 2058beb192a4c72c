namespace Ferrok.Solitaire;

/// <summary>
/// The rules of one screen, free of scene objects: it answers each intent with the state to draw.
/// Tests drive it headless; the screen's view only sends intents and draws what comes back.
/// </summary>
public interface IScreenLogic<TState, TIntent>
{
    TState State { get; }

    /// <summary>A fresh start each time the screen opens.</summary>
    TState Open();

    TState Handle(TIntent intent);
}
