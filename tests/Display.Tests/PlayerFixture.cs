using System.Collections.Concurrent;
using Vantor.Share;

namespace Display.Tests;

/// <summary>One footballer model with the generated controller, its executors, queues the test fills and a clock it moves,
/// stepped as the match display does: the executors first, then the world (whose animators pose the model).</summary>
internal sealed class PlayerFixture : IPlayerActionListener
{
    public readonly World World = new();
    public readonly FakeClock Clock = new();
    public readonly FakeMatch Match = new();
    public readonly ConcurrentQueue<ActionCue> Actions = new();
    public readonly ConcurrentQueue<MovementSample> Movements = new();
    public readonly List<string> Heard = new();
    public readonly GameObject Model;
    public readonly PlayerActionExecutor Executor;
    public readonly PlayerUpperBodyExecutor Upper;
    public readonly Animator Animator;

    public PlayerFixture(int id = 3, bool keeper = false)
    {
        AnimationHashMap.Reset();
        FootballerAssets.Reset();
        AnimationTables.Source = ContentTables.Instance;
        var assets = FootballerAssets.Load(ContentTables.Instance);
        Model = FigureBuilder.Build(assets, "player" + (id + 1), Kits.For(id, keeper), 7);
        Animator = Model.GetComponent<Animator>()!;
        Upper = Model.AddComponent<PlayerUpperBodyExecutor>();
        Upper.Init(id, Match);
        Executor = Model.AddComponent<PlayerActionExecutor>();
        Executor.Init(id, keeper, Actions, Movements, Clock, this);
        Match.Players[id] = Model.transform;
    }

    public void Frame(float dt = 1f / 30f)
    {
        Clock.Advance(dt);
        Executor.UpdateFunction();
        Upper.UpdateFunction();
        World.Step(dt);
    }

    public void Frames(int n, float dt = 1f / 30f)
    {
        for (int i = 0; i < n; i++) Frame(dt);
    }

    public static ActionCue Cue(string clip, float start, float transition = 0.3f, int type = ActionKinds.Move, bool withBall = false, int focus = 0)
    {
        var cue = new ActionCue
        {
            nameHash = clip.Length == 0 ? 0 : AnimationHashMap.Hash(clip),
            startTime = start,
            transitionDuration = transition,
            playerActionType = type,
            isWithBallAction = withBall,
            focusType = focus,
            startRotation = new Vector2(0, 1),
        };
        if (withBall && AnimationClipLoader.GetInstance().GetBaseLayerClipAttribute(cue.nameHash, out var a))
        {
            cue.firstBallNormalizedTime = a.firstTouchBallNormalizedTime;
            cue.lastBallNormalizedTime = (float)a.lastTouchBallFrame / a.totalFrame + 0.000001f;
            cue.firstBallDeltaTime = a.firstTouchBallFrame / 30f;
            cue.lastBallDeltaTime = a.lastTouchBallFrame / 30f;
        }
        return cue;
    }

    public int StateHash => Animator.GetCurrentAnimatorStateInfo(0).fullPathHash;

    public void OnNewActionStart(int id, in ActionCue action, bool startFromStop) => Heard.Add("start " + action.nameHash);
    public void OnFirstTouchBall(int id, in ActionCue action) => Heard.Add($"first {Clock.TLTime:0.000}");
    public void OnLastTouchBall(int id, in ActionCue action) => Heard.Add($"last {Clock.TLTime:0.000}");
    public void OnMatchEvent(int id, MatchStateType matchEvent, MatchStateType previous) => Heard.Add("event " + matchEvent);
    public void OnNormalPlayOnReset(int id, in ActionCue action, MatchStateType previous, bool previousWasDeadBall) => Heard.Add("reset " + previousWasDeadBall);
    public void OnReset(int id) => Heard.Add("reset");
}
