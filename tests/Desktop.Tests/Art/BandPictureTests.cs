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
    public void The_summary_has_a_cheering_picture_of_each_member()
    {
        Assert.Equal(BandStage.Members.Count, BandStage.CheerPictures.Distinct().Count());
        Assert.All(BandStage.CheerPictures, name => Assert.True(PictureCatalog.Contains(name), name));
    }
}
