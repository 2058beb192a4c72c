using FontStashSharp.Interfaces;

namespace Ferrok.Desktop.Rendering;

/// <summary>Reads fonts with the font library's own reader and adds their outline glyphs.</summary>
public sealed class OutlinedFontLoader(IFontLoader reader, OutlineOpacities opacities) : IFontLoader
{
    public IFontSource Load(byte[] data) => new OutlinedFontSource(reader.Load(data), opacities);
}
