namespace Ferrok.Engine;

/// <summary>A component that takes taps: a press released over the same object.</summary>
public interface ITapHandler
{
    void OnTap();
}
