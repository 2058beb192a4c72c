/*
 * Checks the band's pictures against the layout and the results that use them. Most tests run once
 * per member of BandStage.Members, and look up that member's pictures by names built from it.
 * Sizes come from the catalog, while the pixel tests read the RGBA bytes of the cached pictures.
 */
using Ferrok.Desktop.Art;
using Ferrok.Solitaire;

namespace Ferrok.Desktop.Tests.Art;

public class BandPictureTests
{
    public static TheoryData<string> Members()
    {
        var data = new TheoryData<string>();
        foreach (var member in BandStage.Members) data.Add(member);
        return data;
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void The_stage_lays_each_member_out_at_the_size_of_its_pictures(string member)
    {
        var size = BandStage.PictureSize(member);
        Assert.Equal(size, PictureCatalog.SizeOf("Band_" + member));
        Assert.Equal(size, PictureCatalog.SizeOf("Band_" + member + "_Blink"));
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void The_blink_picture_holds_only_lids_lying_on_the_member(string member)
    {
        var body = PictureCache.Get("Band_" + member)!;
        var lids = PictureCache.Get("Band_" + member + "_Blink")!;
        int lidPixels = 0, bodyPixels = 0;
        // Starts at 3 and steps by 4 to visit only the alpha bytes, so i / 4 is the pixel's
        // number. One index serves both pictures, which therefore need the same size.
        for (var i = 3; i < body.Rgba.Length; i += 4)
        {
            if (body.Rgba[i] != 0) bodyPixels++;
            if (lids.Rgba[i] == 0) continue;
            lidPixels++;
            Assert.True(body.Rgba[i] != 0, $"a lid pixel at {i / 4} lies off the member");
        }
        // Lids are a small part of a member, never a second whole figure.
        Assert.InRange(lidPixels, 1, bodyPixels / 4);
    }

    [Fact]
    public void Every_result_has_a_summary_square_of_its_own_member()
    {
        var results = Enum.GetValues<LevelResult>();
        var pictures = results.Select(r => SummaryBand.Pictures[r]).ToList();
        Assert.Equal(results.Length, pictures.Distinct().Count());
        // The piece after the first underscore must differ as well, so two results cannot show the
        // same member in two different pictures.
        Assert.Equal(results.Length, pictures.Select(p => p.Split('_')[1]).Distinct().Count());
        Assert.All(pictures, name => Assert.Equal(new System.Numerics.Vector2(BandArt.CheerSize), PictureCatalog.SizeOf(name)));
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void Each_member_has_a_round_portrait_for_the_sign_posts(string member)
    {
        var portrait = PictureCache.Get(BandStage.Portrait(member))!;
        // Round: the corners stay clear, the middle is filled.
        Assert.Equal(0, portrait.Rgba[3]);
        Assert.Equal(0, portrait.Rgba[portrait.Rgba.Length - 1]);
        // Alpha byte of the centre pixel: in a 100 by 100 picture, (50 * 100 + 50) * 4 + 3 =
        // 20203.
        var middle = (portrait.Height / 2 * portrait.Width + portrait.Width / 2) * 4 + 3;
        Assert.Equal(255, portrait.Rgba[middle]);
    }
}
