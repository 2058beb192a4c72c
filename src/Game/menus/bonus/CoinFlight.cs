using System.Collections;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Coins flying from a prize to the balance, one after another, over the dialog that pays them.</summary>
public sealed class CoinFlight : Component
{
    public const int Coins = 10;
    public const float FlightSeconds = 0.75f;

    public SceneObject? Layer { get; set; }
    public int SortOrder { get; set; }

    private readonly List<SceneObject> _coins = new();

    /// <summary>The coins on their way; each is gone once it lands, and all go when the dialog does.</summary>
    public int InFlight => _coins.Count;

    public void Fly(SceneObject from, SceneObject? to, int coins = Coins)
    {
        if (!Exists(Layer) || !Exists(to)) return;
        for (var i = 0; i < coins; i++) StartCoroutine(FlyOne(from.Position, to!, i * 0.08f));
    }

    /// <summary>The flight of a view whose own object carries the coins, drawn just above it.</summary>
    public static CoinFlight Over(SceneObject view) =>
        view.GetComponent<CoinFlight>() ?? view.AddComponent(new CoinFlight { Layer = view, SortOrder = view.SortOrder + 40 });

    private IEnumerator FlyOne(Vector3 from, SceneObject to, float delay)
    {
        yield return Wait.RealSeconds(delay);
        var coin = Layer!.AddChild("FlyingCoin");
        _coins.Add(coin);
        coin.Picture = "Coin";
        coin.Size = new Vector2(80, 80);
        coin.SortOrder = SortOrder;
        coin.Position = from;
        Tweens.MoveTo(coin, to.Position, FlightSeconds, Ease.InOutQuad, realTime: true);
        Tweens.ScaleTo(coin, new Vector3(0.6f, 0.6f, 1), FlightSeconds, realTime: true);
        yield return Wait.RealSeconds(FlightSeconds + 0.05f);
        _coins.Remove(coin);
        Scene.Destroy(coin);
    }

    // A dialog closed mid-flight stops the flights; their coins must not wait there for the next opening.
    protected override void OnDisable()
    {
        foreach (var coin in _coins) Scene.Destroy(coin);
        _coins.Clear();
    }
}
