using System.Collections.Concurrent;
using Platform;
using Platform.Rendering;
using Vantor.Engine;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>A look at the 3D presentation before a match runs: both sides of a match input at their kick-off spots in the
/// stadium, driven through the presentation's own components (action executors, blend trees, the ball executor, the
/// camera controller and the broadcast director), each footballer playing clips from the players' controller.</summary>
public sealed class DisplayPreview
{
    /// <summary>The moment, in seconds of display time, at which the close view's footballers are at their chosen shares of their clips.</summary>
    public const float CloseViewMoment = 1.5f;

    private const int FocusBall = 101;

    /// <summary>Footballers of the close view in a row across the centre circle: the clip each plays and the share of it shown at the moment.</summary>
    private static readonly (string Clip, float Share, float Turn)[] Showcase =
    {
        ("X_J001_3", 0.3f, 95f), ("X_S001", 0.52f, 200f), ("X_S501", 0.5f, 150f), ("X_D101", 0.4f, 100f), ("R_B009", 0.33f, 180f),
        ("Y08", 0.3f, 200f), ("X_P101", 0.58f, 250f), ("X_H001", 0.4f, 260f),
    };

    public GameObject[] Players { get; } = new GameObject[22];
    public PlayerActionExecutor[] Executors { get; } = new PlayerActionExecutor[22];
    public GameObject Ball { get; private set; } = null!;
    public BallActionExecutor BallExecutor { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public CameraCtrl CameraCtrl { get; private set; } = null!;
    public ScoreBar ScoreBar { get; private set; } = null!;
    public DisplayScheduler Scheduler { get; private set; } = null!;

    /// <summary>Builds the scene in the current world; the engine's tables (already loaded) and the presentation's come from the source.</summary>
    /// <exception cref="AnimationTableException">A table or footballer asset is missing or malformed.</exception>
    public static DisplayPreview Build(MatchData input, ITableTextSource source, PreviewView view = PreviewView.KickOff)
    {
        var preview = new DisplayPreview();
        var (spots, ballAt) = KickOffLayout.Compute(input);
        AnimationTables.Source = source;
        AnimationHashMap.GetInstance();
        var assets = FootballerAssets.Load(source);
        var match = new PreviewMatch();
        var scheduler = new GameObject("DisplayScheduler").AddComponent<DisplayScheduler>();
        var feed = new PreviewFeed();
        scheduler.Feed = feed;
        preview.Scheduler = scheduler;

        StadiumBuilder.Build(Kits.Home.Shirt, Kits.Away.Shirt);
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quaternion.LookRotation(new Vector3(0.42f, -0.72f, -0.55f));
        sun.AddComponent<Light>();

        var queues = new ConcurrentQueue<ActionCue>[22];
        foreach (var s in spots)
        {
            string name = (s.Id < 11 ? "player" : "opponent") + (s.Id % 11 + 1);
            var go = FigureBuilder.Build(assets, name, Kits.For(s.Id, s.IsKeeper), s.Number);
            go.transform.position = s.Position;
            go.transform.rotation = s.Rotation;
            var upper = go.AddComponent<PlayerUpperBodyExecutor>();
            upper.Init(s.Id, match);
            var exe = go.AddComponent<PlayerActionExecutor>();
            queues[s.Id] = new ConcurrentQueue<ActionCue>();
            exe.Init(s.Id, s.IsKeeper, queues[s.Id], new ConcurrentQueue<MovementSample>(), scheduler.Clock);
            match.Register(s.Id, go.transform, exe);
            scheduler.Players[s.Id] = exe;
            scheduler.UpperBodies[s.Id] = upper;
            preview.Players[s.Id] = go;
            preview.Executors[s.Id] = exe;
        }

        preview.Ball = BallBuilder.Build();
        preview.Ball.transform.position = ballAt;
        preview.BallExecutor = preview.Ball.AddComponent<BallActionExecutor>();
        preview.BallExecutor.Init(scheduler.Clock, match);
        match.Ball = preview.BallExecutor;
        scheduler.Ball = preview.BallExecutor;

        var container = new GameObject("CameraContainer");
        var camObject = new GameObject("MatchCamera");
        camObject.transform.SetParent(container.transform, false);
        camObject.tag = "MainCamera";
        preview.Camera = camObject.AddComponent<Camera>();
        preview.Camera.fieldOfView = 65f;
        preview.Camera.backgroundColor = new Color(0.6f, 0.72f, 0.86f);
        preview.CameraCtrl = camObject.AddComponent<CameraCtrl>();
        CameraCtrlUtils.Match = match;
        // The display is reset: the broadcast camera stands behind the centre spot, where the kick-off shows the match.
        CameraCtrlUtils.ResetCamera();

        var used = new bool[22];
        if (view == PreviewView.Close)
        {
            match.FollowBall = false;
            preview.PoseCloseView(spots, queues, feed, used);
        }
        for (int id = 0; id < 22; id++)
        {
            if (used[id]) continue;
            // At the kick-off everyone stands and turns towards the ball; the keepers in their set stance.
            var stands = spots[id].IsKeeper ? new[] { ("R_G041", FocusBall), ("R_G042", FocusBall) } : new[] { ("Y01", FocusBall), ("Y01_1", FocusBall) };
            feed.Add(queues[id], -0.37f * (id % 5), stands);
        }

        string home = input.player?.nickname ?? "Home", away = input.opponent?.nickname ?? "Away";
        preview.ScoreBar = ScoreBar.Build(home, away, Kits.Home.Shirt, Kits.Away.Shirt);
        return preview;
    }

    /// <summary>The home side's outfield players line up across the centre circle, each caught in the middle of a move at
    /// <see cref="CloseViewMoment"/>; a lofted pass flies between two of them; the camera stands low beside them.</summary>
    private void PoseCloseView(KickOffLayout.Spot[] spots, ConcurrentQueue<ActionCue>[] queues, PreviewFeed feed, bool[] used)
    {
        var loader = AnimationClipLoader.GetInstance();
        int k = 0;
        for (int id = 0; id < 11 && k < Showcase.Length; id++)
        {
            if (spots[id].IsKeeper) continue;
            var (clip, share, turn) = Showcase[k];
            var t = Players[id].transform;
            t.position = new Vector3(-8.4f + 2.4f * k, 0, 3f + (k % 2) * 1.2f);
            t.rotation = Quaternion.Euler(0, turn, 0);
            Executors[id].initPosition = t.position;
            loader.GetBaseLayerClipAttribute(AnimationHashMap.Hash(clip), out var attr);
            feed.Add(queues[id], CloseViewMoment - share * attr.totalTime, (clip, 0));
            used[id] = true;
            k++;
        }
        var from = new Vector3(-6f, 0.1f, 3f);
        var to = new Vector3(8f, 0.1f, 4f);
        BallExecutor.AddBallAction(BallAction.Of(new BallPass
        {
            passType = BallPass.BallPassType.PassRainbow, startPosition = from, endPosition = to,
            startTime = CloseViewMoment - 0.55f, endTime = CloseViewMoment + 0.45f, passerId = -1, catcherId = -1,
        }), true);
        CameraCtrl.ResetCamera(new Vector3(1.8f, 1.7f, 13.5f), new Vector3(0.2f, 0.95f, 3.5f), 42f);
    }
}
