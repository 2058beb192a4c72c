using System.Collections;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// The on-screen card: turns over, carries the bomb and chain decorations and passes taps to its manager.
/// Face down the object lies at y = 0 and shows its back picture; face up it lies at y = 180.
/// </summary>
public sealed class CardBehaviour : Component, ITapHandler
{
    public const float BombSeconds = (float)Model.CardRules.BombSeconds;
    private const float TurnTime = 0.1f;
    private const float TurnDelay = 0.4f;
    private const float ExplosionDepthOffset = 0.1f;
    private const float ExplosionLifetime = 1.2f;

    private float _id;
    private Vector3 _lastPosition;
    private double _homeBoundUntil = double.NegativeInfinity;
    private DateTimeOffset _bombExplodeTime;
    private Card _cardInfo = new();

    public Card CardInfo
    {
        get => _cardInfo;
        set
        {
            _cardInfo = value;
            SyncTapArea();
        }
    }

    public ILevelManager? Manager { get; set; }
    public bool IsFaceShowing { get; set; }
    public bool IsHidden { get; set; }
    public SceneObject? Chain { get; set; }
    public SceneObject? Bomb { get; set; }

    /// <summary>The object whose text shows the countdown.</summary>
    public SceneObject? BombText { get; set; }

    public SceneObject? ExplosionParticle { get; set; }
    public SoundSource? BombAudioSource { get; set; }
    public bool EnableBomb { get; set; }
    public bool IsBombVisible { get; private set; }
    public bool HasBombExploded { get; private set; }

    /// <summary>Collected, chosen for removal or on its way off the board: the card is done with play.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>A removed chain decoration counts as none.</summary>
    public bool HasChain => Exists(Chain);

    public float Index => CardInfo.LayoutInfo?.Index ?? 0;
    public float Id => CardInfo.LayoutInfo?.Id ?? 0;

    /// <summary>The slot id the card had when it was initialized.</summary>
    public float InitialId => _id;

    public Vector3 LastPosition => _lastPosition;

    public CardStateType CardState
    {
        get => CardInfo.CardState;
        set
        {
            CardInfo.CardState = value;
            SyncTapArea();
        }
    }

    /// <summary>
    /// Cards on the discard pile (or flying to it) and cards on their way off the board are out of play;
    /// their tap area is off, so a tap reaches the card beneath them.
    /// </summary>
    public bool TakesTaps => !IsLeaving && CardState != CardStateType.Discard;

    public void Initialize(ILevelManager? manager)
    {
        Manager = manager;
        _id = CardInfo.LayoutInfo?.Id ?? 0;
        ShowBomb(false);
    }

    /// <summary>Back picture in front, face picture behind: turning the object over shows the face.</summary>
    public void SetPictures(string? face, string? back)
    {
        Object.Picture = back;
        Object.RearPicture = face;
    }

    public void ToggleFace(bool showFace)
    {
        if (showFace == IsFaceShowing) return;
        IsFaceShowing = showFace;
        var y = showFace ? 180f : 0f;
        var slot = CardInfo.LayoutInfo;
        if (slot == null)
        {
            Tweens.RotateTo(Object, new Vector3(0, y, 0), TurnTime, axes: Axes.Y);
        }
        else
        {
            // Face up the tilt is mirrored by the half turn, so the same slant needs the negated angle.
            var z = showFace ? -slot.Rotation : slot.Rotation;
            var axes = z != 0 ? Axes.Y | Axes.Z : Axes.Y;
            Tweens.RotateTo(Object, new Vector3(0, y, z), TurnTime, delay: TurnDelay, axes: axes);
        }
        // A card the game drives shows its bomb when the rules model starts it; a card on its own shows it itself.
        if (showFace && EnableBomb && Manager == null) StartCoroutine(ShowBombAfter(TurnDelay, true));
    }

    /// <summary>Shows or hides the bomb; both restart the countdown, so a bomb shown again starts from the full time.</summary>
    public void ShowBomb(bool state)
    {
        var defused = !state && IsBombVisible && !HasBombExploded;
        IsBombVisible = state;
        if (Exists(Bomb))
        {
            var bombAudio = Bomb!.GetComponent<BombAudio>();
            if (bombAudio != null) bombAudio.BombAudioSource = BombAudioSource;
            Bomb.SetActive(state);
        }
        if (Object?.Scene is { } scene) _bombExplodeTime = scene.Clock.GameNow.AddSeconds(BombSeconds);
        SetBombText(TextHelper.SecondsToTime((int)BombSeconds));
        if (defused) Manager?.BombDefused(this);
    }

    /// <summary>Shows the bomb counting down to the given game-clock time (the rules model's deadline).</summary>
    public void ShowBombUntil(DateTimeOffset explodesAt)
    {
        ShowBomb(true);
        _bombExplodeTime = explodesAt;
        UpdateBombText();
    }

    /// <summary>Hides a counting bomb without calling it defused (its card was turned face down).</summary>
    public void HideBomb()
    {
        IsBombVisible = false;
        if (Exists(Bomb)) Bomb!.SetActive(false);
    }

    /// <summary>The bomb goes off (the rules model says when): the blast, once.</summary>
    public void ExplodeBomb()
    {
        if (HasBombExploded) return;
        HasBombExploded = true;
        SpawnExplosion();
        ShowBomb(false);
    }

    public IEnumerator ShowBombAfter(float time, bool state)
    {
        yield return Wait.Seconds(time);
        ShowBomb(state);
    }

    /// <summary>
    /// Marks the card as done with play: it is never collected or played again, and a bomb on it goes
    /// out, so a card on its way off the board cannot lose the game.
    /// </summary>
    public void Retire()
    {
        IsLeaving = true;
        SyncTapArea();
        if (IsBombVisible) ShowBomb(false);
    }

    public void SetLastPosition(Vector3 position) => _lastPosition = position;

    /// <summary>
    /// The card is on its way back to <see cref="LastPosition"/> (an undo) for the given seconds; played
    /// again meanwhile, it keeps that place as the one to come back to, not the point of its flight.
    /// </summary>
    public void ReturnHome(float seconds) => _homeBoundUntil = Clock.Time + seconds;

    public bool IsReturningHome => Object?.Scene != null && Clock.Time < _homeBoundUntil;

    public void SetLastPosition(float x, float y, float z) => _lastPosition = new Vector3(x, y, z);

    /// <summary>Cards draw by depth; kept so callers written for layered sprites need no change.</summary>
    public void SetSortingOrder(int sortingOrder)
    {
    }

    /// <summary>
    /// Flies the card up past the top of the view and removes it; the caller updates the game's lists.
    /// The card takes no taps from the call on, also while it waits for its delay.
    /// </summary>
    public void MoveOffScreenAndDestroy(float time)
    {
        Retire();
        StartCoroutine(MoveOffScreenAfter(time));
    }

    public void ScaleUpChainAndDestroy(float delay, float time) => StartCoroutine(ScaleUpChainAfter(delay, time));

    public IEnumerator DestroyAfter(SceneObject? gameObj, float time)
    {
        yield return Wait.Seconds(time);
        Scene.Destroy(gameObj);
    }

    public void OnTap() => Manager?.Check(this);

    protected override void Awake() => SyncTapArea();

    protected override void Update()
    {
        if (!IsBombVisible || HasBombExploded) return;
        UpdateBombText();
        // A card the game drives waits for the rules model's explosion; a card on its own goes off by itself.
        if (Manager == null && _bombExplodeTime <= Clock.GameNow) ExplodeBomb();
    }

    private void UpdateBombText() =>
        SetBombText(TextHelper.SecondsOnlyToTime((int)Math.Max(0, (_bombExplodeTime - Clock.GameNow).TotalSeconds)));

    protected override void OnCloned(ReferenceMap map)
    {
        IsLeaving = false;
        CardInfo = new Card();
        Chain = map.Get(Chain);
        Bomb = map.Get(Bomb);
        BombText = map.Get(BombText);
        ExplosionParticle = map.Get(ExplosionParticle);
        BombAudioSource = map.Get(BombAudioSource);
    }

    private void SyncTapArea()
    {
        if (Object != null) Object.TapTarget = TakesTaps;
    }

    private void SetBombText(string text)
    {
        if (BombText != null) BombText.Text = text;
    }

    private void SpawnExplosion()
    {
        if (ExplosionParticle == null) return;
        var copy = Scene.Instantiate(ExplosionParticle, Object.Parent ?? Scene.World);
        copy.Position = Object.Position + new Vector3(0, 0, ExplosionDepthOffset);
        // A picture stands in for a particle burst: it swells, fades and is gone.
        Tweens.ScaleTo(copy, copy.LocalScale * 1.6f, ExplosionLifetime * 0.5f, Ease.OutQuad);
        Tweens.FadeTo(copy, 0f, ExplosionLifetime * 0.5f, delay: ExplosionLifetime * 0.5f);
        Scene.Destroy(copy, ExplosionLifetime);
    }

    private IEnumerator MoveOffScreenAfter(float time)
    {
        yield return Wait.Seconds(time);
        var position = Object.Position;
        var above = new Vector3(position.X, Scene.Camera.Edges.Top + 1f, position.Z);
        AnimationHelper.MoveTableau(Object, above, 0f, false, 1.5f);
        // Issued with the move's own rotation delay and after it, so the spin takes over the z angle.
        Tweens.RotateBy(Object, new Vector3(0, 0, 360f * 90f), 2f, delay: AnimationHelper.TableauRotationDelay);
        Scene.Destroy(Object, 2f);
    }

    private IEnumerator ScaleUpChainAfter(float delay, float time)
    {
        yield return Wait.Seconds(delay);
        var chain = Chain;
        if (!Exists(chain)) yield break;
        Tweens.ScaleTo(chain!, chain!.LocalScale + new Vector3(0.1f, 0.1f, 0f), time);
        Tweens.FadeTo(chain, 0f, time);
        Scene.Destroy(chain, time + 0.1f);
    }
}
