/*
 * Checks the UIHelper calls that touch the wider screen and shared resources: canvas insets, the
 * notch edge, objects that follow a target, card materials, cached sprites, gradients and the time
 * scale. Most tests build objects on a Screen, call the helper and step a frame where the effect
 * comes from a component's update. The material names and the cache release are checked directly,
 * the latter with a clock the test moves by hand. Static values, such as the release counter and
 * the time scales, outlive a test, so they are compared with a starting value or restored.
 */
using Platform.UI;

namespace Scene.Tests;

public sealed class ScreenAndResourcesTests : IDisposable
{
    private readonly Screen _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void CanvasRootInsets_AreReadAndCopied()
    {
        _s.Root.offsetMin = new Vector2(0f, 15f);
        _s.Root.offsetMax = new Vector2(0f, -30f);
        // The bottom inset is the y of the root's offsetMin.
        Assert.Equal(15f, UIHelper.GetCanvasRootBottom());
        var panel = new GameObject("panel", typeof(RectTransform));
        UIHelper.SetOffsetCanvasRoot(panel);
        Assert.Equal((new Vector2(0f, 15f), new Vector2(0f, -30f)), (((RectTransform)panel.transform).offsetMin, ((RectTransform)panel.transform).offsetMax));
        // A null panel is accepted and does nothing.
        UIHelper.SetOffsetCanvasRoot(null);
    }

    [Fact]
    public void NotchEdge_IsFoundBelowTheCanvasRootWhileHidden_AndItsCanvasOrderSwitches()
    {
        var edge = _s.Node("IsIphoneX", Vector2.zero, new Vector2(1080f, 40f)).gameObject;
        var c = edge.AddComponent<Canvas>();
        UIHelper.SetIphoneXEdgeVisible(false);
        Assert.False(edge.activeSelf);
        // The object is inactive by now, so this only works if the lookup by name also covers
        // hidden children; a search of active objects would never bring the edge back.
        UIHelper.SetIphoneXEdgeVisible(true);
        Assert.True(edge.activeSelf);
        UIHelper.SetIphoneXEdgeCanvasEnable(true);
        Assert.Equal(2000, c.sortingOrder);
        UIHelper.SetIphoneXEdgeCanvasEnable(false);
        Assert.Equal(0, c.sortingOrder);
    }

    [Fact]
    public void WatchingAWorldObject_WithACameraObjectWithoutCamera_LeavesTheElementHidden()
    {
        var marker = _s.Node("marker", Vector2.zero, new Vector2(20f, 20f)).gameObject;
        UIHelper.SetUIWatchWorldObj(marker, new GameObject("no camera"), new GameObject("ball"));
        _s.Step(2);
        // The element is hidden by a scale of zero and not by being switched off, and it stays so
        // because there is no camera to project with.
        Assert.Equal(Vector3.zero, marker.transform.localScale);
        Assert.Null(marker.GetComponent<World2ScreenMoving>()!.watchCamera);
    }

    /// <summary>
    /// Centring puts the strip at 500 - target x, held between 1000 - 3000 = -2000 and 0. So 2900
    /// asks for -2400 and gets -2000, 1500 gets -1000, and 100 asks for 400 and gets 0.
    /// </summary>
    [Theory]
    // target's local x, content x (view 1000 wide, strip 3000 wide)
    [InlineData(2900f, -2000f)]
    [InlineData(1500f, -1000f)]
    [InlineData(100f, 0f)]
    public void FollowView_CentresTheTarget_WithinTheStripsEnds(float targetX, float contentX)
    {
        var view = _s.Node("view", Vector2.zero, new Vector2(1000f, 200f)).gameObject;
        // The view is off while FollowView is added, so the component starts only after its
        // content has been assigned.
        view.SetActive(false);
        var strip = Screen.Node("strip", view.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(3000f, 200f));
        var target = Screen.Node("target", strip, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f));
        target.localPosition = new Vector3(targetX, 0f, 0f);
        var follow = view.AddComponent<FollowView>();
        follow.content = strip.gameObject;
        view.SetActive(true);
        UIHelper.SetFllowTarget(view, target.gameObject);
        UIHelper.SetFllow(view, true);
        _s.Step();
        Assert.Equal(contentX, strip.localPosition.x);
    }

    [Fact]
    public void HeadUpMarker_FollowsANewMainCamera()
    {
        new GameObject("ui camera") { tag = "UICamera" }.AddComponent<Platform.Rendering.Camera>();
        var first = new GameObject("first") { tag = "MainCamera" }.AddComponent<Platform.Rendering.Camera>();
        first.transform.position = new Vector3(0f, 0f, -10f);
        var hud = _s.Node("name tag", Vector2.zero, new Vector2(50f, 20f)).gameObject.AddComponent<Follow3DObject>();
        var player = new GameObject("player");
        UIHelper.SetHUDTarget(hud.gameObject, player);
        player.transform.position = new Vector3(0f, -1f, 0f);
        _s.Step();
        // The marker sits at the screen's centre although the player is one unit below the
        // camera's axis, so it tracks a point one unit above the player.
        Assert.Equal(540f, hud.transform.position.x, 1);
        Assert.Equal(960f, hud.transform.position.y, 1);
        first.gameObject.SetActive(false);
        var second = new GameObject("second") { tag = "MainCamera" }.AddComponent<Platform.Rendering.Camera>();
        second.transform.position = new Vector3(2f, 0f, -10f);
        _s.Step();
        // The new camera stands two units to the right, so the same point now projects away from
        // the centre. A marker that kept its first camera would still be at 540.
        Assert.True(Math.Abs(hud.transform.position.x - 540f) > 10f);
    }

    /// <summary>
    /// Qualities 7 and 8 have materials of their own only for the 3D card; the UI card falls back
    /// to Card_B there. Outside 4 to 8 both use the B material.
    /// </summary>
    [Theory]
    // quality, the 3D card's material, the UI card's material
    [InlineData(4, "Effect/CardBgMats/Self.CardsMaterial_A", "Effect/CardBgMats/Card_A")]
    [InlineData(5, "Effect/CardBgMats/Self.CardsMaterial_S", "Effect/CardBgMats/Card_S")]
    [InlineData(6, "Effect/CardBgMats/Self.CardsMaterial_SS", "Effect/CardBgMats/Card_SS")]
    [InlineData(7, "Effect/CardBgMats/Self.CardsMaterial_SSR", "Effect/CardBgMats/Card_B")]
    [InlineData(8, "Effect/CardBgMats/Self.CardsMaterial_SSS", "Effect/CardBgMats/Card_B")]
    [InlineData(0, "Effect/CardBgMats/Self.CardsMaterial_B", "Effect/CardBgMats/Card_B")]
    [InlineData(9, "Effect/CardBgMats/Self.CardsMaterial_B", "Effect/CardBgMats/Card_B")]
    public void CardMaterials_ByQuality(int quality, string card, string graphic) =>
        Assert.Equal((card, graphic), (UIHelper.CardBgMaterial(quality), UIHelper.CardGraphicMaterial(quality)));

    [Theory]
    // low-memory device, entries left of 25 sprites (10 of them small) unused for 2 s
    [InlineData(false, 19)]
    [InlineData(true, 0)]
    public void Release_DropsLargeUnusedSprites_DownTo20_OrAllOnALowMemoryDevice(bool lowMemory, int left)
    {
        long now = 100;
        var cache = new CacheMgr<Sprite>(() => now);
        for (int i = 0; i < 25; i++)
        {
            // Small: 63 by 65 (4095 square pixels); large: 64 by 64 (4096).
            var size = i % 5 < 2 ? new Rect(0f, 0f, 63f, 65f) : new Rect(0f, 0f, 64f, 64f);
            cache.AddCache("s" + i, new Sprite("s" + i + ".png", size));
        }
        now += 2;
        UIHelper.Release(cache, lowMemory);
        // On an ordinary device six large sprites go, 25 - 6 = 19, and the small ones are passed
        // over, as the check for s0 shows. On a low-memory device size and count don't matter and
        // the cache is emptied.
        Assert.Equal(left, cache.Count);
        if (!lowMemory) Assert.True(cache.TryGetCache("s0", out _));
    }

    [Fact]
    public void ReleaseResource_RunsFiveSecondsAfterEachCall()
    {
        // The counter is static and may already have moved, so only the difference is checked.
        int before = UIHelper.ReleaseRuns;
        UIHelper.ReleaseResource();
        _s.StepSeconds(1f);
        UIHelper.ReleaseResource();
        // At 5.1 seconds the first call's release has run and the second, made at 1 second, is due
        // at 6. A later call therefore neither postpones nor replaces an earlier one.
        _s.StepSeconds(4.1f);
        Assert.Equal(before + 1, UIHelper.ReleaseRuns);
        _s.StepSeconds(1f);
        Assert.Equal(before + 2, UIHelper.ReleaseRuns);
    }

    [Fact]
    public void Gradient_IsSetOnlyWhereItExists_UnlessAdded()
    {
        var title = _s.Add<Text>("title", Vector2.zero, new Vector2(300f, 60f)).gameObject;
        UIHelper.SetUIGradientColor(title, "FF0000FF", "0000FFFF");
        Assert.Null(title.GetComponent<UIGradient>());
        UIHelper.SetAndAddUIGradientColor(title, "FF0000FF", "0000FFFF");
        var g = title.GetComponent<UIGradient>()!;
        // The strings are read as red, green, blue and alpha, two hex digits each, so FF0000FF is
        // opaque red and 0000FFFF opaque blue.
        Assert.Equal((Color.red, Color.blue), (g.color1, g.color2));
        UIHelper.SetUIGradientEnabled(title, false);
        Assert.False(g.enabled);
    }

    [Fact]
    public void MaterialValue_OnAGraphic_GoesToANewCopyEachTime()
    {
        var img = _s.Add<Image>("card", Vector2.zero, new Vector2(100f, 100f));
        var shared = new Platform.Rendering.Material("UI/Card");
        img.material = shared;
        UIHelper.SetMaterialIntVariable(img.gameObject, "_Glow", 3f);
        var first = img.material!;
        // The value must not be written to the shared material, since other graphics may draw with
        // it. The helper puts a copy on this image, and a second call makes another copy instead
        // of reusing the first.
        Assert.NotSame(shared, first);
        Assert.Equal((3f, 0f), (first.GetFloat("_Glow"), shared.GetFloat("_Glow")));
        UIHelper.SetMaterialIntVariable(img.gameObject, "_Glow", 4f);
        Assert.NotSame(first, img.material);
    }

    [Fact]
    public void TimeScale_BecomesTheDisplayClocksDefault_AndTheGamesSpeed()
    {
        float saved = Vantor.Display.TimeLine.DEFAULT_TIME_SCALE;
        try
        {
            UIHelper.SetTimeScale(2f);
            Assert.Equal((2f, 2f), (Vantor.Display.TimeLine.DEFAULT_TIME_SCALE, Time.timeScale));
        }
        finally
        {
            // Both values are static and would speed up later tests, so they are put back even
            // when the assertion fails.
            Vantor.Display.TimeLine.DEFAULT_TIME_SCALE = saved;
            Time.timeScale = 1f;
        }
    }
}
