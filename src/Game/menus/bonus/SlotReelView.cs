using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// One reel in its window: four symbol pictures laid over the strip at the reel's height. At height
/// h (in thirds of a symbol) symbol h / 3 sits in the pay line; a lower height moves the strip down.
/// </summary>
public sealed class SlotReelView
{
    public const float SymbolSpacing = 170f;
    public const float SymbolSize = 150f;
    private const int Shown = 4;

    private readonly SceneObject[] _symbols = new SceneObject[Shown];

    public SlotReelView(SceneObject window)
    {
        Window = window;
        for (var i = 0; i < Shown; i++)
            _symbols[i] = UiFactory.Centred(window, "Symbol" + i, Vector2.Zero, new Vector2(SymbolSize, SymbolSize));
    }

    public SceneObject Window { get; }

    /// <summary>The symbol shown in the pay line, for checks.</summary>
    public string? PayLinePicture { get; private set; }

    public static string PictureOf(ReelItemType type) => "Reel_" + type;

    public void Draw(SMReel reel, int height)
    {
        var items = reel.ReelItems;
        var cycle = items.Count - 1;
        var position = height / (float)SMReel.StepsPerSymbol;
        var first = (int)MathF.Floor(position) - 1;
        for (var i = 0; i < Shown; i++)
        {
            var k = first + i;
            var symbol = _symbols[i];
            symbol.Picture = PictureOf(items[((k % cycle) + cycle) % cycle].ReelItem);
            symbol.LocalPosition = new Vector3(0, (position - k) * SymbolSpacing, 0);
        }
        PayLinePicture = PictureOf(items[height / SMReel.StepsPerSymbol].ReelItem);
    }
}
