using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// A member's face in a round gold frame, the size of a badge: the band's picture on the tour's
/// sign posts. The face is the member's own standing picture, framed close.
/// </summary>
internal static class BandPortrait
{
    public const int Size = 128;
    private const float Ring = 7f;

    public static void Draw(SKCanvas canvas, BandMemberArt member)
    {
        const float c = Size / 2f;
        const float r = c - 6;
        using (var shadow = Ink.Blurred(SKColors.Black.WithAlpha(0.45f), 3))
            canvas.DrawCircle(c, c + 3, r, shadow);
        using (var back = Ink.Radial(new SKPoint(c, c * 0.8f), r * 1.2f,
                   new[] { Palette.Mix(member.Color, Palette.Indigo, 0.55f), Palette.Indigo, Palette.IndigoDeep }, new[] { 0f, 0.6f, 1f }))
            canvas.DrawCircle(c, c, r, back);
        Face(canvas, member, c, r - Ring / 2);
        using (var ring = Ink.Stroke(Palette.Gold, Ring))
        {
            ring.Shader = SKShader.CreateLinearGradient(new SKPoint(0, c - r), new SKPoint(0, c + r),
                new[] { Palette.GoldLight, Palette.Gold, Palette.GoldDark }, null, SKShaderTileMode.Clamp);
            canvas.DrawCircle(c, c, r, ring);
        }
        using var rim = BandParts.Rim(2.5f);
        canvas.DrawCircle(c, c, r + Ring / 2, rim);
        canvas.DrawCircle(c, c, r - Ring / 2, rim);
    }

    /// <summary>The member drawn so its face fills the window, the shoulders showing below.</summary>
    private static void Face(SKCanvas canvas, BandMemberArt member, float c, float window)
    {
        canvas.Save();
        using var clip = new SKPath();
        clip.AddCircle(c, c, window);
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        var scale = window / member.FaceRadius;
        canvas.Translate(c - member.Face.X * scale, c - member.Face.Y * scale);
        canvas.Scale(scale);
        member.Draw(canvas, BandMood.Idle);
        canvas.Restore();
    }
}
