/*
 * Builds the tutorial dialog's objects once and arranges its pictures for each page. Build creates
 * the parts with empty texts and pictures, hands them to a TutorialDialog on the frame's root, and
 * wires the buttons last because they need that instance. ShowPage later fills the texts and calls
 * PlacePictures, which sets position, size and tilt anew, since one dialog serves many pages.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The dialog's look: a panel with a header ribbon, the picture on the left, the sentence and OK on the right.</summary>
public sealed partial class TutorialDialog
{
    public const string OkText = "OK";
    public static readonly Vector2 PanelSize = new(1160, 700);

    private static readonly Vector2 PictureCentre = new(-300, -30);
    private static readonly Vector2 CardSize = new(280, 392);
    private static readonly Vector2 IconSize = new(300, 300);

    public Button? OkButton { get; private set; }
    /// <summary>The frame's round close button, there from the start (the base's late one is not used).</summary>
    public new Button? CloseButton { get; private set; }

    /// <summary>Builds the dialog, hidden, on top of what is under <paramref name="canvas"/> now.</summary>
    public static TutorialDialog Build(SceneObject canvas)
    {
        var frame = DialogFrame.Build(canvas, "TutorialDialog", PanelSize, "");
        var panel = frame.Panel;
        var glow = UiFactory.Centred(panel, "Glow", PictureCentre, new Vector2(560, 560), "Glow");
        glow.Color = Rgba.Hex("#5AF0FF").WithAlpha(0.35f);
        // Created without a picture; PlacePictures assigns one for each page, and the size given
        // here is replaced then too.
        var item = UiFactory.Centred(panel, "ItemImage", PictureCentre, CardSize);
        var companion = UiFactory.Centred(panel, "CompanionImage", PictureCentre, CardSize);
        var text = UiFactory.TextBlock(panel, "Description", "", 44, new Vector2(240, 70), new Vector2(580, 280));
        text.Color = UiFactory.Cream;
        var badge = BuildBadge(panel);
        var ok = UiFactory.Button(panel, "OkButton", "Button_Green", new Vector2(240, -225), new Vector2(320, 110), OkText, 48);
        // The panel is passed as BackgroundImage, the card that pops in and out, while the
        // component itself sits on the frame's root.
        var dialog = frame.Root.AddComponent(new TutorialDialog
        {
            TitleTxt = frame.Title,
            DescriptionTxt = text,
            ItemImage = item,
            CompanionImage = companion,
            FreeItemBadge = badge,
            BackgroundImage = panel,
            OkButton = ok,
            CloseButton = frame.CloseButton,
        });
        // Both buttons lead to the same Close, which does nothing unless the dialog is open, so a
        // second tap during the closing effect is ignored.
        ok.Clicked += dialog.Close;
        frame.CloseButton.Clicked += dialog.Close;
        return dialog;
    }

    private static SceneObject BuildBadge(SceneObject panel)
    {
        var badge = UiFactory.Centred(panel, "FreeItem", new Vector2(240, -95), new Vector2(300, 80));
        UiFactory.Centred(badge, "Gift", new Vector2(-95, 0), new Vector2(80, 80), "Icon_Gift");
        var label = UiFactory.TextBlock(badge, "Text", FreeItemText, 44, new Vector2(40, 0), new Vector2(200, 70), bold: true);
        label.Color = Rgba.Hex("#FFD45C");
        label.Outline = new Rgba(0.2f, 0.08f, 0, 0.8f);
        // Hidden until ShowPage finds a first showing of a page that has a free item.
        badge.SetActive(false);
        return badge;
    }

    private void PlacePictures(PictureKind kind, string? picture, string? companion)
    {
        if (ItemImage == null) return;
        ItemImage.Picture = picture;
        var size = kind == PictureKind.Icon ? IconSize : CardSize;
        if (companion == null || CompanionImage == null)
        {
            // An earlier page may have left the companion visible and the item tilted, so the
            // companion is hidden and the item goes back to the centre at 0 degrees.
            CompanionImage?.SetActive(false);
            Place(ItemImage, PictureCentre, size, 0);
            return;
        }
        CompanionImage.SetActive(true);
        CompanionImage.Picture = companion;
        if (kind == PictureKind.Overlay)
        {
            // Same centre, size and angle for both, so the companion covers the item exactly, as
            // the chain does on its card.
            Place(ItemImage, PictureCentre, size, 0);
            Place(CompanionImage, PictureCentre, size, 0);
            return;
        }
        // Two pictures fan out like a small hand of cards.
        var pair = kind == PictureKind.Icon ? size * 0.75f : size * 0.85f;
        // For cards the pair size is 280 x 392 times 0.85, or 238 x 333.2. The centres land at
        // (-375, -15) and (-225, -45), 150 apart, so the two overlap while tilting 9 degrees
        // opposite ways.
        Place(ItemImage, PictureCentre + new Vector2(-75, 15), pair, 9);
        Place(CompanionImage, PictureCentre + new Vector2(75, -15), pair, -9);
    }

    private static void Place(SceneObject obj, Vector2 centre, Vector2 size, float degrees)
    {
        obj.LocalPosition = new Vector3(centre, 0);
        obj.Size = size;
        obj.LocalEuler = new Vector3(0, 0, degrees);
    }
}
