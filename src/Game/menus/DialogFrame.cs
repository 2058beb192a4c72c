using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The parts every menu dialog shares, built by the one canvas builder: the modal cover (the
/// dialog's root), a rounded "Panel" with a "Panel_Header" ribbon carrying the title, and a round
/// close button on the panel's top-right corner.
/// </summary>
public sealed record DialogFrame(SceneObject Root, SceneObject Panel, SceneObject Header, SceneObject Title, Button CloseButton)
{
    public const int CoverSortOrder = 500;

    /// <summary>Builds an inactive dialog of the given panel size under <paramref name="canvas"/>.</summary>
    public static DialogFrame Build(SceneObject canvas, string name, Vector2 panelSize, string title)
    {
        var root = UiFactory.ModalCover(canvas, name, CoverSortOrder);
        var (panel, header, titleText) = UiFactory.HeaderPanel(root, "Panel", panelSize, title, RibbonLook.Menu);
        var close = UiFactory.Button(panel, "CloseButton", "Icon_Close", new Vector2(panelSize.X / 2 - 20, panelSize.Y / 2 - 20), new Vector2(100, 100));
        root.SetActive(false);
        return new DialogFrame(root, panel, header, titleText, close);
    }

    /// <summary>Puts <paramref name="dialog"/> on the frame's root, its body and close button set, the close button wired to its close.</summary>
    public T Attach<T>(T dialog) where T : DialogPanelBase
    {
        dialog.PanelBackgroundImage = Panel;
        dialog.CloseButton = CloseButton.Object;
        Root.AddComponent(dialog);
        CloseButton.Clicked += dialog.Close;
        return dialog;
    }
}
