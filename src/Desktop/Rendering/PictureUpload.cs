namespace Ferrok.Desktop.Rendering;

/// <summary>One picture going up to the graphics card a band of rows at a time.</summary>
internal abstract class PictureUpload(PicturePixels pixels, Microsoft.Xna.Framework.Graphics.Texture2D texture)
{
    /// <summary>About how many bytes one band writes.</summary>
    protected const int BandBytes = 256 * 1024;

    public PicturePixels Pixels { get; } = pixels;

    /// <summary>The texture written: the picture's own, or the atlas page holding it.</summary>
    public Microsoft.Xna.Framework.Graphics.Texture2D Texture { get; } = texture;

    /// <summary>Uploads bands until done (true) or the frame's budget is spent (false); at least one band a call.</summary>
    public abstract bool Step(long frameStart, TimeSpan budget);
}
