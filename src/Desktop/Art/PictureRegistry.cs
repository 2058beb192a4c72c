/*
 * Gathers the picture entries that PictureCatalog looks up by name. BuildAll passes one registry
 * through the art classes in turn, and each calls Add, which stores the drawing code without
 * running it. The order of those calls becomes the order of PictureCatalog.Names.
 */
using SkiaSharp;

namespace Ferrok.Desktop.Art;

/// <summary>Collects the catalogue's entries in gallery order; each art family adds its own.</summary>
internal sealed class PictureRegistry
{
    private readonly List<PictureEntry> _entries = new();

    public IReadOnlyList<PictureEntry> Entries => _entries;

    /// <summary>
    /// Names must be unique: a duplicate is accepted here but makes PictureCatalog's ToDictionary
    /// throw. Draw may run on several threads at once.
    /// </summary>
    public void Add(string name, int width, int height, Action<SKCanvas> draw, int sliceBorder = 0) =>
        _entries.Add(new PictureEntry(name, width, height, sliceBorder, draw));

    public static IReadOnlyList<PictureEntry> BuildAll()
    {
        var registry = new PictureRegistry();
        CardFaceArt.Register(registry);
        CardBackArt.Register(registry);
        FeatureCardArt.Register(registry);
        DecorationArt.Register(registry);
        FocusArt.Register(registry);
        IconArt.Register(registry);
        RewardArt.Register(registry);
        ChestArt.Register(registry);
        ButtonArt.Register(registry);
        PanelArt.Register(registry);
        MapPieceArt.Register(registry);
        StageArt.Register(registry);
        BandArt.Register(registry);
        GiftDoorArt.Register(registry);
        LandscapeArt.Register(registry);
        TitleArt.Register(registry);
        SlotSymbolArt.Register(registry);
        return registry.Entries;
    }
}
