using App.Client;
using Platform;
using Platform.Rendering;

namespace App.Tests.Client;

/// <summary>While a match shows, its camera alone draws the screen and is the scene's main camera; the client's cameras
/// come back when it goes.</summary>
public sealed class CameraHandoverTests
{
    [Fact]
    public void TheMatchCamera_TakesTheScreen_AndGivesItBack()
    {
        var world = new World(new WorldOptions { PersistSettings = false });
        world.MakeCurrent();
        // The client's start-up camera, and one sharing its object with something else; a panel's camera draws no screen.
        var startup = new GameObject("Main Camera") { tag = "MainCamera" };
        var startupCamera = startup.AddComponent<Camera>();
        var shared = new GameObject("Rig");
        new GameObject("Arm").transform.SetParent(shared.transform, false);
        var sharedCamera = shared.AddComponent<Camera>();
        var panel = new GameObject("PanelCamera").AddComponent<Camera>();
        panel.targetTexture = new RenderTexture(64, 64);
        var match = new GameObject("MatchCamera") { tag = "MainCamera" };
        var matchCamera = match.AddComponent<Camera>();
        world.Step(1f / 30f);
        Assert.Same(startupCamera, Camera.main);

        CameraHandover.Take(matchCamera);
        Assert.False(startup.activeSelf);
        Assert.True(shared.activeSelf);
        Assert.False(sharedCamera.enabled);
        Assert.True(panel.enabled && panel.gameObject.activeSelf);
        Assert.Same(matchCamera, Camera.main);

        EngineObject.DestroyImmediate(match);
        Assert.True(startup.activeSelf);
        Assert.True(sharedCamera.enabled);
        Assert.Same(startupCamera, Camera.main);
    }
}
