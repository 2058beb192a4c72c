using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>Runs the gallery's sequence from the world root, which no scene change of the game removes.</summary>
public sealed class DialogGalleryRunner : Component
{
    public Func<IEnumerator>? Run { get; set; }

    protected override void Start()
    {
        if (Run != null) StartCoroutine(Run());
    }
}
