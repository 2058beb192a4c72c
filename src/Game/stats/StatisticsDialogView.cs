/*
 * Draws a StatisticsState into label and value objects that StatisticsDialog.Build adds in pairs,
 * so the same index in both lists is one row.
 */
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The statistics on screen: a label and a figure per line; it closes once the player closes it.</summary>
public sealed class StatisticsDialogView : ScreenDialog<StatisticsState, StatisticsIntent>
{
    public List<SceneObject> Labels { get; } = new();
    public List<SceneObject> Values { get; } = new();

    protected override void Draw(StatisticsState state)
    {
        for (var i = 0; i < Labels.Count && i < Values.Count; i++)
        {
            // A row beyond the state's lines gets a default line, whose strings are null; the ??
            // below turns them into blanks, clearing old text.
            var line = i < state.Lines.Count ? state.Lines[i] : default;
            Labels[i].Text = line.Label ?? "";
            Values[i].Text = line.Value ?? "";
        }
        if (state.Closed && IsShowing && !IsClosing) Close();
    }

    /// <summary>
    /// Points the copy's rows at the cloned objects, so that it does not draw into the source's.
    /// </summary>
    protected override void OnCloned(ReferenceMap map)
    {
        base.OnCloned(map);
        for (var i = 0; i < Labels.Count; i++) Labels[i] = map.Get(Labels[i])!;
        for (var i = 0; i < Values.Count; i++) Values[i] = map.Get(Values[i])!;
    }
}
