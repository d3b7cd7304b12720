/*
 * Checks trigger zones, timelines and render targets against a small simulated world. The trigger
 * and timeline tests build objects in code, advance _world by set time steps and compare what was
 * recorded: Zones writes the trigger callbacks it gets into its own Seen list, and the timeline
 * test collects the times handed to a track. A moved or switched-off object needs a Step before
 * its callbacks can be checked. The picture test steps no frames and works on static state
 * instead: ScreenBuffer, Graphics and RenderTexture.active.
 */
using Platform.Rendering;

namespace Platform.Tests;

public class TriggerAndTimelineTests
{
    private readonly World _world = new();

    /// <summary>
    /// Each instance keeps its own list, so a test can tell which of two touching objects heard
    /// what. The 2D callbacks are marked "2d", which keeps them apart from the 3D ones.
    /// </summary>
    private sealed class Zones : MonoBehaviour
    {
        public readonly List<string> Seen = new();
        protected override void OnTriggerEnter(Collider other) => Seen.Add("enter " + other.name);
        protected override void OnTriggerExit(Collider other) => Seen.Add("exit " + other.name);
        protected override void OnTriggerEnter2D(Collider2D other) => Seen.Add("enter2d " + other.name);
        protected override void OnTriggerExit2D(Collider2D other) => Seen.Add("exit2d " + other.name);
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _world.Step(_world.Clock.fixedDeltaTime);
    }

    [Fact]
    public void A3dZone_ReportsEntryAndExitOnce_ToBothObjects_AndSolidsDoNotTriggerEachOther()
    {
        var zone = new GameObject("zone");
        zone.AddComponent<BoxCollider>().isTrigger = true;
        // A size of 2 puts the zone's faces 1 from its centre, so a sphere of radius 0.5 touches
        // it while its centre is nearer than 1.5 along x: 1.4 is inside, 1.6 is outside.
        zone.GetComponent<BoxCollider>()!.size = new Vector3(2, 2, 2);
        var zoneLog = zone.AddComponent<Zones>();
        var walker = new GameObject("walker");
        walker.transform.position = new Vector3(5, 0, 0);
        walker.AddComponent<SphereCollider>().radius = 0.5f;
        var walkerLog = walker.AddComponent<Zones>();
        // The wall stands where the walker starts, and neither is a trigger. The walker's list
        // later holds the zone alone, which shows that this overlap was not reported.
        var wall = new GameObject("wall");
        wall.transform.position = new Vector3(5, 0, 0);
        wall.AddComponent<BoxCollider>();
        Step();
        Assert.Empty(zoneLog.Seen);
        walker.transform.position = new Vector3(1.4f, 0, 0);
        // The walker rests inside for three frames; a single entry shows that staying is not
        // reported again.
        Step(3);
        Assert.Equal(new[] { "enter walker" }, zoneLog.Seen);
        Assert.Equal(new[] { "enter zone" }, walkerLog.Seen);
        walker.transform.position = new Vector3(1.6f, 0, 0);
        Step();
        Assert.Equal(new[] { "enter walker", "exit walker" }, zoneLog.Seen);
        walker.transform.position = Vector3.zero;
        Step();
        // Switching off an object inside the zone has to count as leaving it, although its
        // position has not changed.
        walker.SetActive(false);
        Step();
        Assert.Equal(new[] { "enter walker", "exit walker", "enter walker", "exit walker" }, zoneLog.Seen);
    }

    [Fact]
    public void FlatZones_CircleAndBox_Overlap()
    {
        var zone = new GameObject("pad");
        var box = zone.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(2, 2);
        var log = zone.AddComponent<Zones>();
        var ball = new GameObject("ball");
        // The box's edge is at x = 1. From 1.6 the circle's centre is 0.6 away, more than its
        // radius of 0.5; from 1.4 it is 0.4 away and overlaps.
        ball.transform.position = new Vector3(1.6f, 0, 0);
        ball.AddComponent<CircleCollider2D>().radius = 0.5f;
        Step();
        Assert.Empty(log.Seen);
        ball.transform.position = new Vector3(1.4f, 0.2f, 0);
        Step();
        Assert.Equal(new[] { "enter2d ball" }, log.Seen);
        Assert.True(box.OverlapPoint(new Vector2(0.9f, -0.9f)));
        Assert.False(box.OverlapPoint(new Vector2(1.1f, 0)));
    }

    [Theory]
    [InlineData(DirectorWrapMode.Hold, 2.0, true)]
    [InlineData(DirectorWrapMode.Loop, 0.5, true)]
    [InlineData(DirectorWrapMode.None, 0.0, false)]
    public void Timeline_PlaysByTheGameClock_AndEndsByItsWrapMode(DirectorWrapMode mode, double timeAfter, bool playing)
    {
        var go = new GameObject("director");
        var director = go.AddComponent<PlayableDirector>();
        director.duration = 2;
        director.extrapolationMode = mode;
        var posed = new List<double>();
        director.Tracks.Add(posed.Add);
        int stops = 0;
        director.stopped += _ => stops++;
        director.Play();
        // Ten steps make 2.5 s on a timeline of 2 s. Hold stays at 2 and still counts as playing,
        // Loop wraps to 2.5 - 2 = 0.5, and None goes back to 0 and raises stopped once.
        for (int i = 0; i < 10; i++) _world.Step(0.25f);
        Assert.Equal(timeAfter, director.time, 3);
        Assert.Equal(playing, director.state == PlayState.Playing);
        Assert.Equal(mode == DirectorWrapMode.None ? 1 : 0, stops);
        // The first pose comes with the first step, at 0.25; Play itself hands the track no time
        // 0.
        Assert.Equal(0.25, posed[0], 3);
        director.Pause();
        director.time = 1.25;
        // Evaluate poses the tracks at a time set by hand, without a step of the world.
        director.Evaluate();
        Assert.Equal(1.25, posed[^1], 3);
    }

    [Fact]
    public void RenderTargets_RunTheShadersPasses_AndAPictureReadBackFromTheScreenEncodesAsPng()
    {
        // Red rises by 30 a pixel, from 0 to 210, so a red value tells which pixel it was read
        // from.
        var rgba = new byte[4 * 2 * 4];
        for (int i = 0; i < 8; i++) { rgba[4 * i] = (byte)(i * 30); rgba[4 * i + 3] = 255; }
        ScreenBuffer.Set(4, 2, rgba);
        // The bottom row of the screen is pixel row 1: a 2x1 rectangle at (1, 0) reads pixels 5 and 6.
        var shot = new Texture2D("shot", 2, 1, new byte[8]);
        shot.ReadPixels(new Rect(1, 0, 2, 1), 0, 0);
        Assert.Equal(new byte[] { 150, 180 }, new[] { shot.pixels[0], shot.pixels[4] });

        Graphics.RegisterPass("Test/Invert", (src, dst, m) =>
        {
            Graphics.Copy(src, dst);
            // Stepping by 4 touches the red byte alone.
            for (int i = 0; i < dst.pixels.Length; i += 4) dst.pixels[i] = (byte)(255 - dst.pixels[i]);
        });
        var target = RenderTexture.GetTemporary(2, 1);
        Graphics.Blit(shot, target, new Material("Test/Invert"), 0);
        Assert.Equal(255 - 150, target.pixels[0]);
        // No pass is registered under this name, and the blit then copies the picture unchanged:
        // red is 150 again, not 105.
        Graphics.Blit(shot, target, new Material("Test/Unknown"), 0);
        Assert.Equal(150, target.pixels[0]);
        // While a target is active, ReadPixels takes its pixels from there and not from the
        // screen. It is set back to null because the setting is static and would outlive this
        // test.
        RenderTexture.active = target;
        var back = new Texture2D("back", 2, 1, new byte[8]);
        back.ReadPixels(new Rect(0, 0, 2, 1), 0, 0);
        RenderTexture.active = null;
        RenderTexture.ReleaseTemporary(target);
        // The second release of the same target must not count again, or the number in use would
        // fall below 0.
        RenderTexture.ReleaseTemporary(target);
        Assert.Equal(0, RenderTexture.TemporaryInUse);

        var png = back.EncodeToPNG(alpha: false);
        var decoded = Texture2D.FromPng("again", png);
        Assert.Equal((2, 1, (byte)150, (byte)180), (decoded.width, decoded.height, decoded.pixels[0], decoded.pixels[4]));
    }
}
