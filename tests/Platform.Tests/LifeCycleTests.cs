/*
 * Checks the order of life-cycle calls by attaching Recorder behaviours, stepping the world by
 * hand and comparing the static Recorder.Log with the expected names. The test framework
 * constructs the class anew for each test, so the constructor gives every test its own world and
 * an empty log. Tests that care only about later calls clear the log after the set-up.
 */
namespace Platform.Tests;

public class LifeCycleTests
{
    public LifeCycleTests()
    {
        new World();
        Recorder.Log = new List<string>();
    }

    [Fact]
    public void Behaviour_GetsItsCallsInTheUsualOrder()
    {
        // With the fixed step equal to the frame step, one Step(0.02f) holds exactly one
        // FixedUpdate.
        World.Current.Clock.fixedDeltaTime = 0.02f;
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        // Both calls happen inside AddComponent, before the world has stepped.
        Assert.Equal(new[] { "Awake", "OnEnable" }, Recorder.Log);

        World.Current.Step(0.02f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, Recorder.Log);

        Recorder.Log.Clear();
        EngineObject.Destroy(go);
        Assert.Empty(Recorder.Log);
        Assert.False(go.IsDestroyed);
        World.Current.Step(0.02f);
        // Destroyed at the end of the frame in which it was asked for: that frame still updates it.
        Assert.Equal(new[] { "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, Recorder.Log);
        // The variable still refers to an object; the comparison is true because equality on
        // engine objects treats a destroyed one as null.
        Assert.True(go == null);
        Assert.True(r == null);
    }

    [Fact]
    public void InactiveObject_WakesOnlyWhenActivated_AndStartsOnce()
    {
        var go = new GameObject("a");
        // Switched off before the component is added, so AddComponent itself logs nothing, not
        // even Awake.
        go.SetActive(false);
        go.AddComponent<Recorder>();
        World.Current.Step(0.02f);
        Assert.Empty(Recorder.Log);

        go.SetActive(true);
        World.Current.Step(0.02f);
        // Off and on again between two steps adds OnDisable and OnEnable, but no second Awake or
        // Start.
        go.SetActive(false);
        go.SetActive(true);
        World.Current.Step(0.02f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnEnable", "FixedUpdate", "Update", "LateUpdate" }, Recorder.Log);
    }

    [Fact]
    public void DeactivatingAParent_DisablesChildrenAndStopsTheirUpdates()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        // Tag is set only after AddComponent has run Awake and OnEnable, so those two are logged
        // without the "c." prefix; the log is cleared before the part that matters.
        child.AddComponent<Recorder>().Tag = "c";
        World.Current.Step(0.02f);
        Recorder.Log.Clear();

        parent.SetActive(false);
        World.Current.Step(0.02f);
        Assert.Equal(new[] { "c.OnDisable" }, Recorder.Log);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
    }

    [Fact]
    public void DisabledBehaviour_DoesNotStartUntilEnabled()
    {
        var go = new GameObject("a");
        var r = go.AddComponent<Recorder>();
        // Too late to prevent Awake and OnEnable, but before the first step, so Start stays owing
        // until the behaviour is enabled again.
        r.enabled = false;
        World.Current.Step(0.02f);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable" }, Recorder.Log);
        Recorder.Log.Clear();
        r.enabled = true;
        World.Current.Step(0.02f);
        Assert.Equal(new[] { "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, Recorder.Log);
    }

    [Fact]
    public void DestroyingAnObject_DestroysItsChildrenFirst()
    {
        var parent = new GameObject("p");
        parent.AddComponent<Recorder>().Tag = "p";
        var child = new GameObject("c");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Recorder>().Tag = "c";
        Recorder.Log.Clear();
        // Unlike Destroy, this makes its calls before it returns, so no step is needed.
        EngineObject.DestroyImmediate(parent);
        Assert.Equal(new[] { "c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy" }, Recorder.Log);
        Assert.Null(GameObject.Find("p"));
    }

    [Fact]
    public void ErrorInOneBehaviour_IsReportedAndTheOthersStillUpdate()
    {
        var errors = new List<Exception>();
        World.Current.ErrorRaised += errors.Add;
        new GameObject("bad").AddComponent<Throwing>();
        new GameObject("good").AddComponent<Recorder>();
        Recorder.Log.Clear();
        // Keeps the expected error off the console; the finally block turns output back on even if
        // Step throws.
        Platform.Debug.writeToConsole = false;
        try { World.Current.Step(1f / 30f); }
        finally { Platform.Debug.writeToConsole = true; }
        Assert.Single(errors);
        Assert.Contains("Update", Recorder.Log);
    }

    private sealed class Throwing : MonoBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
