namespace Ferrok.Solitaire;

/// <summary>
/// Sizes captions to their buttons. Text is drawn in canvas units, so a caption that fits its
/// button on the reference canvas fits it in every window. The widths are the advances of the bold
/// sans-serif face the game draws with, rounded up, so an estimate never falls short of the text.
/// </summary>
public static class CaptionFit
{
    /// <summary>The estimated width of the text in canvas units at a font size.</summary>
    public static float Width(string text, float fontSize)
    {
        var ems = 0f;
        foreach (var c in text) ems += Advance(c);
        return ems * fontSize;
    }

    /// <summary>The largest font size up to <paramref name="maxSize"/> at which the text fits the width.</summary>
    public static float FontSizeFor(string text, float width, float maxSize)
    {
        var atOne = Width(text, 1f);
        return atOne <= 0 ? maxSize : Math.Min(maxSize, width / atOne);
    }

    private static float Advance(char c) => c switch
    {
        ' ' => 0.36f,
        '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.40f,
        'i' or 'j' or 'l' or 'I' => 0.36f,
        'm' or 'w' => 1.04f,
        'M' or 'W' => 1.04f,
        >= '0' and <= '9' => 0.72f,
        >= 'A' and <= 'Z' => 0.80f,
        _ => 0.72f,
    };
}
