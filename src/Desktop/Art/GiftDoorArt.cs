/*
 * Registers one closed door picture per band member, plus one open doorway, all at the same size.
 * Door builds up its layers from the frame through wood, grain, portrait, star and knob to a dark
 * edge, while Opening puts a dark room in the same frame. Both use the same inner rectangle and
 * corner radius, so the doorway lines up with the door it replaces.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// The gift game's doors: a backstage door in a gold-lit frame with one band member painted on
/// its panel, a star over the member, and the open doorway (a dark room with a light spill) that
/// shows once the door has swung away.
/// </summary>
internal static class GiftDoorArt
{
    public const int Width = 360;
    public const int Height = 560;
    /// <summary>
    /// A door's key in the registry is this prefix followed by the member's Name, so renaming a
    /// member changes the key that callers must ask for.
    /// </summary>
    public const string Prefix = "GiftDoor_";
    public const string Doorway = "GiftDoorway";

    public static void Register(PictureRegistry r)
    {
        // The loop variable is new on each pass, so every drawing lambda keeps its own member even
        // when it runs after the loop has ended.
        foreach (var member in BandArt.Members)
            r.Add(Prefix + member.Name, Width, Height, c => Door(c, member));
        r.Add(Doorway, Width, Height, Opening);
    }

    private static void Door(SKCanvas canvas, BandMemberArt member)
    {
        Frame(canvas);
        // The panel spans 34 to 326 across and 34 to 544 down. That leaves 26 of the frame showing
        // at the sides and top, and 16 at the bottom. Opening repeats these numbers, so change
        // both together.
        var panel = SKRect.Create(34, 34, Width - 68, Height - 50);
        using (var wood = Ink.Vertical(panel.Top, panel.Bottom, Palette.Mix(member.Color, Palette.Indigo, 0.45f), Palette.Mix(member.Color, Palette.IndigoDeep, 0.7f)))
            canvas.DrawRoundRect(panel, 14, 14, wood);
        // Grain goes on before the portrait, so the figure covers the lines instead of being
        // striped by them.
        Grain(canvas, panel);
        Painting(canvas, member, SKRect.Create(panel.Left + 16, panel.Top + 70, panel.Width - 32, panel.Height - 120));
        using (var star = Ink.Fill(Palette.Gold))
        using (var rim = Ink.Stroke(Palette.GoldDark, 3))
            Ink.SoftStar(canvas, Width / 2f, panel.Top + 40, 30, star, rim);
        Knob(canvas, panel.Right - 26, panel.MidY + 40);
        using var edge = Ink.Stroke(Palette.IndigoDeep, 5);
        canvas.DrawRoundRect(panel, 14, 14, edge);
    }

    // The member's standing picture, fitted into the panel like a poster painted on the wood.
    private static void Painting(SKCanvas canvas, BandMemberArt member, SKRect area)
    {
        using (var glow = Ink.Radial(new SKPoint(area.MidX, area.MidY), area.Width * 0.7f, new[] { member.Color.WithAlpha(150), member.Color.WithAlpha(0) }))
            canvas.DrawRect(area, glow);
        // The smaller ratio keeps the whole figure inside the area without distortion. In this 260
        // by 390 area a 400 by 620 figure gets min(0.65, 0.629), so the height decides and it ends
        // up about 252 wide.
        var scale = Math.Min(area.Width / member.Width, area.Height / member.Height);
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(area, 10), antialias: true);
        // Translate comes before Scale, so the offsets are in door units and need the scaled size.
        // The figure is centred across and its lower edge rests on the area's bottom.
        canvas.Translate(area.MidX - member.Width * scale / 2, area.Bottom - member.Height * scale);
        canvas.Scale(scale);
        member.Draw(canvas, BandMood.Idle);
        canvas.Restore();
    }

    private static void Frame(SKCanvas canvas)
    {
        // The frame's lower edge is at 560, the very bottom of the picture, while the other sides
        // keep a margin of 8.
        var outer = SKRect.Create(8, 8, Width - 16, Height - 8);
        using (var frame = Ink.Vertical(outer.Top, outer.Bottom, Palette.GoldLight, Palette.Gold, Palette.GoldDark))
            canvas.DrawRoundRect(outer, 24, 24, frame);
        using var line = Ink.Stroke(Palette.GoldDark, 4);
        canvas.DrawRoundRect(outer, 24, 24, line);
    }

    private static void Grain(SKCanvas canvas, SKRect panel)
    {
        using var grain = Ink.Stroke(SKColors.Black.WithAlpha(40), 2);
        for (var x = panel.Left + 30; x < panel.Right - 10; x += 44)
            canvas.DrawLine(x, panel.Top + 8, x, panel.Bottom - 8, grain);
    }

    private static void Knob(SKCanvas canvas, float x, float y)
    {
        // The gradient's centre sits 3 up and left of the knob's, which makes the light seem to
        // come from the upper left.
        using (var knob = Ink.Radial(new SKPoint(x - 3, y - 3), 14, new[] { Palette.GoldLight, Palette.Gold, Palette.GoldDark }))
            canvas.DrawCircle(x, y, 12, knob);
        using var rim = Ink.Stroke(Palette.IndigoDeep, 2.5f);
        canvas.DrawCircle(x, y, 12, rim);
    }

    private static void Opening(SKCanvas canvas)
    {
        Frame(canvas);
        var room = SKRect.Create(34, 34, Width - 68, Height - 50);
        using (var dark = Ink.Vertical(room.Top, room.Bottom, Palette.IndigoDeep, Palette.Indigo))
            canvas.DrawRoundRect(room, 14, 14, dark);
        // No clip is set here, so the light can spill over the frame; the edge is drawn afterwards
        // to keep the room's outline crisp.
        Ink.Glow(canvas, room.MidX, room.Bottom - 90, room.Width * 0.65f, Palette.GoldLight.WithAlpha(170));
        using var edge = Ink.Stroke(Palette.IndigoDeep, 5);
        canvas.DrawRoundRect(room, 14, 14, edge);
    }
}
