using Ferrok.Solitaire.Model;

namespace Ferrok.Solitaire;

/// <summary>
/// The game in play: the one rules model of the game, kept from the deal to the end, and the card object
/// that shows each of its cards. Moves go to the model with the game time; the scene plays out what the
/// model's events say and is never read back. The model counts game seconds from <see cref="Origin"/>.
/// </summary>
internal sealed class LiveBoard
{
    private readonly List<CardBehaviour?> _views = new(64);
    private readonly Dictionary<CardBehaviour, int> _ids = new(64, ReferenceEqualityComparer.Instance);

    public LiveBoard(GameModel model, DateTimeOffset origin)
    {
        Model = model;
        Origin = origin;
    }

    public GameModel Model { get; }

    /// <summary>The game-clock time of the model's second 0.</summary>
    public DateTimeOffset Origin { get; }

    public double SecondsAt(DateTimeOffset gameNow) => (gameNow - Origin).TotalSeconds;

    public DateTimeOffset ClockAt(double seconds) => Origin.AddSeconds(seconds);

    /// <summary>The card object shows the model's card from now on (a stock card played again gets a new card).</summary>
    public void Bind(int id, CardBehaviour view)
    {
        while (_views.Count <= id) _views.Add(null);
        if (_views[id] is { } old && !ReferenceEquals(old, view)) _ids.Remove(old);
        _views[id] = view;
        _ids[view] = id;
    }

    /// <summary>The same cards and card objects over another model of the game (a board changed by hand).</summary>
    public LiveBoard With(GameModel model)
    {
        var live = new LiveBoard(model, Origin);
        for (var id = 0; id < _views.Count; id++)
            if (_views[id] is { } view) live.Bind(id, view);
        return live;
    }

    public int IdOf(CardBehaviour? card) => card != null && _ids.TryGetValue(card, out var id) ? id : -1;

    public ModelCard? CardOf(CardBehaviour? card) => IdOf(card) is var id and >= 0 && id < Model.Cards.Count ? Model.Cards[id] : null;

    public CardBehaviour? View(int id) => id >= 0 && id < _views.Count ? _views[id] : null;

    public CardBehaviour? View(ModelCard? card) => card == null ? null : View(card.Id);
}
