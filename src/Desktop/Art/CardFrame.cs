using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The card's outline shared by faces, backs and special cards (250 x 350).</summary>
internal static class CardFrame
{
    public const int Width = 250;
    public const int Height = 350;
    public const float Radius = 20f;

    public static SKRect Outer => new(2, 2, Width - 2, Height - 2);

    public static SKRoundRect Shape(float inset = 0f)
    {
        var r = Outer;
        r.Inflate(-inset, -inset);
        return new SKRoundRect(r, Math.Max(2f, Radius - inset), Math.Max(2f, Radius - inset));
    }

    /// <summary>Fills the card body and clips the canvas to it; the caller draws inside and calls <see cref="Finish"/>.</summary>
    public static void Begin(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        using var body = Ink.Vertical(0, Height, top, bottom);
        canvas.DrawRoundRect(Shape(), body);
        canvas.Save();
        canvas.ClipRoundRect(Shape(1.5f), SKClipOperation.Intersect, true);
    }

    public static void Finish(SKCanvas canvas, SKColor edge, float width = 3f)
    {
        canvas.Restore();
        using var rim = Ink.Stroke(edge, width);
        canvas.DrawRoundRect(Shape(width / 2f), rim);
    }

    /// <summary>A cream face with its thin border.</summary>
    public static void BeginFace(SKCanvas canvas) => Begin(canvas, Palette.Cream, Palette.CreamShade);

    public static void FinishFace(SKCanvas canvas) => Finish(canvas, Palette.CardEdge, 3f);
}
