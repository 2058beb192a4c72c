using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Builds the card object the game view copies for every dealt card, and the chain decoration.
/// Everything that belongs to the face sits under a holder turned half a turn, so it faces the
/// viewer and lies in front exactly when the card is face up.
/// </summary>
public static class CardTemplate
{
    public static readonly Vector2 CardSize = new(1.25f, 1.75f);
    public const string DefaultBack = "Back_Purple";
    public const string TickClip = "AmpTick";

    private const float FaceDepth = 0.002f;
    private static readonly Rgba CountdownRed = Rgba.Hex("FF3B4E");
    private static readonly Rgba ValueInk = Rgba.Hex("2A1840");

    public static SceneObject Create()
    {
        var card = new SceneObject("Card") { Size = CardSize, Picture = DefaultBack, TapTarget = true };
        var faceSide = card.AddChild("Face");
        faceSide.LocalPosition = new Vector3(0, 0, FaceDepth);
        faceSide.LocalEuler = new Vector3(0, 180, 0);
        var (bomb, bombText, tick) = CreateBomb(faceSide);
        AddValueText(card);
        var behaviour = card.AddComponent<CardBehaviour>();
        behaviour.Bomb = bomb;
        behaviour.BombText = bombText;
        behaviour.BombAudioSource = tick;
        behaviour.ExplosionParticle = CreateExplosion();
        return card;
    }

    /// <summary>The chain laid over a chained card; the game puts it just in front of the card.</summary>
    public static SceneObject CreateChain() =>
        new("Chain") { Picture = "Chain", Size = CardSize * 1.04f };

    /// <summary>The burst shown where a bomb went off; larger than the card so it shows around it.</summary>
    public static SceneObject CreateExplosion() =>
        new("Explosion") { Picture = "Explosion", Size = new Vector2(2.4f, 2.4f) };

    private static (SceneObject Bomb, SceneObject Text, SoundSource Tick) CreateBomb(SceneObject faceSide)
    {
        var bomb = faceSide.AddChild("Bomb");
        bomb.Picture = "Amplifier";
        bomb.Size = new Vector2(0.9f, 0.75f);
        bomb.SetActive(false);
        // The countdown sits in the amplifier picture's LED window (right of the speaker, a little below the middle).
        var text = bomb.AddChild("BombText");
        text.LocalPosition = new Vector3(0.195f, -0.03f, -0.001f);
        text.Size = new Vector2(0.37f, 0.25f);
        text.Text = TextHelper.SecondsToTime((int)CardBehaviour.BombSeconds);
        text.FontSize = 0.19f;
        text.Bold = true;
        text.Color = CountdownRed;
        var tick = bomb.AddComponent(new SoundSource { Clip = TickClip });
        bomb.AddComponent<BombAudio>().BombAudioSource = tick;
        return (bomb, text, tick);
    }

    /// <summary>The card-pick game writes a prize card's amount into a direct child named "Text".</summary>
    private static void AddValueText(SceneObject card)
    {
        var text = card.AddChild("Text");
        text.LocalPosition = new Vector3(0, -0.45f, FaceDepth + 0.001f);
        text.LocalEuler = new Vector3(0, 180, 0);
        text.Size = new Vector2(1.1f, 0.4f);
        text.FontSize = 0.34f;
        text.Bold = true;
        text.Color = ValueInk;
        text.SetActive(false);
    }
}
