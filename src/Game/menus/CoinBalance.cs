using System.Globalization;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Shows the player's coin balance, with thousands separators, as it changes.</summary>
public sealed class CoinBalance : Component
{
    private int? _shown;

    /// <summary>The text; the component's own object when not set.</summary>
    public SceneObject? TextElement { get; set; }

    protected override void Update()
    {
        var score = GameManager.Player?.Score;
        if (score == null || score == _shown) return;
        _shown = score;
        (TextElement ?? Object).Text = AmountText.Of(score.Value);
    }

    protected override void OnCloned(ReferenceMap map) => TextElement = map.Get(TextElement);
}
