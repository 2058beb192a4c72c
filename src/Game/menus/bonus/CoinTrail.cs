/*
 * Starts one coroutine per coin on the owner, each waiting 0.08 s longer than the one before, so
 * three coins leave at 0, 0.08 and 0.16 s. The start point is read once in Fly, the target's
 * position only as each coin leaves.
 */
using System.Collections;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>A stream of coins from one object to a coin balance, drawn over the owner's object.</summary>
public static class CoinTrail
{
    public const float FlightSeconds = 0.75f;
    public const float Spacing = 0.08f;

    public static void Fly(Component owner, SceneObject from, SceneObject? target, int coins)
    {
        if (!Component.Exists(target)) return;
        for (var i = 0; i < coins; i++) owner.StartCoroutine(FlyOne(owner, from.Position, target!, i * Spacing));
    }

    private static IEnumerator FlyOne(Component owner, Vector3 start, SceneObject target, float delay)
    {
        yield return Wait.Seconds(delay);
        // The target may have been destroyed during the wait, so it is checked again.
        if (!Component.Exists(target)) yield break;
        var coin = owner.Object.AddChild("FlyingCoin");
        coin.Picture = "Coin";
        coin.Size = new Vector2(80, 80);
        coin.SortOrder = owner.Object.SortOrder + 40;
        coin.Position = start;
        owner.Tweens.MoveTo(coin, target.Position, FlightSeconds, Ease.InOutQuad);
        owner.Tweens.ScaleTo(coin, new Vector3(0.6f, 0.6f, 1), FlightSeconds);
        // Scheduled at once, 0.05 s beyond the flight, so the coin's removal does not depend on
        // this coroutine running on.
        owner.Scene.Destroy(coin, FlightSeconds + 0.05f);
    }
}
