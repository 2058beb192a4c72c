/*
 * Covers the two decisions behind an outline glyph: OutlineRest tells from a text's alpha, frame
 * by frame, whether it has settled, and OutlineOpacities gives an alpha its style number and keeps
 * it.
 */
using Ferrok.Desktop.Rendering;

namespace Ferrok.Desktop.Tests.Rendering;

/// <summary>Outline glyphs are drawn for the opacities texts rest at, a style each while styles are left; a fade takes none.</summary>
public sealed class OutlineOpacitiesTests
{
    [Fact]
    public void Opaque_is_the_first_style_and_each_new_opacity_takes_the_next_until_none_is_left()
    {
        var opacities = new OutlineOpacities();

        Assert.Equal(0, opacities.StyleOf(255));
        Assert.Equal(1f, opacities.OpacityOf(0));
        Assert.Equal(1, opacities.StyleOf(229));
        Assert.Equal(1, opacities.StyleOf(229));
        Assert.Equal(229 / 255f, opacities.OpacityOf(1));
        // Styles 0 and 1 are taken, so alphas 1 to Styles - 2 get styles 2 to Styles - 1. After
        // that 100 finds none left, while 229 still gets the style it had.
        for (var alpha = 1; alpha < OutlineGlyphs.Styles - 1; alpha++) Assert.Equal(alpha + 1, opacities.StyleOf((byte)alpha));
        Assert.Null(opacities.StyleOf(100));
        Assert.Equal(1, opacities.StyleOf(229));
    }

    [Theory]
    [InlineData(new byte[] { 255 }, true)]
    [InlineData(new byte[] { 229 }, false)]
    [InlineData(new byte[] { 10, 40, 80, 120, 160, 200, 229 }, false)] // a fade
    public void A_text_rests_at_once_when_opaque_and_otherwise_after_a_run_of_frames_at_one_opacity(byte[] frames, bool resting)
    {
        var rest = new OutlineRest();

        var last = false;
        // Only the answer for the last frame counts here.
        foreach (var alpha in frames) last = rest.Note(alpha);

        Assert.Equal(resting, last);
    }

    [Fact]
    public void Resting_takes_the_run_of_frames_again_after_the_opacity_changes()
    {
        var rest = new OutlineRest();
        // Frames 1 to RestingFrames - 1 answer false, and the next one at the same alpha completes
        // the run.
        for (var i = 1; i < OutlineRest.RestingFrames; i++) Assert.False(rest.Note(229));
        Assert.True(rest.Note(229));

        // One step of alpha is enough to break the run, and going back to 229 starts the count
        // anew.
        Assert.False(rest.Note(228));
        Assert.False(rest.Note(229));
    }
}
