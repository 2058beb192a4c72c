using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Ferrok.Desktop.Rendering;

/// <summary>
/// Rasterizes glyphs before a frame needs them, a few at a time in frames with time to spare: the
/// characters of counts at each size and weight a text has been drawn at, so a count that changes at a
/// size in use (a score counting up, a clock) finds its glyphs on the atlas.
/// Large sizes are left alone: their glyphs fill atlas pages and few texts use them.
/// </summary>
public sealed class GlyphWarmer
{
    /// <summary>
    /// The characters warmed at each size: those of counts, clocks and prices, the texts that change
    /// while a screen shows. Letters are left to the texts that show them (warming them at every size
    /// would cost many frames of warming for glyphs most sizes never show).
    /// </summary>
    public const string Common = "0123456789,.:-+%/ ";

    /// <summary>Sizes above this many pixels are not warmed.</summary>
    public const int LargestWarmed = 48;

    private static readonly string[] Characters = Common.Select(c => c.ToString()).ToArray();

    private readonly Func<bool, int, DynamicSpriteFont> _font;
    private readonly TextRenderer _sink;
    private readonly HashSet<(bool Bold, int Size, int? Outline)> _known = new();
    private readonly Queue<(bool Bold, int Size, int? Outline)> _pending = new();
    private int _next;

    /// <param name="font">The font of a weight (bold or not) at a pixel size.</param>
    /// <param name="sink">Takes the glyphs drawn to rasterize them; they are dropped.</param>
    public GlyphWarmer(Func<bool, int, DynamicSpriteFont> font, TextRenderer sink)
    {
        _font = font;
        _sink = sink;
    }

    /// <summary>Sizes noted and not yet warmed through.</summary>
    public int Pending => _pending.Count;

    /// <summary>
    /// Notes a size and weight a text was drawn at; a new one is queued for warming. An outlined
    /// text's outline glyphs (of its opacity style, see <see cref="OutlineGlyphs"/>) are warmed too.
    /// </summary>
    public void Note(bool bold, int pixelSize, int? outlineStyle = null)
    {
        if (pixelSize > LargestWarmed) return;
        if (_known.Add((bold, pixelSize, null))) _pending.Enqueue((bold, pixelSize, null));
        if (outlineStyle is { } style && _known.Add((bold, pixelSize, style))) _pending.Enqueue((bold, pixelSize, style));
    }

    /// <summary>Rasterizes queued glyphs until <paramref name="budget"/> is spent (at least one glyph when any is queued).</summary>
    public void Warm(TimeSpan budget)
    {
        var start = Stopwatch.GetTimestamp();
        while (_pending.Count > 0)
        {
            var (bold, size, outline) = _pending.Peek();
            _sink.BeginLine();
            var text = outline is { } style ? OutlineGlyphs.Encode(Characters[_next], style)! : Characters[_next];
            _font(bold, size).DrawText(_sink, text, Vector2.Zero, Color.White);
            if (++_next == Characters.Length)
            {
                _pending.Dequeue();
                _next = 0;
            }
            if (Stopwatch.GetElapsedTime(start) >= budget) break;
        }
        _sink.BeginLine();
    }
}
