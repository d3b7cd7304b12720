/*
 * Tests the object tree and the scenes: finding objects, changing parents, loading scenes and
 * keeping the list of roots. The constructor makes a fresh world for each test, and new objects
 * join its active scene. Scene loads are requested first and carried out by the next Step, so
 * those tests check the state on both sides of a step.
 */
using Platform.SceneManagement;

namespace Platform.Tests;

public class HierarchyTests
{
    /// <summary>
    /// The world is not stored: making it sets World.Current, which the static calls in the tests
    /// use.
    /// </summary>
    public HierarchyTests() => new World();

    [Fact]
    public void FindByPath_WalksChildNames()
    {
        var root = new GameObject("GameMain");
        var ui = new GameObject("UIRoot");
        ui.transform.SetParent(root.transform);
        var canvas = new GameObject("CanvasRoot");
        canvas.transform.SetParent(ui.transform);

        Assert.Same(canvas.transform, root.transform.Find("UIRoot/CanvasRoot"));
        Assert.Null(root.transform.Find("UIRoot/Missing"));
        Assert.Same(canvas, GameObject.Find("GameMain/UIRoot/CanvasRoot"));
        // A bare name finds an object at any depth, while the path above starts at a root.
        Assert.Same(canvas, GameObject.Find("CanvasRoot"));
        canvas.SetActive(false);
        // Finding by path from a transform sees inactive children; the global find does not.
        Assert.NotNull(root.transform.Find("UIRoot/CanvasRoot"));
        Assert.Null(GameObject.Find("GameMain/UIRoot/CanvasRoot"));
    }

    [Fact]
    public void SetParent_KeepsTheWorldPlacement_OrTheLocalOneWhenAsked()
    {
        var parent = new GameObject("p");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        parent.transform.localScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("c");
        child.transform.position = new Vector3(12f, 4f, 0f);
        child.transform.SetParent(parent.transform, true);
        Assert.True(child.transform.position == new Vector3(12f, 4f, 0f));
        // The world position is kept by working out a new local one: (12 - 10) / 2 = 1 and 4 / 2 =
        // 2.
        Assert.True(child.transform.localPosition == new Vector3(1f, 2f, 0f));

        var other = new GameObject("o");
        other.transform.localPosition = new Vector3(1f, 0f, 0f);
        // With false the local position stays and the object moves in the world: 10 + 1 × 2 = 12.
        other.transform.SetParent(parent.transform, false);
        Assert.True(other.transform.position == new Vector3(12f, 0f, 0f));
    }

    [Fact]
    public void SetParent_RefusesACycle()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.transform.SetParent(a.transform);
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }

    [Fact]
    public void FindWithTag_SkipsInactiveObjects()
    {
        var a = new GameObject("a") { tag = "GameMain" };
        // The inactive object was made first, so a search that ignored activity would return it.
        a.SetActive(false);
        var b = new GameObject("b") { tag = "GameMain" };
        Assert.Same(b, GameObject.FindWithTag("GameMain"));
    }

    [Fact]
    public void SingleLoad_ReplacesTheScene_ButKeepsPersistentObjects_AndAdditiveKeepsBoth()
    {
        GameObject? kept = null, first = null, second = null, extra = null;
        SceneManager.RegisterScene("First", _ =>
        {
            first = new GameObject("first");
            kept = new GameObject("kept");
            EngineObject.DontDestroyOnLoad(kept);
        });
        SceneManager.RegisterScene("Second", _ => second = new GameObject("second"));
        SceneManager.RegisterScene("Extra", _ => extra = new GameObject("extra"));
        World.Current.LoadFirstScene("First");
        Assert.Equal("First", SceneManager.GetActiveScene().name);

        var op = SceneManager.LoadSceneAsync("Second");
        // The request alone changes nothing: the old scene lives on until the step.
        Assert.False(op.isDone);
        Assert.True(first != null);
        World.Current.Step(0.02f);
        Assert.True(op.isDone);
        // The variable still holds its reference, so this passes because a destroyed object
        // compares equal to null.
        Assert.True(first == null);
        Assert.True(kept != null);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);

        SceneManager.LoadScene("Extra", LoadSceneMode.Additive);
        World.Current.Step(0.02f);
        Assert.True(second != null && extra != null);
        // An additive load does not change the active scene, though the new objects belong to the
        // scene they were loaded with.
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.Equal("Extra", extra!.scene!.name);
    }

    [Fact]
    public void RootList_HoldsEachRootOnce_ThroughReparentingAndPersistence()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        Scene scene = SceneManager.GetActiveScene();
        Assert.Equal(2, scene.rootCount);
        b.transform.SetParent(a.transform);
        Assert.Equal(1, scene.rootCount);
        b.transform.SetParent(null);
        // The repeated call is deliberate: an object that is already a root must not enter the
        // list twice.
        b.transform.SetParent(null);
        Assert.Equal(2, scene.rootCount);
        // A persistent object leaves the scene's root list, so the count drops from 2 to 1.
        EngineObject.DontDestroyOnLoad(b);
        Assert.Equal(1, scene.rootCount);
        // Placed below a scene object and back at the top, it is a root of that scene again.
        b.transform.SetParent(a.transform);
        b.transform.SetParent(null);
        Assert.Equal(new[] { "a", "b" }, scene.GetRootGameObjects().Select(g => g.name));
        var roots = new List<GameObject>();
        World.Current.CollectRoots(roots);
        // Looks at the roots of the whole world: b must have left the persistent ones when it came
        // back to the scene.
        Assert.Single(roots, g => g.name == "b");
    }

    [Fact]
    public void LoadingAnUnknownScene_IsAClearError()
    {
        // The name is checked in the call itself, so the error comes without a step.
        var e = Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", e.Message);
    }
}
