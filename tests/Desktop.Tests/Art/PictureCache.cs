using System.Collections.Concurrent;
using Ferrok.Desktop.Art;

namespace Ferrok.Desktop.Tests.Art;

/// <summary>Draws each catalogue picture once per test run; several tests look at the same pixels.</summary>
internal static class PictureCache
{
    private static readonly ConcurrentDictionary<string, PictureData?> Drawn = new();

    public static PictureData? Get(string name) => Drawn.GetOrAdd(name, PictureCatalog.Create);
}
