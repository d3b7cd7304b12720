using Platform;
using Platform.Rendering;
using Platform.SceneManagement;
using Vantor.Engine;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>A look at the 3D presentation without a match: the match scene with both sides of a match input at their
/// kick-off spots, each footballer playing clips from the players' controller that a stand-in for the engine queues, all
/// driven by the scene's hub, clock and scheduler as a match is.</summary>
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

    public MatchPresentation Presentation { get; private set; } = null!;
    public GameObject[] Players => Presentation.Players;
    public PlayerActionExecutor[] Executors => Presentation.Executors;
    public GameObject Ball => Presentation.Ball;
    public BallActionExecutor BallExecutor => Presentation.BallExecutor;
    public Camera Camera => Presentation.Camera;
    public CameraCtrl CameraCtrl => Presentation.CameraCtrl;
    public ScoreBar ScoreBar => Presentation.ScoreBar;
    public PreviewFeed Feed { get; private set; } = null!;

    /// <summary>Builds the scene in the current world (stepping it once, by no time, to load the match scene); the engine's
    /// tables (already loaded) and the presentation's come from the source.</summary>
    /// <exception cref="AnimationTableException">A table or footballer asset is missing or malformed.</exception>
    public static DisplayPreview Build(MatchData input, ITableTextSource source, PreviewView view = PreviewView.KickOff)
    {
        var preview = new DisplayPreview();
        MatchScene.Register();
        SceneManager.LoadScene(MatchScene.Name, LoadSceneMode.Additive);
        World.Current.Step(0f);
        var hub = MatchHub.GetInstance() ?? throw new InvalidOperationException("the match scene has no display hub");
        // The names over the footballers and the scripts' view of the match come from the input, as in a match.
        MatchManager.InitMatchData(input);
        DataHub.Reset();
        var p = MatchPresentation.Build(hub, input, source);
        preview.Presentation = p;
        preview.Feed = new GameObject("PreviewFeed").AddComponent<PreviewFeed>();
        hub.StartMatch();

        var used = new bool[Constants.PlayersOnCourtBothTeam];
        if (view == PreviewView.Close) preview.PoseCloseView(used);
        for (int id = 0; id < used.Length; id++)
        {
            if (used[id]) continue;
            var s = p.Spots[id];
            // At the kick-off everyone stands and turns towards the ball; the keepers in their set stance.
            var stands = s.IsKeeper ? new[] { ("R_G041", FocusBall), ("R_G042", FocusBall) } : new[] { ("Y01", FocusBall), ("Y01_1", FocusBall) };
            preview.Feed.Add(id, s.Position, s.Rotation, -0.37f * (id % 5), stands);
        }
        PreviewFeed.StartPlay();
        return preview;
    }

    /// <summary>The character-creation stage in the current world, its footballer merged into one mesh unless
    /// <paramref name="combine"/> is false; the footballer assets and look meshes come from the source.</summary>
    /// <exception cref="AnimationTableException">A footballer asset is missing or malformed.</exception>
    public static CreationStage BuildCreation(ITableTextSource source, bool combine = true)
    {
        AnimationTables.Source = source;
        LookAssets.Source = source;
        var stage = CreationStage.Build(FootballerAssets.Load(source), combine);
        var keys = new GameObject("CreationKeys").AddComponent<CreationKeys>();
        keys.Chooser = stage.Chooser;
        return stage;
    }

    /// <summary>The home side's outfield players line up across the centre circle, each caught in the middle of a move at
    /// <see cref="CloseViewMoment"/>; a lofted pass flies between two of them; the camera stands low beside them, still.</summary>
    private void PoseCloseView(bool[] used)
    {
        var loader = AnimationClipLoader.GetInstance();
        int k = 0;
        for (int id = 0; id < Constants.PlayersOnCourtOneTeam && k < Showcase.Length; id++)
        {
            if (Presentation.Spots[id].IsKeeper) continue;
            var (clip, share, turn) = Showcase[k];
            loader.GetBaseLayerClipAttribute(AnimationHashMap.Hash(clip), out var attr);
            var at = new Vector3(-8.4f + 2.4f * k, 0, 3f + (k % 2) * 1.2f);
            Feed.Add(id, at, Quaternion.Euler(0, turn, 0), CloseViewMoment - share * attr.totalTime, (clip, 0));
            used[id] = true;
            k++;
        }
        var from = new Vector3(-6f, 0.1f, 3f);
        var to = new Vector3(8f, 0.1f, 4f);
        DataHub.BallFrameEnqueue(new BallFrame { Time = CloseViewMoment - 0.55f, Type = BallFrameType.PassHigh, Owner = -1, Position = from });
        DataHub.BallFrameEnqueue(new BallFrame { Time = CloseViewMoment + 0.45f, Type = BallFrameType.Internal, Owner = -1, Position = to });
        DataHub.BallFrameEnqueue(new BallFrame { Time = CloseViewMoment + 10f, Type = BallFrameType.Internal, Owner = -1, Position = to });
        BallExecutor.ResetBallPosition(from);
        // A posed view: nobody directs the camera, and the lens stands where the view puts it, off its boom.
        Presentation.Hub.cameraDirector = null;
        Camera.transform.localPosition = Vector3.zero;
        CameraCtrl.ResetCamera(new Vector3(1.8f, 1.7f, 13.5f), new Vector3(0.2f, 0.95f, 3.5f), 42f);
    }
}
