using System.Collections.Concurrent;
using Vantor.Share;

namespace Display.Tests;

/// <summary>One footballer model with the generated controller and its executors in a match scene of its own, his queues in
/// the engine's frame queues, stepped as the match display does: the executors first, then the world (whose animators pose
/// the model). What his state handler starts and the ball contacts it reports are noted after every frame.</summary>
internal sealed class PlayerFixture : IDisposable
{
    public readonly DisplayScene Scene = new();
    public readonly FakeBall Ball = new();
    public readonly ConcurrentQueue<Action> Actions;
    public readonly ConcurrentQueue<Frame> Movements;
    public readonly List<string> Heard = new();
    public readonly GameObject Model;
    public readonly PlayerActionExecutor Executor;
    public readonly PlayerUpperBodyExecutor Upper;
    public readonly Animator Animator;
    private Action _seen;
    private bool _seenAny, _first, _last;

    public PlayerFixture(int id = 3)
    {
        AnimationHashMap.Reset();
        FootballerAssets.Reset();
        AnimationTables.Source = ContentTables.Instance;
        Scene.Hub.ballActionExecutor = Ball;
        var assets = FootballerAssets.Load(ContentTables.Instance);
        Model = FigureBuilder.Build(assets, MatchHub.GetPlayerNameById(id)!, Kits.For(id, MatchHub.IsGoalKeeper(id)), 7);
        Animator = Model.GetComponent<Animator>()!;
        Upper = Model.AddComponent<PlayerUpperBodyExecutor>();
        Executor = Model.AddComponent<PlayerActionExecutor>();
        bool home = MatchHub.IsPlayer(id);
        Actions = home ? DataHub.playerActionQueue[id] : DataHub.opponentActionQueue[id - 11];
        Movements = home ? DataHub.playerMovementQueue[id] : DataHub.opponentMovementQueue[id - 11];
    }

    public float Now => Scene.Clock.TLTime();

    public void Frame(float dt = 1f / 30f)
    {
        Scene.Advance(dt);
        Executor.UpdateFunction();
        Upper.UpdateFunction();
        Note();
        Scene.World.Step(dt);
        Upper.LateUpdateFunction();
    }

    public void Frames(int n, float dt = 1f / 30f)
    {
        for (int i = 0; i < n; i++) Frame(dt);
    }

    private void Note()
    {
        var s = Executor.stateHandler;
        var a = s.currentAction;
        if (s.status == PlayerStateHandler.ExecutionStatus.Running && (!_seenAny || a.nameHash != _seen.nameHash || a.actionStartFrame.time != _seen.actionStartFrame.time))
        {
            _seenAny = true;
            _seen = a;
            _first = _last = false;
            Heard.Add("start " + a.nameHash);
        }
        if (s.hasPassedFTB && !_first) { _first = true; Heard.Add(FormattableString.Invariant($"first {Now:0.000}")); }
        if (s.hasPassedLTB && !_last) { _last = true; Heard.Add(FormattableString.Invariant($"last {Now:0.000}")); }
    }

    /// <summary>An action as the engine's frame output writes it: the clip's hash, its start, cross-fade and kind, and for a clip
    /// that carries the ball its touches from the clip table.</summary>
    public static Action Cue(string clip, float start, float transition = 0.3f, PlayerAction.ActionType type = PlayerAction.ActionType.Move,
        bool withBall = false, int focus = 0)
    {
        var cue = new Action
        {
            nameTag = clip.Length == 0 ? null : clip,
            nameHash = clip.Length == 0 ? 0 : AnimationHashMap.Hash(clip),
            transitionDuration = transition,
            playerAction = new PlayerAction { playerActionType = type },
            isWithBallAction = withBall,
            focusType = focus,
            actionStartFrame = new Vantor.Display.Frame { time = start, rotation = new Vector2(0, 1) },
        };
        if (withBall && AnimationClipLoader.GetInstance().GetBaseLayerClipAttribute(cue.nameHash, out var a))
        {
            cue.firstBallOffset = new BallOffset { normalizedTime = a.firstTouchBallNormalizedTime, deltaTime = a.firstTouchBallFrame / 30f };
            cue.lastBallOffset = new BallOffset { normalizedTime = (float)a.lastTouchBallFrame / a.totalFrame + 0.000001f, deltaTime = a.lastTouchBallFrame / 30f };
        }
        return cue;
    }

    public int StateHash => Animator.GetCurrentAnimatorStateInfo(0).fullPathHash;

    public void Dispose()
    {
        Scene.Dispose();
        AnimationHashMap.Reset();
    }
}
