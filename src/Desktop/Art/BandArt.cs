using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>
/// The band's pictures: each member standing (with a lids-only picture to blink with), each member
/// cheering on a square for the summary and some of them consoling, a round portrait of each for
/// the tour's sign posts, the empty stage they stand on, and the stage with the whole band painted
/// in for still screens.
/// </summary>
internal static class BandArt
{
    public const int CheerSize = 560;
    public const string Prefix = "Band_";
    public const string BlinkSuffix = "_Blink";
    public const string CheerSuffix = "_Cheer";
    public const string ConsoleSuffix = "_Console";
    public const string PortraitSuffix = "_Portrait";

    // The members with a consoling pose of their own, shown on the summary after a lost game.
    private static readonly string[] Consolers = { "Bassist", "Drummer" };

    public static readonly BandMemberArt[] Members =
    {
        new("Guitarist", GuitaristArt.Width, GuitaristArt.Height, GuitaristArt.SkinColor, new SKPoint(198, 122), 150, GuitaristArt.Draw),
        new("Bassist", BassistArt.Width, BassistArt.Height, BassistArt.SkinColor, new SKPoint(220, 250), 150, BassistArt.Draw),
        new("Drummer", DrummerArt.Width, DrummerArt.Height, DrummerArt.SkinColor, new SKPoint(280, 150), 132, DrummerArt.Draw),
        new("Singer", SingerArt.Width, SingerArt.Height, SingerArt.SkinColor, new SKPoint(186, 160), 140, SingerArt.Draw),
    };

    public static void Register(PictureRegistry r)
    {
        foreach (var member in Members)
        {
            r.Add(Prefix + member.Name, member.Width, member.Height, c => member.Draw(c, BandMood.Idle));
            r.Add(Prefix + member.Name + BlinkSuffix, member.Width, member.Height, c => member.Draw(c, BandMood.Blink));
            r.Add(Prefix + member.Name + CheerSuffix, CheerSize, CheerSize, c => Cheer(c, member));
            if (Consolers.Contains(member.Name))
                r.Add(Prefix + member.Name + ConsoleSuffix, CheerSize, CheerSize, c => Consoling(c, member));
            r.Add(Prefix + member.Name + PortraitSuffix, BandPortrait.Size, BandPortrait.Size, c => BandPortrait.Draw(c, member));
        }
        r.Add("MenuStage", StageArt.Width, StageArt.Height, c => StageArt.Stage(c, 0, false));
    }

    /// <summary>The member fitted on a square under a burst of light and sparkles.</summary>
    private static void Cheer(SKCanvas canvas, BandMemberArt member)
    {
        Ink.Glow(canvas, CheerSize / 2f, CheerSize * 0.5f, CheerSize * 0.5f, Palette.GoldLight, 0.55f);
        Fitted(canvas, member, BandMood.Cheer);
        FeatureCardArt.Sparkles(canvas, new[] { (70f, 90f, 22f), (490f, 70f, 18f), (500f, 300f, 14f), (60f, 330f, 12f) });
    }

    /// <summary>The member consoling, on a square under a soft, cool light with a few small hearts.</summary>
    private static void Consoling(SKCanvas canvas, BandMemberArt member)
    {
        Ink.Glow(canvas, CheerSize / 2f, CheerSize * 0.52f, CheerSize * 0.5f, SKColor.Parse("#9FD8FF"), 0.42f);
        Fitted(canvas, member, BandMood.Console);
        BandComfort.Heart(canvas, 500, 250, 34, 14);
        BandComfort.Heart(canvas, 520, 180, 22, -10);
        FeatureCardArt.Sparkles(canvas, new[] { (480f, 330f, 10f), (70f, 380f, 10f) });
    }

    private static void Fitted(SKCanvas canvas, BandMemberArt member, BandMood mood)
    {
        var scale = Math.Min((CheerSize - 40f) / member.Width, (CheerSize - 30f) / member.Height);
        canvas.Save();
        canvas.Translate((CheerSize - member.Width * scale) / 2, CheerSize - 10 - member.Height * scale);
        canvas.Scale(scale);
        member.Draw(canvas, mood);
        canvas.Restore();
    }

    /// <summary>The four members standing on the stage floor at <paramref name="floor"/>, for still screens.</summary>
    public static void OnStage(SKCanvas canvas, float floor)
    {
        var places = new (int Member, float X, float Scale)[] { (1, 420f, 0.8f), (0, 700f, 0.85f), (2, 1240f, 0.85f), (3, 1540f, 0.85f) };
        foreach (var (index, x, scale) in places)
        {
            var member = Members[index];
            canvas.Save();
            canvas.Translate(x - member.Width * scale / 2, floor + 20 - member.Height * scale);
            canvas.Scale(scale);
            member.Draw(canvas, BandMood.Idle);
            canvas.Restore();
        }
    }
}
