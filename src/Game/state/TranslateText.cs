using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Replaces its object's text by the translation of <see cref="Key"/> when the scene starts.</summary>
public sealed class TranslateText : Component
{
    public string Key = "";

    protected override void Start()
    {
        if (string.IsNullOrWhiteSpace(Key)) return;
        var text = TextHelper.GetTranslation(Key);
        if (!string.IsNullOrWhiteSpace(text)) Object.Text = text;
    }
}
