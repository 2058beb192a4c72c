/*
 * Checks that a coroutine may deactivate the object it runs on from inside its own body, and that
 * the scene then counts no coroutine as still running.
 */
using System.Collections;
using Ferrok.Engine;

namespace Ferrok.Engine.Tests;

public sealed class CoroutineSelfStopTests
{
    private sealed class SelfHider : Component
    {
        public bool Ran;

        public IEnumerator HideMyself()
        {
            yield return Wait.Seconds(0.1f);
            Ran = true;
            // Happens while the scene is still in the middle of resuming this sequence.
            Object.SetActive(false);
        }
    }

    [Fact]
    public void ASequenceThatDeactivatesItsOwnObjectEndsCleanly()
    {
        var host = new HeadlessHost();
        var obj = host.Scene.World.AddChild("Hider");
        var hider = obj.AddComponent<SelfHider>();
        hider.StartCoroutine(hider.HideMyself());
        host.RunFor(0.5);
        Assert.True(hider.Ran);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(0, host.Scene.Coroutines.Count);
    }
}
