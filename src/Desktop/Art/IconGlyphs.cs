/*
 * Draws the symbols that IconArt lays over its badges, each in fixed coordinates around (64, 64).
 * Most methods build a path and hand it to Sticker for the common look, then add details with
 * plain paints. Within a method later shapes cover earlier ones, so crossing slashes, hubs and
 * ribbons come late. Methods that rotate or mirror the canvas save and restore it, leaving it as
 * they found it.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>The white glyphs on the icon badges, drawn in the 128-pixel icon box.</summary>
internal static class IconGlyphs
{
    public static void Label(SKCanvas canvas, string text, float size)
    {
        // The text's y moves down by 0.36 of its size, 85.6 for size 60 and 92.8 for size 80, so
        // larger labels still sit around the middle of the badge.
        Ink.OutlinedText(canvas, text, 64, 64 + size * 0.36f, size, SKColors.White, Palette.Outline, 8f);
    }

    private static SKPath RoundRect(float l, float t, float r, float b, float radius)
    {
        // The caller owns the returned path and must dispose it. The first four arguments are
        // edges, not a size: 30, 34, 70, 90 is a card 40 wide and 56 high.
        var p = new SKPath();
        p.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        return p;
    }

    public static void FlipCards(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-14, 64, 64);
        using (var back = RoundRect(30, 34, 70, 90, 6)) Sticker.Path(canvas, back, SKColor.Parse("#6B2FA8"));
        // Rotations add up, so after the first -14 this 26 leaves the front card tilted by +12.
        canvas.RotateDegrees(26, 64, 64);
        using (var face = RoundRect(56, 36, 96, 92, 6)) Sticker.Path(canvas, face);
        canvas.Restore();
        // Drawn after Restore, so the heart stands upright at a spot near the tilted card's
        // centre.
        SuitShapes.Draw(canvas, ArtSuit.Heart, 79, 65, 22);
    }

    public static void CutChain(SKCanvas canvas)
    {
        ChainLinks.Link(canvas, 48, 58, 20, -0.6f);
        ChainLinks.Link(canvas, 80, 72, 20, -0.6f);
        // The slash receives nothing but the canvas, so it can't adapt to the glyph; it comes last
        // to cross over everything beneath.
        Sticker.Slash(canvas);
    }

    public static void Suits(SKCanvas canvas, ArtSuit a, ArtSuit b)
    {
        using (var card = RoundRect(34, 26, 94, 102, 8)) Sticker.Path(canvas, card);
        SuitShapes.Draw(canvas, a, 52, 52, 28);
        SuitShapes.Draw(canvas, b, 76, 78, 28);
        Sticker.Slash(canvas);
    }

    public static void NoMoon(SKCanvas canvas)
    {
        using var disc = new SKPath();
        disc.AddCircle(60, 64, 32);
        using var bite = new SKPath();
        bite.AddCircle(78, 52, 28);
        // Cutting the second circle out gives a real crescent path, so the sticker's treatment
        // follows the inner curve too. The centres are about 21.6 apart, which leaves the crescent
        // about 25.6 thick at its widest.
        using var moon = disc.Op(bite, SKPathOp.Difference);
        Sticker.Path(canvas, moon, Palette.Silver);
        Sticker.Slash(canvas);
    }

    public static void Clock(SKCanvas canvas)
    {
        using var face = new SKPath();
        // The face sits left of and below the badge's centre to make room for the plus at the
        // upper right.
        face.AddCircle(58, 68, 32);
        Sticker.Path(canvas, face);
        using var hands = Ink.Stroke(Palette.Outline, 6f);
        canvas.DrawLine(58, 68, 58, 48, hands);
        canvas.DrawLine(58, 68, 72, 74, hands);
        PlusBadge(canvas, 92, 40);
    }

    private static void PlusBadge(SKCanvas canvas, float x, float y)
    {
        // Both bars go into one path, so Sticker treats the plus as a single shape rather than
        // laying one bar over the other. Cross works the same way.
        using var plus = new SKPath();
        plus.MoveTo(x - 12, y);
        plus.LineTo(x + 12, y);
        plus.MoveTo(x, y - 12);
        plus.LineTo(x, y + 12);
        Sticker.Line(canvas, plus, 8f, Palette.GoldLight);
    }

    public static void NoBomb(SKCanvas canvas)
    {
        using (var box = RoundRect(32, 36, 96, 94, 8)) Sticker.Path(canvas, box, SKColor.Parse("#3C3650"));
        using var cone = Ink.Fill(SKColor.Parse("#8C8AA0"));
        canvas.DrawCircle(56, 70, 14, cone);
        using var led = Ink.Fill(SKColor.Parse("#FF3040"));
        canvas.DrawRect(74, 48, 16, 10, led);
        Sticker.Slash(canvas);
    }

    public static void WildStar(SKCanvas canvas)
    {
        // The colour list ends with the colour it starts with, so the sweep closes without a
        // visible seam where it meets itself.
        using var rainbow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateSweepGradient(new SKPoint(64, 66), new[]
            {
                SKColor.Parse("#FF3D6E"), SKColor.Parse("#FFF03D"), SKColor.Parse("#3DDB5A"), SKColor.Parse("#2EC8F0"),
                SKColor.Parse("#8C5BFF"), SKColor.Parse("#FF3D6E"),
            }),
        };
        using var rim = Ink.Stroke(Palette.Outline, 6f);
        Ink.SoftStar(canvas, 64, 67, 40, rainbow, rim, 0.5f);
    }

    public static void Bolt(SKCanvas canvas)
    {
        using var bolt = BandEmblem.BoltPath(64, 62, 52);
        Sticker.Path(canvas, bolt, Palette.GoldLight, 8f);
    }

    public static void Ticket(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-12, 64, 64);
        using (var ticket = RoundRect(22, 42, 106, 86, 8)) Sticker.Path(canvas, ticket, Palette.GoldLight);
        // Drawn before Restore, so the word tilts with the ticket.
        Ink.Text(canvas, "FREE", 64, 72, 24, Palette.Outline);
        canvas.Restore();
    }

    public static void Wheel(SKCanvas canvas)
    {
        using var rim = new SKPath();
        rim.AddCircle(64, 64, 36);
        Sticker.Path(canvas, rim);
        string[] colors = { "#FF3D6E", "#FFC928", "#3DDB5A", "#2EC8F0", "#8C5BFF", "#FF8A1F" };
        // Six slices of 60 degrees fill the circle, so the colour count, the loop limit and the
        // sweep must change together. The slices have radius 30 on a disc of 36, which leaves a
        // rim of 6.
        for (var i = 0; i < 6; i++)
        {
            using var slice = Ink.Fill(SKColor.Parse(colors[i]));
            canvas.DrawArc(new SKRect(34, 34, 94, 94), i * 60, 60, true, slice);
        }
        using var hub = Ink.Fill(SKColors.White);
        canvas.DrawCircle(64, 64, 8, hub);
        using var pointer = new SKPath();
        // The pointer's tip at y 36 reaches 2 into the slices, which start at 34, so it visibly
        // touches the wheel.
        pointer.MoveTo(56, 20);
        pointer.LineTo(72, 20);
        pointer.LineTo(64, 36);
        pointer.Close();
        Sticker.Path(canvas, pointer, Palette.GoldLight, 5f);
    }

    public static void CurvedArrow(SKCanvas canvas, bool forward)
    {
        canvas.Save();
        // Mirrors about x 64, so x becomes 128 - x and the arrowhead's far corner moves from 22 to
        // 106. One set of coordinates thus serves both directions.
        if (forward) canvas.Scale(-1, 1, 64, 64);
        using var arc = new SKPath();
        // The arc starts at 200 degrees, on the left just above the middle, and sweeps clockwise
        // over the top and right to the bottom. The head, drawn next, covers its start near (38,
        // 58).
        arc.AddArc(new SKRect(36, 38, 96, 98), 200, 250);
        Sticker.Line(canvas, arc, 10f);
        using var head = new SKPath();
        head.MoveTo(22, 56);
        head.LineTo(50, 48);
        head.LineTo(36, 78);
        head.Close();
        Sticker.Path(canvas, head, null, 6f);
        canvas.Restore();
    }

    public static void MoreCards(SKCanvas canvas)
    {
        using (var a = RoundRect(28, 32, 66, 86, 6)) Sticker.Path(canvas, a, SKColor.Parse("#6B2FA8"));
        using (var b = RoundRect(40, 40, 78, 94, 6)) Sticker.Path(canvas, b);
        Ink.OutlinedText(canvas, "+5", 88, 104, 36, Palette.GoldLight, Palette.Outline, 7f);
    }

    public static void Gear(SKCanvas canvas)
    {
        using var gear = new SKPath();
        for (var i = 0; i < 16; i++)
        {
            // Even steps lie on radius 40 and odd ones on 30, giving eight teeth with gaps
            // between. Each step adds two points, 0.16 radians either side of its angle, so tooth
            // tops and gaps are flat rather than pointed.
            var r = i % 2 == 0 ? 40f : 30f;
            var a0 = i * MathF.PI / 8 - 0.16f;
            var a1 = i * MathF.PI / 8 + 0.16f;
            var p0 = new SKPoint(64 + r * MathF.Cos(a0), 64 + r * MathF.Sin(a0));
            if (i == 0) gear.MoveTo(p0);
            else gear.LineTo(p0);
            gear.LineTo(64 + r * MathF.Cos(a1), 64 + r * MathF.Sin(a1));
        }
        gear.Close();
        // The outline runs clockwise on screen. Under the path's default winding fill, a circle
        // running the other way cancels it and leaves a hole; in the same direction it would be
        // filled in.
        gear.AddCircle(64, 64, 12, SKPathDirection.CounterClockwise);
        Sticker.Path(canvas, gear);
    }

    public static void Speaker(SKCanvas canvas)
    {
        using var body = new SKPath();
        body.MoveTo(28, 52);
        body.LineTo(44, 52);
        body.LineTo(64, 34);
        body.LineTo(64, 94);
        body.LineTo(44, 76);
        body.LineTo(28, 76);
        body.Close();
        Sticker.Path(canvas, body);
        using var waves = new SKPath();
        // AddArc starts a new contour, so the two waves aren't joined by a line. Both span 50
        // degrees above and below the rightward direction.
        waves.AddArc(new SKRect(58, 46, 86, 82), -50, 100);
        waves.AddArc(new SKRect(60, 34, 104, 94), -50, 100);
        Sticker.Line(canvas, waves, 6f);
    }

    public static void Note(SKCanvas canvas)
    {
        using var note = new SKPath();
        note.AddOval(new SKRect(30, 76, 56, 96));
        note.AddOval(new SKRect(70, 68, 96, 88));
        note.AddRect(new SKRect(48, 36, 56, 86));
        note.AddRect(new SKRect(88, 28, 96, 78));
        note.MoveTo(48, 36);
        note.LineTo(96, 26);
        note.LineTo(96, 40);
        note.LineTo(48, 50);
        note.Close();
        // Merges the overlapping heads, stems and beam into one outline, so no inner edges show.
        // Simplify returns null when it fails, and then the unmerged path is used.
        using var simple = note.Simplify() ?? note;
        Sticker.Path(canvas, simple);
    }

    public static void Checklist(SKCanvas canvas)
    {
        using (var sheet = RoundRect(34, 24, 94, 104, 8)) Sticker.Path(canvas, sheet);
        using var tick = Ink.Stroke(Palette.GreenDark, 5f);
        using var line = Ink.Stroke(Palette.InkSoft, 4f);
        for (var i = 0; i < 3; i++)
        {
            // Rows fall at y 46, 66 and 86, inside the sheet's 24 to 104.
            var y = 46 + i * 20;
            canvas.DrawLine(44, y, 49, y + 5, tick);
            canvas.DrawLine(49, y + 5, 57, y - 5, tick);
            canvas.DrawLine(63, y, 84, y, line);
        }
    }

    public static void Bag(SKCanvas canvas)
    {
        using var handle = new SKPath();
        handle.AddArc(new SKRect(46, 26, 82, 62), 180, 180);
        Sticker.Line(canvas, handle, 6f);
        using (var bag = RoundRect(30, 46, 98, 100, 10)) Sticker.Path(canvas, bag);
        // Repeats the Icon_Store colour in IconArt, so the star looks cut through to the badge.
        // Play does the same with the Icon_Video colour.
        using var star = Ink.Fill(SKColor.Parse("#FF4F8A"));
        Ink.SoftStar(canvas, 64, 74, 15, star, null, 0.5f);
    }

    public static void Podium(SKCanvas canvas)
    {
        // The steps share the base at y 98 and differ in their tops: 44, 62 and 72. The side steps
        // overlap the middle one by 2, so no gap shows between them.
        using (var mid = RoundRect(48, 44, 80, 98, 4)) Sticker.Path(canvas, mid, Palette.GoldLight);
        using (var left = RoundRect(22, 62, 50, 98, 4)) Sticker.Path(canvas, left, Palette.Silver);
        using (var right = RoundRect(78, 72, 106, 98, 4)) Sticker.Path(canvas, right, SKColor.Parse("#F0B080"));
        Ink.Text(canvas, "1", 64, 80, 26, Palette.Outline);
        RewardArt.GoldStar(canvas, 64, 30, 12);
    }

    public static void Gift(SKCanvas canvas)
    {
        using (var box = RoundRect(30, 56, 98, 102, 6)) Sticker.Path(canvas, box, SKColor.Parse("#FFD23F"));
        using (var lid = RoundRect(26, 44, 102, 60, 5)) Sticker.Path(canvas, lid, SKColor.Parse("#FFE27A"));
        using var ribbon = Ink.Fill(SKColor.Parse("#E83D5A"));
        // The ribbon spans from the lid's top at 44 to the box's bottom at 102, so it must follow
        // both.
        canvas.DrawRect(58, 44, 12, 58, ribbon);
        using var bow = new SKPath();
        bow.AddOval(new SKRect(40, 26, 64, 46));
        bow.AddOval(new SKRect(64, 26, 88, 46));
        Sticker.Path(canvas, bow, SKColor.Parse("#E83D5A"), 5f);
    }

    public static void Play(SKCanvas canvas)
    {
        using (var screen = RoundRect(24, 34, 104, 94, 10)) Sticker.Path(canvas, screen);
        using var play = new SKPath();
        play.MoveTo(56, 48);
        play.LineTo(80, 64);
        play.LineTo(56, 80);
        play.Close();
        using var fill = Ink.Fill(SKColor.Parse("#7A3DFF"));
        canvas.DrawPath(play, fill);
    }

    /// <summary>Two upright bars: the pause sign.</summary>
    public static void PauseBars(SKCanvas canvas)
    {
        // The bars cover 42 to 59 and 70 to 87, which centres the pair on the badge to within half
        // a unit.
        foreach (var x in new[] { 42f, 70f })
        {
            using var bar = RoundRect(x, 36, x + 17, 92, 5);
            Sticker.Path(canvas, bar);
        }
    }

    public static void Padlock(SKCanvas canvas)
    {
        using var shackle = new SKPath();
        // The half circle's ends lie at y 48, the middle of its rectangle, at x 44 and 84; the two
        // straight legs pick up exactly there. They run on to 60, where the body, starting at 56
        // and drawn later, hides their ends.
        shackle.AddArc(new SKRect(44, 26, 84, 70), 180, 180);
        shackle.MoveTo(44, 48);
        shackle.LineTo(44, 60);
        shackle.MoveTo(84, 48);
        shackle.LineTo(84, 60);
        Sticker.Line(canvas, shackle, 8f, Palette.Silver);
        using (var body = RoundRect(32, 56, 96, 102, 10)) Sticker.Path(canvas, body, Palette.GoldLight);
        using var hole = Ink.Fill(Palette.Outline);
        canvas.DrawCircle(64, 74, 6, hole);
        canvas.DrawRect(61, 76, 6, 14, hole);
    }

    public static void Cross(SKCanvas canvas)
    {
        using var x = new SKPath();
        x.MoveTo(42, 42);
        x.LineTo(86, 86);
        x.MoveTo(86, 42);
        x.LineTo(42, 86);
        Sticker.Line(canvas, x, 14f);
    }

    public static void BackArrow(SKCanvas canvas)
    {
        using var arrow = new SKPath();
        arrow.MoveTo(94, 64);
        // The shaft stops 4 short of the tip at x 36, so its end is buried in the arrowhead and
        // doesn't blunt the point.
        arrow.LineTo(40, 64);
        arrow.MoveTo(60, 40);
        arrow.LineTo(36, 64);
        arrow.LineTo(60, 88);
        Sticker.Line(canvas, arrow, 13f);
    }
}
