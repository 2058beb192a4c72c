/*
 * Builds a dark overlay, left inactive, that shows the newest lines of the debug log while it is
 * active. Update polls the log and rewrites the text only when the last line differs from the one
 * drawn before.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The hidden on-screen log: the latest lines of the debug log, refreshed while shown.</summary>
public sealed class LogPanel : Component
{
    public const int Lines = 22;

    private string? _lastShown;

    public SceneObject? TextElement { get; set; }

    public static SceneObject Build(SceneObject canvas, int sortOrder)
    {
        var root = UiFactory.Stretch(canvas, "LogPanel", "Pixel");
        root.Color = new Rgba(0, 0, 0, 0.8f);
        root.SortOrder = sortOrder;
        root.TapTarget = true;
        var text = UiFactory.Stretch(root, "Lines");
        text.Size = new Vector2(-80, -80);
        text.FontSize = 26;
        text.Align = TextAlign.Left;
        text.Wrap = true;
        text.Color = Rgba.Hex("#B8FFB8");
        root.AddComponent(new LogPanel { TextElement = text });
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Null makes the next Update draw whatever the log holds, even when it is empty.
    /// </summary>
    protected override void OnEnable() => _lastShown = null;

    protected override void Update()
    {
        var lines = Log.RecentLines();
        var last = lines.Count > 0 ? lines[^1] : "";
        if (TextElement == null || (_lastShown != null && last == _lastShown)) return;
        _lastShown = last;
        // With 30 lines, 8 are skipped and 22 shown; with 10, Max turns -12 into 0 and nothing is
        // skipped.
        TextElement.Text = string.Join("\n", lines.Skip(Math.Max(0, lines.Count - Lines)));
    }
}
