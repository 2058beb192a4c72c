using System.Numerics;

namespace Ferrok.Solitaire;

/// <summary>
/// Sizes captions to their buttons. Text is drawn in canvas units, so a caption that fits its
/// button on the reference canvas fits it in every window. The widths are the advances of the bold
/// sans-serif face the game draws with, rounded up, so an estimate never falls short of the text.
/// </summary>
public static class CaptionFit
{
    // Kept a little wider than the face's advances, so an estimate never falls short.
    private const float Margin = 1.05f;

    /// <summary>Rendered lines are about this many font sizes apart.</summary>
    public const float LineSpacing = 1.18f;

    /// <summary>The estimated width of the widest line of the text in canvas units at a font size.</summary>
    public static float Width(string text, float fontSize)
    {
        var widest = 0f;
        foreach (var line in text.Split('\n'))
        {
            var ems = 0f;
            foreach (var c in line) ems += Advance(c);
            widest = Math.Max(widest, ems);
        }
        return widest * Margin * fontSize;
    }

    /// <summary>The largest font size up to <paramref name="maxSize"/> at which the text fits the width.</summary>
    public static float FontSizeFor(string text, float width, float maxSize)
    {
        var atOne = Width(text, 1f);
        return atOne <= 0 ? maxSize : Math.Min(maxSize, width / atOne);
    }

    /// <summary>
    /// The text as one line or broken once at a space, whichever shows it larger in the box, with
    /// the font size it gets.
    /// </summary>
    public static (string Text, float FontSize) Fit(string text, Vector2 box, float maxSize)
    {
        var best = (text, FontSizeFor(text, box.X, Math.Min(maxSize, box.Y / LineSpacing)));
        var twoLineCap = Math.Min(maxSize, box.Y / (2 * LineSpacing));
        if (twoLineCap <= best.Item2) return best;
        for (var i = text.IndexOf(' '); i > 0; i = text.IndexOf(' ', i + 1))
        {
            var broken = text[..i].TrimEnd() + "\n" + text[(i + 1)..].TrimStart();
            var size = FontSizeFor(broken, box.X, twoLineCap);
            if (size > best.Item2) best = (broken, size);
        }
        return best;
    }

    private static float Advance(char c) => c switch
    {
        ' ' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' or 'i' or 'j' or 'l' or 'I' => 0.36f,
        'f' or 't' or 'r' or '-' => 0.50f,
        'c' or 's' or 'z' => 0.60f,
        'm' => 1.05f,
        'w' => 0.92f,
        'M' => 1.0f,
        'W' => 1.1f,
        >= '0' and <= '9' => 0.70f,
        >= 'A' and <= 'Z' => 0.80f,
        _ => 0.70f,
    };
}
