using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The pace of the card animations, set by the quick-animations option: card flights of a quarter
/// second, eased, with at most one spin, and a deal of about a second. Only how long cards take to
/// travel changes; the rules, the goals' timers and every other effect keep their times.
/// </summary>
public static class AnimationPace
{
    public const float QuickFlight = 0.25f;

    /// <summary>The quick deal: the last card sets off at this many seconds and flies this long.</summary>
    public const float QuickDealSpread = 0.5f, QuickDealFlight = 0.5f;

    public static bool Quick => GameManager.Settings.QuickAnimations;

    /// <summary>A card's flight between its places, of <paramref name="seconds"/> at the ordinary pace.</summary>
    public static float Flight(float seconds) => Quick ? QuickFlight : seconds;

    /// <summary>
    /// When a dealt card sets off: the deal's own draw, pressed into the quick deal's spread, so the
    /// cards keep their order of arrival.
    /// </summary>
    public static float DealDelay(float delay) => Quick ? delay * QuickDealSpread / Model.DealPlan.FlightDelayMax : delay;

    public static float DealFlight(float seconds) => Quick ? QuickDealFlight : seconds;

    /// <summary>How long after the deal starts the board takes taps: once the quick deal has landed.</summary>
    public static float DealGate(float seconds) => Quick ? QuickDealSpread + QuickDealFlight : seconds;

    /// <summary>
    /// A tableau card's flight to the discard pile: its time, its easing and the turns it makes, ending
    /// upright from a tilt of <paramref name="angle"/> degrees.
    /// </summary>
    public static (float Seconds, Ease Ease, float Turns) DiscardFlight(bool near, float angle)
    {
        if (!Quick) return (near ? 0.75f : 1f, Ease.Linear, OrdinaryTurns(near ? 1f : 3f, angle));
        // One spin, less the tilt it starts from; a tilt past upright straightens without a spin.
        var tilt = ((angle % 360f) + 540f) % 360f - 180f;
        var turns = 1f - tilt / 360f;
        return (QuickFlight, Ease.OutQuad, turns > 1f ? turns - 1f : turns);
    }

    private static float OrdinaryTurns(float turns, float angle)
    {
        if (angle == 0) return turns;
        turns += angle / -360f;
        return turns < 1 ? turns + 1 : turns;
    }
}
