using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The proportions of a header panel's title ribbon: the menus' dialogs carry a slightly taller,
/// narrower ribbon than the card game's panels.
/// </summary>
public sealed record RibbonLook(float WidthRatio, float Height, float Drop, float TitleSize, float TitleWidthRatio, float TitleRise, Rgba TitleOutline, bool WrapTitle)
{
    public static readonly RibbonLook Menu = new(0.8f, 130, 10, 54, 0.7f, 6, UiFactory.TitleOutline, true);
    public static readonly RibbonLook Game = new(0.82f, 120, 6, 52, 0.74f, 4, UiFactory.Ink, false);
}
