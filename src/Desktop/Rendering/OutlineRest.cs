namespace Ferrok.Desktop.Rendering;

/// <summary>
/// How many frames in a row an outlined text has been drawn at one opacity: outline glyphs are drawn
/// for an opacity a text rests at, not for each step of a fade.
/// </summary>
public sealed class OutlineRest
{
    /// <summary>Frames at one opacity after which a text counts as resting there.</summary>
    public const int RestingFrames = 30;

    private byte _alpha;
    private int _frames;

    /// <summary>Notes this frame's opacity; true once the text has rested at it.</summary>
    public bool Note(byte alpha)
    {
        if (alpha == _alpha && _frames > 0) _frames = Math.Min(_frames + 1, RestingFrames);
        else (_alpha, _frames) = (alpha, 1);
        return alpha == 255 || _frames >= RestingFrames;
    }
}
