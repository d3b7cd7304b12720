using TestSupport;
using Vantor.Engine;
using Vantor.Game;
using Vantor.Share;
using Vantor.Utils;

namespace Display.Tests;

/// <summary>The 3D presentation driven by the threaded host headless, frame by frame at fixed steps, as the window does.</summary>
public sealed class MatchPresentationTests : IDisposable
{
    public MatchPresentationTests()
    {
        AnimationHashMap.Reset();
        FootballerAssets.Reset();
        CameraCtrlUtils.ResetAll();
        EngineTables.LoadAll(ContentTables.Instance);
    }

    public void Dispose()
    {
        CameraCtrlUtils.ResetAll();
        AnimationHashMap.Reset();
    }

    private static MatchData Sample(string name) =>
        JsonUtils.Json2Object<MatchData>(File.ReadAllText(ContentFolder.PathOf("samples", name + ".json")))!;

    /// <summary>Looks at the presentation after every frame of play: where the footballers and the ball are, what they play,
    /// what the camera shows; and the moment just after the kick-off.</summary>
    private sealed class Probe : MonoBehaviour
    {
        public MatchPresentation P = null!;
        public RecordingListener Events = null!;
        public long Allocated;
        public int AllocatingFrames;
        private ThreadAllocations.Mark _mark;
        public int Frames, OffPitch, BallOff, CameraAway, BallOnScreen, DribbleFrames, BallAwayFromDribbler;
        public float MaxBallHeight;
        public readonly HashSet<int> States = new();
        public Vector3 KickOffBall, KickOffCamera, KickOffLook;
        public int HomeInOwnHalf = -1;

        protected override void LateUpdate()
        {
            // What the frame allocated on the main thread, this probe's own work left out; frames with a script event may allocate.
            // A frame that a collection interrupted cannot be read and counts as allocating nothing.
            long bytes = _mark.BytesSince() ?? 0;
            try { Look(bytes); }
            finally { _mark = ThreadAllocations.Mark.Now(); }
        }

        private void Look(long bytes)
        {
            var clock = TimeLine.GetInstance();
            if (!clock.isRunningByMatchTime() || !P.Hub.isPlaying) return;
            Frames++;
            if (Frames > 2 && bytes > 0 && Events.LastFrame != Time.frameCount)
            {
                AllocatingFrames++;
                Allocated += bytes;
            }
            if (HomeInOwnHalf < 0 && clock.TLTime() >= 0.25f)
            {
                KickOffBall = P.Ball.transform.position;
                KickOffCamera = P.CameraCtrl.GetCameraContainerPosition();
                KickOffLook = P.CameraCtrl.lookAt;
                HomeInOwnHalf = 0;
                for (int id = 0; id < 11; id++)
                    if (P.Players[id].transform.position.z >= -1f) HomeInOwnHalf++;
            }
            foreach (var go in P.Players)
            {
                var p = go.transform.position;
                if (Math.Abs(p.x) > 42f || Math.Abs(p.z) > 60f || p.y < -0.01f || p.y > 3f) OffPitch++;
                States.Add(go.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).fullPathHash);
            }
            var b = P.Ball.transform.position;
            if (Math.Abs(b.x) > 50f || Math.Abs(b.z) > 70f || b.y < 0f) BallOff++;
            MaxBallHeight = Math.Max(MaxBallHeight, b.y);
            // A dribbled ball stays at the dribbler's feet.
            var exe = P.BallExecutor;
            if (exe.isUnderEmulatorControl && exe.isExecuting && exe.currentAct.ballActionType == Vantor.Display.BallAction.BallActionType.Dribble
                && MatchHub.IsValidId(exe.currentAct.dribble.dribbler) && clock.TLTime() >= exe.currentAct.dribble.startTime)
            {
                DribbleFrames++;
                var feet = P.Players[exe.currentAct.dribble.dribbler].transform.position;
                if (new Vector2(b.x - feet.x, b.z - feet.z).magnitude > 2f) BallAwayFromDribbler++;
            }
            // The broadcast camera stays above the pitch, and the ball is in its picture.
            var c = P.CameraCtrl.GetCameraContainerPosition();
            if (c.y < 1f || c.y > 12f || !float.IsFinite(c.x)) CameraAway++;
            if (OnScreen(P.Camera, b)) BallOnScreen++;
        }

        private static bool OnScreen(Platform.Rendering.Camera cam, Vector3 point)
        {
            var t = cam.transform;
            var local = Quaternion.Inverse(t.rotation) * (point - t.position);
            if (local.z <= 0f) return false;
            float tanV = MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad), tanH = tanV * 16f / 9f;
            return Math.Abs(local.x / local.z) <= tanH && Math.Abs(local.y / local.z) <= tanV;
        }
    }

    [Theory]
    [InlineData("match-default", true)]
    [InlineData("match-quests", true)]
    // A special start from a restart a few minutes before the end, with its score given: no kick-off, no shot in the time left.
    [InlineData("match-special-penalty", false)]
    public void TheWholeMatch_PlaysThroughThePresentation_EndingWithTheReportOfMatchRun(string sample, bool wholeMatch)
    {
        var tactics = new[] { new TacticsChange { tick = 300, strategy = new List<int> { 1, 1, 3, 1 } } };
        string expected = JsonUtils.Object2Json(HeadlessSkipRun.Run(Sample(sample), tactics));
        var events = new RecordingListener();
        Probe? probe = null;
        var input = Sample(sample);
        using var errors = new LogCapture(LogType.Error);
        string report = new HeadlessMatchDisplay(0f, events).Run(input, tactics, hub =>
        {
            var p = MatchPresentation.Build(hub, input, ContentTables.Instance);
            probe = new GameObject("Probe").AddComponent<Probe>();
            probe.P = p;
            probe.Events = events;
        });
        Assert.Equal(expected, report);
        Assert.Empty(errors.Lines);
        Assert.NotNull(probe);
        Assert.True(probe!.Frames > 300, $"{probe.Frames} frames of play");
        Assert.Equal(0, probe.OffPitch);
        // Steady frames allocate nothing: only a few grow a queue for the first time or start a shot's end routine.
        Assert.True(probe.AllocatingFrames <= 8 && probe.Allocated < 16384,
            $"{probe.AllocatingFrames} frames without a script event allocated {probe.Allocated} bytes");
        Assert.Equal(0, probe.BallOff);
        Assert.Equal(0, probe.CameraAway);
        Assert.InRange(probe.MaxBallHeight, 1f, 30f);
        Assert.True(probe.DribbleFrames > 0 && probe.BallAwayFromDribbler <= probe.DribbleFrames / 50,
            $"the ball was away from the dribbler in {probe.BallAwayFromDribbler} of {probe.DribbleFrames} frames");
        // A special start at a free kick before the near goal begins with the camera still at the centre, as a display reset
        // leaves it, until play takes it back to the main spot.
        Assert.True(probe.BallOnScreen > probe.Frames * (wholeMatch ? 0.9 : 0.8), $"the ball was on the screen in {probe.BallOnScreen} of {probe.Frames} frames");
        if (!wholeMatch) return;
        // The kick-off: the ball on the centre spot, the camera behind it where the director puts it, the home side in its half.
        Assert.True(new Vector2(probe.KickOffBall.x, probe.KickOffBall.z).magnitude < 1f, $"ball at {probe.KickOffBall}");
        Assert.True(Vector3.Distance(CameraCtrlUtils.kickoffPos, probe.KickOffCamera) < 0.01f, $"camera at {probe.KickOffCamera}");
        Assert.True(probe.KickOffLook.magnitude < 0.5f, $"camera looks at {probe.KickOffLook}");
        Assert.Equal(11, probe.HomeInOwnHalf);
        // Running, turning, passing, shooting, saving: the footballers play many of their clips.
        Assert.True(probe.States.Count > 25, $"only {probe.States.Count} states played");
        // Every goal of the match is seen: the shot's flight ends in the net and tells the scripts.
        var goals = JsonUtils.Json2Object<ReportData>(report)!.statistics!.goal!;
        Assert.Equal(goals.Count, events.Names.Count(n => n == "OnGoal"));
        Assert.Equal(wholeMatch, events.Names.Contains("OnShoot"));
        Assert.Contains("OnPass", events.Names);
    }

    /// <summary>Where everything is, every second of display time.</summary>
    private sealed class Moments : MonoBehaviour
    {
        public MatchPresentation P = null!;
        public readonly List<string> Seen = new();
        private float _next;

        protected override void LateUpdate()
        {
            float t = TimeLine.GetInstance().TLTime();
            if (!P.Hub.isPlaying || t < _next) return;
            _next = t + 1f;
            var sb = new System.Text.StringBuilder(FormattableString.Invariant($"{t:0.000}"));
            foreach (var go in P.Players) sb.Append(FormattableString.Invariant($" {go.transform.position.x:0.00},{go.transform.position.z:0.00}"));
            var b = P.Ball.transform.position;
            var c = P.CameraCtrl.GetCameraContainerPosition();
            sb.Append(FormattableString.Invariant($" ball {b.x:0.00},{b.y:0.00},{b.z:0.00} camera {c.x:0.00},{c.z:0.00}"));
            Seen.Add(sb.ToString());
        }
    }

    [Fact]
    public void TwoRuns_ShowTheSameMoments_HoweverTheEngineThreadIsTimed()
    {
        List<string> Play()
        {
            var input = Sample("match-default");
            Moments? m = null;
            new HeadlessMatchDisplay(0f).Run(input, null, hub =>
            {
                m = new GameObject("Moments").AddComponent<Moments>();
                m.P = MatchPresentation.Build(hub, input, ContentTables.Instance);
            });
            return m!.Seen;
        }
        var first = Play();
        Assert.True(first.Count > 150);
        Assert.Equal(first, Play());
    }
}
