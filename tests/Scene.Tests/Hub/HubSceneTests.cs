/*
 * Runs the hub from registration to arrival in one pass, then taps the shop through the camera the
 * scene itself made. ContentTables feeds the figure loader from JSON files on disk, and HubPreview
 * does the walking while the test only steps the world and watches Arrived.
 */
using Platform.SceneManagement;
using Vantor.Display;

namespace Scene.Tests;

/// <summary>The hub built in code, run headless: the avatar walks to the shop, the zone and the arrival are reported,
/// and a tap on the shop names it.</summary>
public sealed class HubSceneTests
{
    private sealed class ContentTables : Vantor.Engine.ITableTextSource
    {
        public string? LoadText(string name)
        {
            // A table without a file gives null rather than an exception.
            string path = Path.Combine(ContentReplayAssets.Root, name + ".json");
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
    }

    /// <summary>
    /// Lazy, so the figures are loaded on first use and then kept for the process.
    /// </summary>
    private static readonly Lazy<FootballerAssets> Figures = new(() => FootballerAssets.Load(new ContentTables()));

    [Fact]
    public void TheAvatarWalksToTheShop_EntersItsZone_Arrives_AndATapOnTheShopNamesIt()
    {
        var world = new World(new WorldOptions { PersistSettings = false, Device = new DesktopDevice { ScreenWidth = 1280, ScreenHeight = 720 } });
        // Raised before the scene is built, so that finding it false at the end proves the run
        // cleared it.
        GroundLoader.NeedUpdate = true;
        HubScenes.Register(Figures.Value);
        var preview = new GameObject("HubPreview").AddComponent<HubPreview>();
        // The bound of 400 frames, a little over 13 simulated seconds, turns a walk that never
        // arrives into a failed assertion instead of an endless loop.
        for (int i = 0; i < 400 && !preview.Arrived; i++) world.Step(1f / 30f);
        Assert.True(preview.Arrived);
        Assert.Equal("ShopZone", preview.ZoneReached);
        var player = GameObject.Find("Player")!;
        Assert.InRange(AvatarMath.GroundDistance(player.transform.position, HubScenes.ShopDoor), 0f, 0.7f + 1e-3f);
        Assert.False(GroundLoader.NeedUpdate);

        var cam = GameObject.Find("GroundParent")!.transform.Find("ground/Main Camera")!;
        var gestures = cam.gameObject.GetComponent<FingerTouchGestures>()!;
        string? tapped = null;
        gestures.OnTapCb = name => tapped = name;
        var shop = GameObject.Find("GroundParent")!.transform.Find("ground/Shop")!;
        // Projecting a world point near the shop into pixels keeps the tap on target wherever the
        // camera stands.
        var at = cam.gameObject.GetComponent<Platform.Rendering.Camera>()!.WorldToScreenPoint(shop.position + new Vector3(0f, 2f, -3.1f));
        gestures.Tap(new Vector2(at.x, at.y));
        Assert.Equal("Shop", tapped);
    }
}
