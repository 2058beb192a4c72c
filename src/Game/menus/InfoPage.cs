using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// A page of the game's own: a dialog whose text scrolls (drag or mouse wheel) between the title
/// ribbon and the OK button. The help and privacy pages of the options are built with it.
/// </summary>
public static class InfoPage
{
    public static readonly Vector2 PanelSize = new(1400, 900);
    public const float HeadingSize = 46f;
    public const float BodySize = 34f;

    private const float TextWidth = 1200f;
    private const float ViewTop = 330f;
    private const float ViewBottom = -300f;
    private const float Gap = 26f;

    // DejaVu Sans averages under half an em a character (0.5 leaves room for word wraps); line height is about 1.17 em.
    private const float CharWidthEm = 0.5f;
    private const float LineHeightEm = 1.2f;

    public static DialogPanelBase Build(SceneObject canvas, string name, string title, IReadOnlyList<InfoSection> sections)
    {
        var frame = DialogFrame.Build(canvas, name, PanelSize, title);
        var dialog = frame.Root.AddComponent(new DialogPanelBase { PanelBackgroundImage = frame.Panel, CloseButton = frame.CloseButton.Object });
        frame.CloseButton.Clicked += dialog.Close;
        var viewSize = new Vector2(TextWidth + 60, ViewTop - ViewBottom);
        var view = UiFactory.Centred(frame.Panel, "Page", new Vector2(0, (ViewTop + ViewBottom) / 2), viewSize);
        var content = view.AddChild("PageContent");
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        var height = Fill(content, sections);
        content.Size = new Vector2(viewSize.X, Math.Max(height, viewSize.Y));
        foreach (var child in content.Children) child.LocalPosition += new Vector3(0, content.Size.Y / 2, 0);
        view.AddComponent(new ScrollView { Content = content, Vertical = true });
        var ok = UiFactory.Button(frame.Panel, "OkButton", "Button_Green", new Vector2(0, -PanelSize.Y / 2 + 85), new Vector2(300, 100), "OK", 46);
        ok.Clicked += dialog.Close;
        return dialog;
    }

    /// <summary>The height a wrapped text of this size takes in a column of <see cref="TextWidth"/>, rounded up.</summary>
    public static float HeightOf(string text, float fontSize)
    {
        var perLine = Math.Max(1, (int)(TextWidth / (fontSize * CharWidthEm)));
        var lines = text.Split('\n').Sum(paragraph => Math.Max(1, (paragraph.Length + perLine - 1) / perLine));
        return lines * fontSize * LineHeightEm;
    }

    // Lays the sections out from the top down (positions relative to the content's middle are
    // fixed once the height is known) and returns the height used.
    private static float Fill(SceneObject content, IReadOnlyList<InfoSection> sections)
    {
        var y = Gap;
        for (var i = 0; i < sections.Count; i++)
        {
            y = Place(content, $"Heading{i}", sections[i].Heading, HeadingSize, true, y, Rgba.Hex("#FFD45C"));
            y = Place(content, $"Body{i}", sections[i].Body, BodySize, false, y, OptionsPanelBuilder.TextColor) + Gap;
        }
        return y;
    }

    private static float Place(SceneObject content, string name, string text, float fontSize, bool bold, float top, Rgba color)
    {
        var height = HeightOf(text, fontSize);
        var label = UiFactory.TextBlock(content, name, text, fontSize, new Vector2(0, -top - height / 2), new Vector2(TextWidth, height), bold);
        label.Align = TextAlign.Left;
        label.Color = color;
        return top + height + 8;
    }
}
