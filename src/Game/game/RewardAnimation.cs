using System.Collections;
using System.Numerics;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>
/// Sends a stream of icons (coins) from its own object to a destination. Each run keeps its own
/// counter, so runs may overlap; the icons remove themselves.
/// </summary>
public sealed class RewardAnimation : Component
{
    private const float ScaleTime = 1f;
    private const float IconLifetime = 1.5f;

#pragma warning disable IDE1006 // field names as the scene sets them
    public float rate = 0.1f;
    public int amount = 10;
    public SceneObject? objectToSpawn;
    public Ease easeType = Easing.Default;
    public SceneObject? destination;
    public SceneObject? objectToParentTo;
    public Vector2 scaleFactor = Vector2.One;
    public float totalTime = 0.75f;
#pragma warning restore IDE1006

    public void SetConfig(SceneObject? destination, SceneObject? parent)
    {
        this.destination = destination;
        objectToParentTo = parent;
    }

    /// <summary>The run as a timed sequence for the caller to start.</summary>
    public IEnumerator FromTo()
    {
        for (var i = 0; i < amount; i++)
        {
            Spawn();
            yield return Wait.Seconds(rate);
        }
    }

    protected override void OnCloned(ReferenceMap map)
    {
        objectToSpawn = map.Get(objectToSpawn);
        destination = map.Get(destination);
        objectToParentTo = map.Get(objectToParentTo);
    }

    private void Spawn()
    {
        if (objectToSpawn == null) return;
        var parent = Exists(objectToParentTo) ? objectToParentTo! : Object;
        var icon = Scene.Instantiate(objectToSpawn, parent);
        icon.LocalEuler = Vector3.Zero;
        icon.Position = Object.Position;
        if (Exists(destination)) Tweens.MoveTo(icon, destination!.Position, totalTime, easeType, realTime: true);
        var scale = icon.LocalScale;
        Tweens.ScaleTo(icon, new Vector3(scale.X * scaleFactor.X, scale.Y * scaleFactor.Y, 1f), ScaleTime);
        Scene.Destroy(icon, IconLifetime);
    }
}
