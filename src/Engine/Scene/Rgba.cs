/*
 * Immutable colour values: parsing, fading and blending each return a new one and leave their
 * inputs unchanged.
 */
namespace Ferrok.Engine;

/// <summary>A straight-alpha colour with float channels in [0, 1].</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    /// <summary>
    /// White at zero alpha, so blending towards White changes only the opacity.
    /// </summary>
    public static readonly Rgba Clear = new(1, 1, 1, 0);

    /// <summary>From a hex text such as "#FF00AA" or "#FF00AA80".</summary>
    public static Rgba Hex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8) throw new FormatException($"not a colour: {hex}");
        // Reads two hex digits from offset i: "80" gives 128 / 255, about 0.502.
        float Channel(int i) => Convert.ToInt32(h.Substring(i, 2), 16) / 255f;
        return new Rgba(Channel(0), Channel(2), Channel(4), h.Length == 8 ? Channel(6) : 1f);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>
    /// Does not clamp t: values outside 0 to 1 extrapolate, possibly beyond the channel range.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
