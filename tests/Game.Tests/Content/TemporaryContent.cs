using Ferrok.Engine;
using Ferrok.Solitaire;

namespace Ferrok.Game.Tests.Content;

/// <summary>A content folder of its own that the resource helper reads while the test runs.</summary>
public sealed class TemporaryContent : IDisposable
{
    private readonly Resources _previous = ResourceHelper.Content;

    public TemporaryContent()
    {
        Directory.CreateDirectory(Root);
        ResourceHelper.Content = new Resources(Root);
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "ferrok-content-" + Guid.NewGuid().ToString("N"), "content");

    /// <summary>Writes a file under a resource name such as World001\Levels.</summary>
    public void Write(string resourceName, string text)
    {
        var path = ResourceHelper.Content.PathOf(resourceName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        ResourceHelper.Content = _previous;
        var folder = Path.GetDirectoryName(Root)!;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
