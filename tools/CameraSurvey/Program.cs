using System.Globalization;
using Platform;
using Platform.Rendering;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Game;
using Vantor.Share;

namespace CameraSurvey;

/// <summary>Plays generated matches through the 3D presentation without a window and looks at every view the broadcast
/// director chooses: each restart's camera, each shot's view, and open play every second. It prints, by kind of view, how
/// many stood in a stand, how much of the lower half of the picture was pitch (the least and the mean) and how much was
/// stands; for open play, how much of the picture lay below the footballers near the ball (empty foreground) and where the
/// ball stood on the screen.</summary>
internal static class Program
{
    private const string Usage = "CameraSurvey [--count N] [--from I]   plays N generated matches (default 8) from number I (default 0) and prints what the broadcast camera showed";

    private static int Main(string[] args)
    {
        int count = 8, from = 0;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--count" when i + 1 < args.Length: count = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--from" when i + 1 < args.Length: from = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        var content = ContentFolder.Require();
        var source = new App.Commands.MatchTableFiles(content);
        Platform.Debug.writeToConsole = false;
        EngineTables.LoadAll(source);
        var views = new Views();
        for (int k = from; k < from + count; k++)
        {
            var input = MatchSurvey.MatchGenerator.Create(k);
            new HeadlessMatchDisplay(0f).Run(input, null, hub =>
            {
                var p = MatchPresentation.Build(hub, input, source);
                var probe = new GameObject("CameraProbe").AddComponent<Probe>();
                probe.P = p;
                probe.Views = views;
                hub.cameraDirector = new Watching(hub.cameraDirector!, probe);
            });
            Console.Error.WriteLine($"match {k}: {views.Count} views so far");
        }
        views.Print(Console.Out);
        return 0;
    }
}

/// <summary>The director, with the restarts and shots it is told of noted for the probe.</summary>
internal sealed class Watching : ICameraDirector
{
    private readonly ICameraDirector inner;
    private readonly Probe probe;

    public Watching(ICameraDirector inner, Probe probe)
    {
        this.inner = inner;
        this.probe = probe;
    }

    public void ResetFollow() => inner.ResetFollow();
    public void ResetCamera() => inner.ResetCamera();
    public void OnBallActionStart(in BallSegment segment) => inner.OnBallActionStart(segment);
    public void CheckBroadcastSpotSwitch(in BallSegment segment) => inner.CheckBroadcastSpotSwitch(segment);

    public void SetCameraByMatchEvent(MatchStateType previousMatchEventType, int ballOwner)
    {
        inner.SetCameraByMatchEvent(previousMatchEventType, ballOwner);
        probe.Due(previousMatchEventType.ToString() + (MatchHub.GetInstance()?.IsFromDownToUp() == true ? " up" : " down"), 3);
    }

    public void OnShootViewStart(Vector3 ballPositionOnShoot, Vector3 playerPositionOnShoot)
    {
        inner.OnShootViewStart(ballPositionOnShoot, playerPositionOnShoot);
        // The camera glides to the shot view over the current move's smoothing, in slow motion.
        probe.Due("shot view", 8);
    }

    public void OnShootStart(in BallShoot shoot) => inner.OnShootStart(shoot);
    public void OnShootViewEnd(ShootResult result) => inner.OnShootViewEnd(result);
    public void OnSaveBounceFreeFly(Vector3 destLookat) => inner.OnSaveBounceFreeFly(destLookat);
    public void OnManualOperateViewStart(Vector3 playerPosition, Vantor.Display.Action manualOperate) => inner.OnManualOperateViewStart(playerPosition, manualOperate);
    public void OnFingerRotate(Vector2 delta) => inner.OnFingerRotate(delta);
}

/// <summary>Looks at the camera when a view is due, and at open play once a second.</summary>
internal sealed class Probe : MonoBehaviour
{
    public MatchPresentation P = null!;
    public Views Views = null!;
    private string? _kind;
    private int _in, _sinceCut = 1000, _frame;

    public void Due(string kind, int frames)
    {
        _kind = kind;
        _in = frames;
        _sinceCut = 0;
    }

    protected override void LateUpdate()
    {
        var clock = TimeLine.GetInstance();
        if (!clock.isRunningByMatchTime() || !P.Hub.isPlaying) return;
        _frame++;
        _sinceCut++;
        var cam = P.Camera;
        if (_kind != null && --_in <= 0)
        {
            Views.Add(_kind, cam, null);
            _kind = null;
        }
        else if (_frame % 30 == 0 && _sinceCut > 90 && CameraCtrlUtils.broadcastSpot == BroadcastSpot.MainSpot)
            Views.Add("open play", cam, Framing(cam));
    }

    /// <summary>The share of the picture under the feet of the lowest footballer within 15 m of the ball, and the ball's row
    /// from the top as a share of the height.</summary>
    private (float Foreground, float BallRow)? Framing(Camera cam)
    {
        var ball = P.Ball.transform.position;
        var b = cam.WorldToScreenPoint(ball, 1280, 720);
        if (!(b.z > 0f) || b.y < 0 || b.y > 720) return null;
        float lowest = b.y;
        foreach (var go in P.Players)
        {
            var feet = go.transform.position;
            if ((feet - ball).magnitude > 15f) continue;
            var s = cam.WorldToScreenPoint(feet, 1280, 720);
            if (s.z > 0f && s.x >= 0 && s.x <= 1280 && s.y >= 0) lowest = Math.Min(lowest, s.y);
        }
        return (lowest / 720f, 1f - b.y / 720f);
    }
}

/// <summary>The views seen, by kind.</summary>
internal sealed class Views
{
    private sealed class Kind
    {
        public int N, InStand, Framed;
        public float MinPitch = 1f, SumPitch, MinGround = 1f, SumGround, MaxStand, SumForeground, SumBallRow, MaxForeground;
        public Vector3 WorstAt;
    }

    private readonly SortedDictionary<string, Kind> _kinds = new(StringComparer.Ordinal);

    public int Count { get; private set; }

    public void Add(string kind, Camera cam, (float Foreground, float BallRow)? framing)
    {
        var t = cam.transform;
        var sight = PitchView.Look(t.position, t.rotation, cam.fieldOfView);
        if (!_kinds.TryGetValue(kind, out var k)) _kinds[kind] = k = new Kind();
        k.N++;
        Count++;
        if (sight.InStand) k.InStand++;
        if (sight.PitchShare < k.MinPitch)
        {
            k.MinPitch = sight.PitchShare;
            k.WorstAt = t.position;
        }
        k.SumPitch += sight.PitchShare;
        k.MinGround = Math.Min(k.MinGround, sight.GroundShare);
        k.SumGround += sight.GroundShare;
        k.MaxStand = Math.Max(k.MaxStand, sight.StandShare);
        if (framing is { } f)
        {
            k.Framed++;
            k.SumForeground += f.Foreground;
            k.MaxForeground = Math.Max(k.MaxForeground, f.Foreground);
            k.SumBallRow += f.BallRow;
        }
    }

    public void Print(TextWriter o)
    {
        o.WriteLine("share of the lower half of the picture: the pitch inside its lines, the pitch and the ground round it, stands and boards");
        o.WriteLine("view                      views  in a stand  pitch (least, mean)  ground (least, mean)  stands at most  least pitch at");
        foreach (var (name, k) in _kinds)
            o.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-26}{1,5}  {2,10}  {3,12:0.00} {4,6:0.00}  {5,16:0.00} {6,6:0.00}  {7,14:0.00}  ({8:0.0}, {9:0.0}, {10:0.0})",
                name, k.N, k.InStand, k.MinPitch, k.SumPitch / k.N, k.MinGround, k.SumGround / k.N, k.MaxStand, k.WorstAt.x, k.WorstAt.y, k.WorstAt.z));
        if (_kinds.TryGetValue("open play", out var open) && open.Framed > 0)
            o.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "open play: empty foreground under the footballers near the ball {0:0.00} of the picture on average ({1:0.00} at most); the ball {2:0.00} of the way down",
                open.SumForeground / open.Framed, open.MaxForeground, open.SumBallRow / open.Framed));
    }
}
