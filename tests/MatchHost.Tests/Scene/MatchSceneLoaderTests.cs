using MatchHost.Tests.Fixtures;
using Platform;
using Platform.SceneManagement;
using Vantor.Display;

namespace MatchHost.Tests.Scene;

/// <summary>Loading the match scene on the loader's first frame, and unloading it on request.</summary>
public class MatchSceneLoaderTests : HostTest
{
    private static World world => World.Current;

    public MatchSceneLoaderTests() => MatchScene.Register();

    [Fact]
    public void TheLoader_LoadsTheMatchSceneAdditively_WithItsHubAndGoals()
    {
        new GameObject("screen").AddComponent<MatchSceneLoader>();
        for (int i = 0; i < 5; i++) world.Step(0.1f);
        Assert.True(SceneManager.GetSceneByName(MatchScene.Name)!.isLoaded);
        var hub = MatchHub.GetInstance()!;
        Assert.Equal(new Vector3(0, 0, 55), hub.goal1!.position);
        Assert.NotNull(GameObject.FindObjectOfType<Vantor.Game.GameEntry>());
        Assert.False(MatchSceneLoader.Instance!.IsLoading);
        Assert.Equal(2, SceneManager.sceneCount);
    }

    [Fact]
    public void ASecondLoader_ReplacesTheFirst()
    {
        var first = new GameObject("first").AddComponent<MatchSceneLoader>();
        var second = new GameObject("second").AddComponent<MatchSceneLoader>();
        Assert.Same(second, MatchSceneLoader.Instance);
        EngineObject.Destroy(second.gameObject);
        world.Step(0.1f);
        Assert.Same(second, MatchSceneLoader.Instance);
        Assert.NotSame(first, MatchSceneLoader.Instance);
    }

    [Fact]
    public void UnloadingTwice_TheSecondCallFindsNoSceneAndDoesNothing()
    {
        new GameObject("screen").AddComponent<MatchSceneLoader>();
        for (int i = 0; i < 5; i++) world.Step(0.1f);
        MatchSceneLoader.Instance!.UnLoad3DMatchScene();
        world.Step(0.1f);
        Assert.Null(SceneManager.GetSceneByName(MatchScene.Name));
        Assert.Null(MatchHub.GetInstance());
        MatchSceneLoader.Instance.UnLoad3DMatchScene();
        world.Step(0.1f);
        Assert.Null(SceneManager.GetSceneByName(MatchScene.Name));
    }

    [Fact]
    public void UnloadingBeforeTheLoadFinished_StopsTheLoading()
    {
        var loader = new GameObject("screen").AddComponent<MatchSceneLoader>();
        world.Step(0.1f);
        loader.UnLoad3DMatchScene();
        Assert.False(loader.IsLoading);
    }
}
