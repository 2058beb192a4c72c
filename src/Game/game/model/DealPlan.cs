using Ferrok.Engine;

namespace Ferrok.Solitaire.Model;

/// <summary>One card of a deal as the rules make it: its face, where it goes and what it became there.</summary>
/// <param name="Slot">The tableau slot; -1 for the discard card and the draw pile.</param>
/// <param name="Delay">Seconds after the deal at which the card starts its flight to its place.</param>
public readonly record struct DealtCard(int Face, CardPlace Place, int Slot, SuitType Suit, int Value, bool HasChain, bool BombArmed, float Delay);

/// <summary>A level's deal: the shuffled faces, and the cards dealt from them in that order.</summary>
/// <param name="Order">Every face in deck order; the cards dealt are the first <see cref="Cards"/>.Length of them.</param>
/// <param name="Cards">The tableau slots in order, then the discard card, then the draw pile from the bottom up.</param>
public sealed record DealtBoard(int[] Order, DealtCard[] Cards);

/// <summary>
/// How a level is dealt, for the game on screen and the model alike. The draws from the random source
/// come in one fixed order: the shuffle, the chained slots, the bonus slot, a coin, the number of bombs
/// to arm, then for each card its bonus value (the bonus card only) and its flight delay, and last the
/// shuffle that picks the armed bombs.
/// </summary>
public static class DealPlan
{
    public const float FlightDelayMin = 0.1f;
    public const float FlightDelayMax = 1.5f;

    /// <summary>Each step of 35 levels deals one draw card fewer.</summary>
    private const int LevelsPerMissingCard = 35;

    public static int[] ShuffledFaces(int count, IRandom random)
    {
        var order = new int[count];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Deck.Shuffle(order, random);
        return order;
    }

    public static DealtBoard Board(GameSetup setup, int currentLevel, IRandom random)
    {
        var faces = setup.Faces;
        var slots = setup.Slots;
        var level = setup.Level;
        var order = ShuffledFaces(faces.Count, random);
        var tableauCount = Math.Min(slots.Count, order.Length);
        var missing = Math.Min(currentLevel / LevelsPerMissingCard, order.Length);
        var chains = ChooseChains(setup, tableauCount, random);
        var (bonusIndex, coin, armed) = BatchDraws(slots, level, random);
        var cards = new DealtCard[order.Length - missing];
        var bombs = new List<int>();
        for (var k = 0; k < cards.Length; k++)
        {
            var face = order[k];
            var (suit, value) = (faces.Suits[face], faces.Values[face]);
            if (k >= tableauCount)
            {
                var place = k == tableauCount ? CardPlace.Discard : CardPlace.Draw;
                cards[k] = new DealtCard(face, place, -1, suit, value, false, false, Delay(random));
                continue;
            }
            if (level.UseBombs && slots.IsBomb[k]) bombs.Add(k);
            var isMoon = slots.IsMoon[k] && level.UseMoonCard;
            // A moon card keeps the card it was dealt as, to become that card again; it never carries the bonus too.
            if (!isMoon && k == bonusIndex && level.HasBonusCard && coin == 0)
            {
                var reward = (double)setup.Economy.CompletionReward;
                (suit, value) = (SuitType.Bonus, random.Range((int)(reward * 0.05), (int)(reward * 0.15)));
            }
            if (isMoon) suit = SuitType.MoonCard;
            cards[k] = new DealtCard(face, CardPlace.Tableau, k, suit, value, chains[k] && level.UseChain, false, Delay(random));
        }
        if (tableauCount > 0 && bombs.Count > 0)
        {
            Deck.Shuffle(bombs, random);
            for (var i = 0; i < Math.Min(bombs.Count, armed); i++) cards[bombs[i]] = cards[bombs[i]] with { BombArmed = true };
        }
        return new DealtBoard(order, cards);
    }

    /// <summary>
    /// The flight delays of a batch of extra draw cards. A batch draws what a deal draws before its
    /// cards (bonus slot, coin, bombs), though none of it applies to draw cards.
    /// </summary>
    public static float[] ExtraBatchDelays(GameSetup setup, int count, IRandom random)
    {
        BatchDraws(setup.Slots, setup.Level, random);
        var delays = new float[count];
        for (var k = 0; k < count; k++) delays[k] = Delay(random);
        return delays;
    }

    /// <summary>The chained slots: picks among the face-up slots that are not moon slots; the others keep the layout's mark.</summary>
    private static bool[] ChooseChains(GameSetup setup, int tableauCount, IRandom random)
    {
        var slots = setup.Slots;
        var chains = (bool[])slots.HasChain.Clone();
        var level = setup.Level;
        if (!level.UseChain || level.NumberOfChains <= 0) return chains;
        var candidates = new List<int>();
        for (var i = 0; i < tableauCount; i++)
            if (slots.FaceUp[i] && !slots.IsMoon[i]) candidates.Add(i);
        var picks = new HashSet<int>();
        for (var i = 0; i < level.NumberOfChains; i++) picks.Add(random.Range(0, candidates.Count));
        for (var i = 0; i < candidates.Count; i++) chains[candidates[i]] = picks.Contains(i);
        return chains;
    }

    private static (int BonusIndex, int Coin, int Armed) BatchDraws(TableauSlots slots, LevelInfo level, IRandom random)
    {
        var bonusIndex = random.Range(0, slots.Count - slots.FaceUpCount);
        var coin = random.Range(0, 2);
        var armed = level.NumberOfBombs <= 0 ? 0 : random.Range(1, level.NumberOfBombs + 1);
        return (bonusIndex, coin, armed);
    }

    private static float Delay(IRandom random) => random.Range(FlightDelayMin, FlightDelayMax);
}
