namespace Ferrok.Engine;

/// <summary>The component that has the keyboard focus for typed text.</summary>
public interface ITextInput
{
    void OnCharacter(char c);
    void OnKey(Key key);
    void OnFocusLost();
}
