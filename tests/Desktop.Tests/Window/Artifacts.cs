namespace Ferrok.Desktop.Tests.Window;

/// <summary>Folders under artifacts/ at the top of the repository, where the window tests leave their screenshots.</summary>
internal static class Artifacts
{
    public static string Folder(string name, bool clear)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "FerrokSolitaire.slnx"))) folder = folder.Parent;
        var path = Path.Combine(folder?.FullName ?? AppContext.BaseDirectory, "artifacts", name);
        if (clear && Directory.Exists(path)) Directory.Delete(path, recursive: true);
        Directory.CreateDirectory(path);
        return path;
    }
}
