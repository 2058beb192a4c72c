using System.Collections;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// A burst of sparks and stars that flies out from the object's centre, spins and fades; it bursts
/// each time the object is switched on, and again every <see cref="RepeatSeconds"/> while it stays on.
/// </summary>
public sealed class ConfettiBurst : Component
{
    private static readonly Rgba[] Colours =
    {
        Rgba.Hex("#FF4FD8"), Rgba.Hex("#3FE0FF"), Rgba.Hex("#FFD75E"), Rgba.Hex("#8CFF6B"), Rgba.Hex("#FFFFFF"),
    };

    public int Pieces { get; set; } = 28;

    /// <summary>How far the pieces fly, in the units of the object's space.</summary>
    public float Distance { get; set; } = 520f;

    public float PieceSize { get; set; } = 56f;
    public float FlightSeconds { get; set; } = 1.3f;

    /// <summary>Zero: one burst per switch-on.</summary>
    public float RepeatSeconds { get; set; }

    protected override void OnEnable()
    {
        // A template outside the scene is switched on too; only its copies burst.
        if (Object.Scene != null) StartCoroutine(Bursts());
    }

    private IEnumerator Bursts()
    {
        do
        {
            Burst();
            if (RepeatSeconds <= 0) yield break;
            yield return Wait.Seconds(RepeatSeconds);
        }
        while (true);
    }

    public void Burst()
    {
        for (var i = 0; i < Pieces; i++) Launch(i);
    }

    private void Launch(int index)
    {
        var piece = Object.AddChild("Piece");
        piece.Picture = index % 3 == 0 ? "Star" : "Spark";
        var size = PieceSize * Random.Range(0.6f, 1.2f);
        piece.Size = new Vector2(size, size);
        piece.Color = Colours[index % Colours.Length];
        var angle = (index + Random.Range(0f, 0.8f)) / Pieces * MathF.Tau;
        var reach = Distance * Random.Range(0.55f, 1f);
        var target = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach - Distance * 0.15f, 0);
        Tweens.MoveLocalTo(piece, target, FlightSeconds, Ease.OutCubic);
        Tweens.RotateBy(piece, new Vector3(0, 0, Random.Range(-360f, 360f)), FlightSeconds);
        Tweens.FadeTo(piece, 0f, FlightSeconds * 0.5f, delay: FlightSeconds * 0.5f);
        Scene.Destroy(piece, FlightSeconds + 0.05f);
    }
}
