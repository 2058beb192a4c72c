namespace Ferrok.Desktop.Rendering;

/// <summary>
/// The opacities outline glyphs are drawn at, one style each (see <see cref="OutlineGlyphs"/>):
/// opaque from the start, others as texts come to rest at them, while styles are left.
/// </summary>
public sealed class OutlineOpacities
{
    private readonly List<byte> _alphas = new() { 255 };

    /// <summary>The style for an opacity (0 to 255), given one now if it has none and one is left; null when none is.</summary>
    public int? StyleOf(byte alpha)
    {
        var style = _alphas.IndexOf(alpha);
        if (style >= 0) return style;
        if (_alphas.Count >= OutlineGlyphs.Styles) return null;
        _alphas.Add(alpha);
        return _alphas.Count - 1;
    }

    /// <summary>A style's opacity, 0 to 1; opaque for a style not given out.</summary>
    public float OpacityOf(int style) => style >= 0 && style < _alphas.Count ? _alphas[style] / 255f : 1f;
}
