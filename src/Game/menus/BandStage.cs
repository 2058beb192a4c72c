using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The band on a stage: each member a picture standing on the floor line, bobbing to its own beat
/// and blinking now and then. The menu and the loading screen place them.
/// </summary>
public static class BandStage
{
    public const string Guitarist = "Guitarist";
    public const string Bassist = "Bassist";
    public const string Drummer = "Drummer";
    public const string Singer = "Singer";

    /// <summary>Where a member stands: the middle of its feet on the canvas, and its size there.</summary>
    public readonly record struct Place(string Member, float X, float Floor, float Scale);

    // Each member's picture size, and how far below the feet its picture ends.
    private static readonly Dictionary<string, (Vector2 Size, float BelowFeet, float Period)> Looks = new()
    {
        [Guitarist] = (new Vector2(400, 620), 26, 2.4f),
        [Bassist] = (new Vector2(440, 560), 20, 3.0f),
        [Drummer] = (new Vector2(560, 560), 14, 1.8f),
        [Singer] = (new Vector2(400, 620), 26, 2.7f),
    };

    /// <summary>The member cheering, on a square for the summary.</summary>
    public static string Cheering(string member) => "Band_" + member + "_Cheer";

    /// <summary>The member consoling the player after a lost game, on a square for the summary.</summary>
    public static string Consoling(string member) => "Band_" + member + "_Console";

    /// <summary>The member's face in a round frame, for the tour's sign posts.</summary>
    public static string Portrait(string member) => "Band_" + member + "_Portrait";

    public static IReadOnlyList<string> Members { get; } = Looks.Keys.ToArray();

    /// <summary>The size, in pixels, of the member's standing picture that the stage lays out.</summary>
    public static Vector2 PictureSize(string member) => Looks[member].Size;

    public static IReadOnlyList<SceneObject> Build(SceneObject parent, IEnumerable<Place> places) =>
        places.Select(place => Member(parent, place)).ToList();

    private static SceneObject Member(SceneObject parent, Place place)
    {
        var (size, belowFeet, period) = Looks[place.Member];
        var scaled = size * place.Scale;
        var centreY = place.Floor - belowFeet * place.Scale + scaled.Y / 2;
        var member = UiFactory.Centred(parent, place.Member, new Vector2(place.X, centreY), scaled, "Band_" + place.Member);
        var lids = UiFactory.Stretch(member, "Lids", "Band_" + place.Member + "_Blink");
        member.AddComponent(new Bob { Amplitude = 6f * place.Scale, PeriodSeconds = period });
        member.AddComponent(new Blink { Lids = lids });
        return member;
    }
}
