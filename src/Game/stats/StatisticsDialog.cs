/*
 * Builds the statistics panel once and ties it to its logic. Build makes the frame, creates the
 * view with a StatisticsScreen over the given figures source, and adds one empty label and value
 * block per line. The view fills in the texts when it draws a state.
 */
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>The look of the statistics (its rules: <see cref="StatisticsScreen"/>): a column of labels, a column of figures.</summary>
public static class StatisticsDialog
{
    public const string Title = "Statistics";
    public static readonly Vector2 PanelSize = new(1000, 860);
    public static readonly Rgba ValueColor = Rgba.Hex("#FFD75E");

    private const float LineTop = 290, LineStep = 78;

    /// <summary>Builds the dialog (inactive) under <paramref name="canvas"/>, reading the figures each time it opens.</summary>
    public static StatisticsDialogView Build(SceneObject canvas, Func<StatisticsFigures> figures)
    {
        var frame = DialogFrame.Build(canvas, "StatisticsDialog", PanelSize, Title);
        var view = new StatisticsDialogView
        {
            PanelBackgroundImage = frame.Panel,
            CloseButton = frame.CloseButton.Object,
            Logic = new StatisticsScreen(figures),
        };
        // The number of lines does not depend on the figures, so the all-zero record is enough to
        // learn how many rows to lay out, and the source is not called yet.
        var lines = StatisticsScreen.Lines(StatisticsFigures.None).Count;
        for (var i = 0; i < lines; i++)
        {
            // Rows run downwards from LineTop: row 0 sits at 290, row 1 at 212, and the ninth, row
            // 8, at 290 - 8 * 78 = -334. A further line in StatisticsScreen.Lines gets its row
            // without a change here, but needs room in the panel.
            var y = LineTop - i * LineStep;
            var label = UiFactory.TextBlock(frame.Panel, "Label" + i, "", 40, new Vector2(-130, y), new Vector2(600, 64), bold: true);
            label.Color = OptionsPanelBuilder.TextColor;
            label.Align = TextAlign.Left;
            var value = UiFactory.TextBlock(frame.Panel, "Value" + i, "", 42, new Vector2(310, y), new Vector2(260, 64), bold: true);
            value.Color = ValueColor;
            value.Align = TextAlign.Right;
            view.Labels.Add(label);
            view.Values.Add(value);
        }
        frame.Root.AddComponent(view);
        frame.CloseButton.Clicked += () => view.Send(StatisticsIntent.Close);
        return view;
    }
}
