/*
 * Checks that World.Shutdown destroys objects marked to outlive a scene as well as ordinary ones
 * and their children, telling each component once.
 */
namespace Platform.Tests;

public class ShutdownTests
{
    public ShutdownTests()
    {
        new World();
        Recorder.Log = new List<string>();
    }

    [Fact]
    public void Shutdown_DestroysEveryObject_KeptAliveOnesToo()
    {
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        kept.AddComponent<Recorder>();
        var scene = new GameObject("scene");
        var child = new GameObject("child");
        child.transform.SetParent(scene.transform);
        child.AddComponent<Recorder>();
        World.Current.Step(0.02f);
        // Drops what was logged during set-up. The two entries expected below come from the
        // recorders on "kept" and "child"; "scene" has none.
        Recorder.Log.Clear();

        World.Current.Shutdown();

        Assert.True(World.Current.QuitRequested);
        Assert.True(kept.IsDestroyed);
        Assert.True(scene.IsDestroyed && child.IsDestroyed);
        Assert.Equal(2, Recorder.Log.Count(l => l == "OnDestroy"));
    }
}
