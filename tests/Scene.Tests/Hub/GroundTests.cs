/*
 * Tests the switch between a day and a night ground scene by the clock, and the helpers that show
 * and close a ground. The loader's clock, state and update flag are static, so the constructor
 * sets them and Dispose puts them back. The clock reads a field that the tests change, while
 * frames of 0.25 s move the loader's own timer, so time of day and elapsed time are controlled
 * apart.
 */
using Platform.SceneManagement;

namespace Scene.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the tests
/// change static state.
/// </summary>
[Collection("lua host")]
public sealed class GroundTests : IDisposable
{
    private const float Dt = 0.25f;
    private readonly World _world = new(new WorldOptions { PersistSettings = false });
    private DateTime _now;

    public GroundTests()
    {
        // The lambda reads the field on each call, so assigning a new time in a test takes effect
        // at the loader's next look at the clock.
        GroundLoader.Clock = () => _now;
        GroundLoader.GroundState = 0;
        GroundLoader.NeedUpdate = true;
        SceneManager.RegisterScene(GroundLoader.DayScene, _ => Ground("GroundParent", "ground"));
        SceneManager.RegisterScene(GroundLoader.NightScene, _ => Ground("GroundNightParent", "groundNight"));
    }

    public void Dispose()
    {
        GroundLoader.Clock = () => DateTime.Now;
        GroundLoader.GroundState = 0;
        GroundLoader.NeedUpdate = true;
    }

    /// <summary>
    /// The camera starts switched off, so a test can tell that showing the ground switches it on.
    /// </summary>
    private static void Ground(string parent, string child)
    {
        var p = new GameObject(parent);
        var g = new GameObject(child);
        g.transform.SetParent(p.transform, false);
        var cam = new GameObject("Main Camera");
        cam.transform.SetParent(g.transform, false);
        cam.SetActive(false);
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _world.Step(Dt);
    }

    private static (bool day, bool night) Loaded() => (GroundLoader.IsDayValid(), GroundLoader.IsNightValid());

    /// <summary>
    /// The first 83 frames, 20.75 s, pass without the day scene. A few more bring the first check
    /// and the load. Both scenes then stay until a later check finds the clock past 06:00, and 85
    /// frames, 21.25 s, are enough for one.
    /// </summary>
    [Fact]
    public void StartingAt0559_LoadsTheNight_ThenTheDay_AndDropsTheNightFrom0600()
    {
        _now = new DateTime(2026, 12, 27, 5, 59, 0);
        new GameObject("loader").AddComponent<GroundLoader>();
        Step(3);
        Assert.Equal((2, false, true), (GroundLoader.GroundState, Loaded().day, Loaded().night));
        Step(80);
        Assert.Equal((2, false), (GroundLoader.GroundState, Loaded().day));
        Step(4);
        Assert.Equal((1, true, true), (GroundLoader.GroundState, Loaded().day, Loaded().night));
        _now = new DateTime(2026, 12, 27, 6, 0, 30);
        Step(85);
        Assert.Equal((1, true, false), (GroundLoader.GroundState, Loaded().day, Loaded().night));
    }

    [Fact]
    public void StartingAt1759_LoadsTheDay_ThenTheNight_AndDropsTheDayFrom1800()
    {
        _now = new DateTime(2026, 12, 27, 17, 59, 0);
        new GameObject("loader").AddComponent<GroundLoader>();
        Step(3);
        Assert.Equal((1, true, false), (GroundLoader.GroundState, Loaded().day, Loaded().night));
        Step(85);
        Assert.Equal((2, true, true), (GroundLoader.GroundState, Loaded().day, Loaded().night));
        // A check at 17:59 in the night state starts the day load, which ends at once: the day scene is there.
        Step(85);
        Assert.Equal((2, true), (GroundLoader.GroundState, Loaded().day));
        _now = new DateTime(2026, 12, 27, 18, 0, 5);
        Step(85);
        Assert.Equal((2, false, true), (GroundLoader.GroundState, Loaded().day, Loaded().night));
    }

    [Theory]
    [InlineData(80, false)]
    [InlineData(81, true)]
    public void TheCheck_FiresOnlyOnceTheTimeExceeds20Seconds(int frames, bool fired)
    {
        _now = new DateTime(2026, 12, 27, 12, 0, 0);
        var loader = new GameObject("loader").AddComponent<GroundLoader>();
        // Keeps the loader's own frame from taking part. The timer is then cleared and advanced
        // only by the direct calls below, each adding the last frame's 0.25 s.
        GroundLoader.NeedUpdate = false;
        Step();
        loader.delay = 0f;
        bool any = false;
        // Frames of 0.25 s: 80 of them make exactly 20.0 s.
        for (int i = 0; i < frames; i++) any |= loader.isNeedUpdate();
        Assert.Equal(fired, any);
        // Reaching exactly 20 s is not enough and leaves the timer there. The 81st call exceeds
        // it, fires and sets the timer back to 0.
        Assert.Equal(fired ? 0f : 20f, loader.delay);
    }

    [Fact]
    public void ShowingAGround_StopsTheChecks_AndClosingHidesBoth()
    {
        Ground("GroundParent", "ground");
        Assert.Null(UIHelper.NightGround());
        var day = UIHelper.LightGround();
        Assert.NotNull(day);
        Assert.True(day!.transform.Find("Main Camera")!.gameObject.activeSelf);
        Assert.False(GroundLoader.NeedUpdate);
        UIHelper.CloseGround();
        Assert.True(GroundLoader.NeedUpdate);
        Assert.False(day.activeSelf);
        // A parent without its ground child counts as no ground, and the failed call must leave
        // the update flag as it was.
        var bare = new GameObject("GroundNightParent");
        GroundLoader.NeedUpdate = false;
        Assert.Null(UIHelper.NightGround());
        Assert.False(GroundLoader.NeedUpdate);
        Assert.Null(UIHelper.GetPlazaNode());
    }
}
