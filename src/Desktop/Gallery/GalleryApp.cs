/*
 * Builds a scrolling grid of pictures and, below it, a sideways-scrolling row of sound buttons,
 * all in one Build call. Both are filled from the catalogues' name lists, so a new catalogue entry
 * appears without a change here. Layout is plain arithmetic on the constants and on each item's
 * index. After that only callbacks run: a button click plays its sound and Escape asks the scene
 * to quit.
 */
using System.Numerics;
using Ferrok.Desktop.Art;
using Ferrok.Desktop.Audio;
using Ferrok.Engine;

namespace Ferrok.Desktop.Gallery;

/// <summary>
/// A developer screen that shows every picture the game draws and plays every sound it makes,
/// built from the engine's own scroll view and buttons.
/// </summary>
public sealed class GalleryApp : IApp
{
    private const float Tile = 210f;
    private const float Gap = 24f;

    public void Build(Scene scene)
    {
        var canvas = scene.Canvas;
        var backdrop = canvas.AddChild("Backdrop");
        Stretch(backdrop);
        backdrop.Picture = "Table";
        backdrop.Color = new Rgba(0.55f, 0.55f, 0.65f);

        var title = canvas.AddChild("Title");
        title.AnchorMin = title.AnchorMax = new Vector2(0.5f, 1f);
        title.Size = new Vector2(1400, 90);
        title.LocalPosition = new Vector3(0, -60, 0);
        title.Text = "Ferrok Solitaire - pictures and sounds";
        title.FontSize = 54;
        title.Bold = true;
        title.Color = Rgba.Hex("#FFD75E");
        title.Outline = Rgba.Hex("#2A0B3D");

        var view = canvas.AddChild("Pictures");
        view.AnchorMin = new Vector2(0, 0);
        view.AnchorMax = new Vector2(1, 1);
        // With anchors on opposite corners, Size is an offset from the parent's size. Shrinking by
        // 330 and moving up 45 leaves 120 at the top for the title and 210 at the bottom for the
        // sound bar, whose top edge is at 180.
        view.Size = new Vector2(-80, -330);
        view.LocalPosition = new Vector3(0, 45, 0);
        var panel = view.AddChild("Panel");
        Stretch(panel);
        panel.Picture = "Panel_Dark";
        var content = view.AddChild("Content");
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        // The top pivot keeps the first row in place while the content's height grows downward
        // with the number of rows.
        content.Pivot = new Vector2(0.5f, 1f);
        var scroll = view.AddComponent(new ScrollView { Content = content });

        var columns = 8;
        var names = PictureCatalog.Names;
        // Rounds up so a part-filled last row still counts: 17 names give 24 / 8 = 3 rows.
        var rows = (names.Count + columns - 1) / columns;
        // The row pitch of Tile + 50 + Gap = 284 must match the one AddTile uses, or the scroll
        // range and the tiles drift apart.
        content.Size = new Vector2(columns * (Tile + Gap), rows * (Tile + 50 + Gap) + Gap);
        for (var i = 0; i < names.Count; i++) AddTile(content, names[i], i % columns, i / columns, columns);
        _ = scroll;

        AddSoundBar(scene, canvas);
        scene.KeyListeners.Add(key =>
        {
            // Returns true only for Escape; other keys give false.
            if (key != Key.Escape) return false;
            scene.RequestQuit();
            return true;
        });
    }

    public void OnQuit() { }

    private static void AddTile(SceneObject content, string name, int column, int row, int columns)
    {
        var cell = content.AddChild(name);
        cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f, 1f);
        cell.Size = new Vector2(Tile, Tile + 40);
        // Centres the columns on the content's middle: with 8 columns, column 0 is at -3.5 * 234 =
        // -819 and column 7 at +819.
        var x = (column - (columns - 1) / 2f) * (Tile + Gap);
        // Positions run downward from the top edge to the cell's centre: row 0 is at -24 - 125 =
        // -149 and row 1 at -433.
        var y = -Gap - row * (Tile + 50 + Gap) - (Tile + 40) / 2;
        cell.LocalPosition = new Vector3(x, y, 0);

        var size = PictureCatalog.SizeOf(name);
        // Takes the smaller ratio so the picture keeps its proportions within 210 by 200. A 420 by
        // 100 picture gets min(0.5, 2) = 0.5 and shows at 210 by 50; small pictures are enlarged.
        var fit = Math.Min(Tile / size.X, (Tile - 10) / size.Y);
        var picture = cell.AddChild("Picture");
        picture.Size = new Vector2(size.X * fit, size.Y * fit);
        // Raised by 20 to leave the bottom strip of the cell for the label.
        picture.LocalPosition = new Vector3(0, 20, 0);
        picture.Picture = name;

        var label = cell.AddChild("Label");
        label.Size = new Vector2(Tile + Gap, 30);
        label.LocalPosition = new Vector3(0, -(Tile + 40) / 2 + 14, 0);
        label.Text = name;
        label.FontSize = 19;
        label.Color = Rgba.Hex("#E8E0FF");
    }

    private static void AddSoundBar(Scene scene, SceneObject canvas)
    {
        var bar = canvas.AddChild("Sounds");
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.Size = new Vector2(-80, 150);
        bar.LocalPosition = new Vector3(0, 30, 0);
        var view = bar.AddComponent(new ScrollView { Vertical = false, Horizontal = true });
        var content = bar.AddChild("Content");
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        view.Content = content;
        // One player serves all the buttons, so starting a sound cuts off the previous one.
        var player = bar.AddComponent<SoundSource>();
        var names = SoundCatalog.Names;
        const float width = 230f, gap = 14f;
        content.Size = new Vector2(names.Count * (width + gap) + gap, 130);
        for (var i = 0; i < names.Count; i++)
        {
            // Declared inside the loop, so each click handler keeps its own name.
            var clip = names[i];
            var button = content.AddChild(clip);
            button.AnchorMin = button.AnchorMax = new Vector2(0, 0.5f);
            button.Size = new Vector2(width, 96);
            // Measured from the content's left edge to the button's centre: 14 + 115 = 129 for the
            // first, then 244 more for each one after.
            button.LocalPosition = new Vector3(gap + width / 2 + i * (width + gap), 0, 0);
            button.Picture = i % 2 == 0 ? "Button_Magenta" : "Button_Cyan";
            var label = button.AddChild("Label");
            label.Size = button.Size;
            label.Text = clip;
            label.FontSize = 24;
            label.Bold = true;
            label.Outline = Rgba.Hex("#24063A");
            button.AddComponent<Button>().Clicked += () =>
            {
                player.Stop();
                player.Clip = clip;
                // Music loops also play just once here.
                player.Loop = false;
                player.Play();
            };
        }
        _ = scene;
    }

    /// <summary>
    /// Pins an object to all four edges of its parent; zero Size means no margin.
    /// </summary>
    private static void Stretch(SceneObject obj)
    {
        obj.AnchorMin = Vector2.Zero;
        obj.AnchorMax = Vector2.One;
        obj.Size = Vector2.Zero;
    }
}
