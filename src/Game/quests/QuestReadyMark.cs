using Ferrok.Engine;

namespace Ferrok.Solitaire;

/// <summary>On a quest button: shows its mark while any active quest is complete and waits to be collected.</summary>
public sealed class QuestReadyMark : Component
{
    public SceneObject? Mark { get; set; }

    public static bool AnyReady => GameManager.Player?.ActiveQuests?.Any(q => q != null && q.IsComplete) == true;

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    protected override void OnCloned(ReferenceMap map) => Mark = map.Get(Mark);

    private void Refresh()
    {
        var shown = AnyReady;
        if (Mark != null && Mark.ActiveSelf != shown) Mark.SetActive(shown);
    }
}
