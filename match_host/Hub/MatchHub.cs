using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using Platform;
using Vantor.Share;

namespace Vantor.Display;

/// <summary>The match scene's central component: the registry of the 22 animated players, owner of the per-frame scheduler, and the hand-out point of released key frames.</summary>
/// <remarks>
/// It starts, pauses, skips and stops the match display for the match manager and answers the presentation's
/// questions about players, sides and goals. The presentation registers its players, ball, roster, stadium
/// and camera here; a display without them (a headless one) leaves the slots empty and the hub skips them.
/// </remarks>
public sealed class MatchHub : MonoBehaviour
{
    private static MatchHub? s_instance;

    public bool isPlaying;
    public bool isPause;
    public bool isSkiping;

    public IPlayerRoster? playerManager;
    public IStadiumView? stadiumManager;
    public ICameraDirector? cameraDirector;
    public IBallActionExecutor? ballActionExecutor;
    public IMatchWebClient webClient = new HttpMatchWebClient();

    public readonly MatchEvent gameEvent;
    public MatchInfo matchInfo;
    public bool isBallOwnerByPlayer;
    public Transform? goal1;
    public Transform? goal2;

    private readonly Transform?[] players = new Transform?[Constants.PlayersOnCourtBothTeam];
    private readonly IPlayerAnimator?[] animators = new IPlayerAnimator?[Constants.PlayersOnCourtBothTeam];
    private readonly IPlayerActionExecutor?[] playerActionExecutors = new IPlayerActionExecutor?[Constants.PlayersOnCourtBothTeam];
    private readonly IPlayerUpperBodyExecutor?[] playerUpperBodyExecutors = new IPlayerUpperBodyExecutor?[Constants.PlayersOnCourtBothTeam];
    private BehaviorScheduler? scheduler;
    private ConcurrentQueue<MatchKeyFrame> gameOverFrameQueue = DataHub.gameOverFrameQueue;
    private float flipMatchBreakTime;
    /// <summary>Counts the match display's resets, so that what a match left scheduled knows when its match is over.</summary>
    private int displayRun;

    public MatchHub() => gameEvent = new MatchEvent(this);

    /// <summary>The hub of the loaded match scene, or null when none is open.</summary>
    public static MatchHub? GetInstance()
    {
        if (s_instance == null) s_instance = GameObject.FindObjectOfType<MatchHub>();
        return s_instance;
    }

    // ---- match display control ----

    public void ResetMatch()
    {
        displayRun++;
        isPlaying = isPause = isSkiping = false;
        gameOverFrameQueue = DataHub.gameOverFrameQueue;
        TimeLine.GetInstance().Reset();
        MatchEventConsumer.GetInstance().Reset();
        TeamStateManager.GetInstance().Reset();
        GetBehaviorSchedulerInstance().Reset();
        cameraDirector?.ResetFollow();
        cameraDirector?.ResetCamera();
        HideArrow();
    }

    public void StartMatch()
    {
        ResetMatch();
        playerManager?.ReplaceAll();
        isPlaying = true;
        MatchManager.OnMatchStart();
    }

    public void PauseMatch() => isPause = true;

    public void ResumeMatch() => isPause = false;

    public void StopMatch() => isPlaying = isPause = false;

    public void SkipMatch(bool flag)
    {
        if (flag) isSkiping = true;
        else isPlaying = isPause = false;
    }

    public void StartFastForward(float speed) => TimeLine.GetInstance().StartFastForward(speed);

    public void StopFastForward() => TimeLine.GetInstance().StopFastForward();

    public void HideArrow() => stadiumManager?.HideArrow();

    /// <summary>Posts the JSON text; the callback hears whether it succeeded and the reply or error text.</summary>
    public void Post(string url, string? jsonData, System.Action<bool, string>? callback) => StartCoroutine(Request("POST", url, jsonData, callback));

    public void Get(string url, System.Action<bool, string>? callback) => StartCoroutine(Request("GET", url, null, callback));

    private IEnumerator Request(string method, string url, string? body, System.Action<bool, string>? callback)
    {
        var task = webClient.Send(method, url, body);
        while (!task.IsCompleted) yield return null;
        var (ok, text) = task.IsCompletedSuccessfully ? task.Result : (false, task.Exception?.GetBaseException().Message ?? "request failed");
        callback?.Invoke(ok, text);
    }

    // ---- registry ----

    public void RegisterPlayer(int id, Transform? player, IPlayerAnimator? animator, IPlayerActionExecutor? exe)
    {
        if (!IsValidId(id))
        {
            Platform.Debug.LogError("Wrong player id! " + id);
            return;
        }
        players[id] = player;
        animators[id] = animator;
        playerActionExecutors[id] = exe;
    }

    public void RegisterPlayerUpperBodyExecutor(int id, IPlayerUpperBodyExecutor? aiExe)
    {
        if (!IsValidId(id))
        {
            Platform.Debug.LogError("Wrong player id! " + id);
            return;
        }
        playerUpperBodyExecutors[id] = aiExe;
    }

    /// <summary>"player1".."player11" are 0..10, "opponent1".."opponent11" 11..21, then the ball and the officials; any other name 0.</summary>
    public static int GetPlayerIdByName(string name)
    {
        if (name.StartsWith("player", StringComparison.Ordinal)) return int.Parse(name.AsSpan(6), CultureInfo.InvariantCulture) - 1;
        if (name.StartsWith("opponent", StringComparison.Ordinal)) return int.Parse(name.AsSpan(8), CultureInfo.InvariantCulture) + 10;
        return name switch
        {
            "Ball" => Constants.BallId,
            "Referee1" => Constants.RefereeId,
            "Referee2" => Constants.AssistantRefereeId,
            "Referee4" => Constants.FourthOfficialId,
            _ => 0,
        };
    }

    public static string? GetPlayerNameById(int id)
    {
        if (IsPlayer(id)) return "player" + (id + 1).ToString(CultureInfo.InvariantCulture);
        if (IsOpponent(id)) return "opponent" + (id - 10).ToString(CultureInfo.InvariantCulture);
        return id switch
        {
            Constants.BallId => "Ball",
            Constants.RefereeId => "Referee1",
            Constants.AssistantRefereeId => "Referee2",
            Constants.FourthOfficialId => "Referee4",
            _ => null,
        };
    }

    // ---- queries ----

    public static bool IsValidId(int id) => id >= 0 && id < Constants.PlayersOnCourtBothTeam;

    public static bool IsPlayer(int id) => id >= 0 && id < Constants.PlayersOnCourtOneTeam;

    public static bool IsOpponent(int id) => id >= Constants.PlayersOnCourtOneTeam && id < Constants.PlayersOnCourtBothTeam;

    /// <summary>The engine numbers each side's players by role slot, so the goalkeeper (slot 25, the highest) is the last of
    /// his side: display id 10 at home and 21 away.</summary>
    public static bool IsGoalKeeper(int id) => id == HomeKeeper || id == AwayKeeper;

    public static int GetOpponentGoalKeeper(int thePlayer) => thePlayer < Constants.PlayersOnCourtOneTeam ? AwayKeeper : HomeKeeper;

    private const int HomeKeeper = Constants.PlayersOnCourtOneTeam - 1;
    private const int AwayKeeper = Constants.PlayersOnCourtBothTeam - 1;

    public Transform? GetPlayerTransform(int id) => Slot(players, id);

    public IPlayerActionExecutor? GetPlayerActionExecutor(int id) => Slot(playerActionExecutors, id);

    public IPlayerUpperBodyExecutor? GetPlayerUpperBodyExecutor(int id) => Slot(playerUpperBodyExecutors, id);

    public Transform?[] GetPlayerTransforms() => players;

    // ---- forwards to a player's upper body (head look-at, gestures, blend trees)

    public bool HasCurrentIKAction(int id) => GetPlayerUpperBodyExecutor(id)?.HasCurrentIKAction() ?? false;

    /// <summary>The player's current look-at request while one runs, else an empty one.</summary>
    public HeadIKAction GetCurrentIKAction(int id) => GetPlayerUpperBodyExecutor(id)?.GetCurrentIKAction() ?? default;

    public void AddIKAction(int id, HeadIKAction action) => GetPlayerUpperBodyExecutor(id)?.AddIKAction(action);

    public void ClearAllIKActions(int id) => GetPlayerUpperBodyExecutor(id)?.ClearAllIKActions();

    /// <summary>Ends a running gesture and queues this one to start at the player's next step.</summary>
    public void AddUpperBodyLayerAction(int id, UpperBodyLayerAction action) => GetPlayerUpperBodyExecutor(id)?.AddUpperBodyLayerAction(action);

    public void StopUpperBodyLayerAction(int id) => GetPlayerUpperBodyExecutor(id)?.StopUpperBodyLayerAction();

    public bool IsDoingUpperBodyAction(int id) => GetPlayerUpperBodyExecutor(id)?.IsDoingUpperBodyAction() ?? false;

    public void ResetBlendTreeHandler(int id) => GetPlayerUpperBodyExecutor(id)?.ResetBlendTreeHandler();

    public IPlayerActionExecutor?[] GetPlayerActionExecutors() => playerActionExecutors;

    public IPlayerUpperBodyExecutor?[] GetPlayerUpperBodyExecutors() => playerUpperBodyExecutors;

    public Vector3 GetPlayerPosition(int id) => IsValidId(id) && players[id] is { } t ? t.position : Vector3.zero;

    public Vector3 GetPlayerForward(int id) => IsValidId(id) && players[id] is { } t ? t.forward : Vector3.zero;

    public float GetPlayerRotationAngle(int id)
    {
        if (!IsValidId(id) || players[id] is not { } t) return 0f;
        float a = t.eulerAngles.y % 360f;
        return a < 0f ? a + 360f : a;
    }

    /// <summary>The input id of the player with a display id, from the last handed-out key frame; -1 before one or beyond the table.</summary>
    public int GetAthleteId(int index)
    {
        var table = matchInfo.ToAthleteId;
        if (table == null || index < 0 || index >= table.Length) return -1;
        return table[index];
    }

    /// <summary>The broadcast camera looks up the pitch when the ball's side is the side that plays north.</summary>
    public bool IsFromDownToUp() => isBallOwnerByPlayer == matchInfo.IsPlayerOnNorth;

    public PlayerAction.ActionType GetBallHandlerCurrentActionType()
    {
        int id = TeamStateManager.GetInstance().ballHandler;
        return IsValidId(id) && playerActionExecutors[id] is { } e ? e.GetCurrentActionType() : PlayerAction.ActionType.None;
    }

    public PlayerAction.ActionType GetBallHandlerNextActionType()
    {
        int id = TeamStateManager.GetInstance().ballHandler;
        return IsValidId(id) && playerActionExecutors[id] is { } e ? e.GetNextActionType() : PlayerAction.ActionType.None;
    }

    public int PeekBallHandlerOnNormalPlayOn()
    {
        for (int i = 0; i < playerActionExecutors.Length; i++)
            if (playerActionExecutors[i] is { } e && e.IsBallHandlerOnNormalPlayOn()) return i;
        return -1;
    }

    public Vector3 PeekResetPositionOnNormalPlayOn(int id) => GetPlayerActionExecutor(id)?.PeekResetPositionOnNormalPlayOn() ?? Vector3.zero;

    public Vector3 PeekBallResetPositionOnNormalPlayOn(int id) => GetPlayerActionExecutor(id)?.PeekBallResetPositionOnNormalPlayOn() ?? Vector3.zero;

    public Action PeekNextAction(int id) => GetPlayerActionExecutor(id)?.PeekNextAction() ?? default;

    /// <summary>The goal on the ball's half: goal 1 on the positive side of the pitch's length.</summary>
    public Transform? GetGoalNear(Vector2 position)
    {
        if (position.y > 0f) return goal1 ??= GameObject.Find("Goal1")?.transform;
        return goal2 ??= GameObject.Find("Goal2")?.transform;
    }

    // ---- display forwards ----

    public void HighlightBallOwner(int onfieldId) => playerManager?.HighlightBallOwner(onfieldId);
    public void CastSkill(int onfieldId, PlayerSkill skill) => playerManager?.CastSkill(onfieldId, skill);
    public void AddBuff(int onfieldId, PlayerBuff buff) => playerManager?.AddBuff(onfieldId, buff);
    public void RemoveBuff(int onfieldId, PlayerBuff buff) => playerManager?.RemoveBuff(onfieldId, buff);
    public void TacticsEffect(int onfieldId) => playerManager?.TacticsEffect(onfieldId);
    public void DisplayName(int onfieldId, string? name, bool islong) => playerManager?.DisplayName(onfieldId, name, islong);
    public void ShadowEffect(int onfieldId, bool isActive) => playerManager?.ShadowEffect(onfieldId, isActive);
    public void ShowTacticsTip(string? tag, int attack, int defence) => stadiumManager?.ShowTacticsTip(tag, attack, defence);
    public void ShowArrow(int tactics, Vector3 start, Vector3 end) => stadiumManager?.ShowArrow(tactics, start, end);

    // ---- clock and animation ----

    public void FreezeAll() => SetSpeed(0f);

    public void UnFreezeAll() => SetSpeed(1f);

    private void SetSpeed(float speed)
    {
        foreach (var a in animators)
            if (a != null) a.speed = speed;
    }

    // ---- key frames and shots ----

    /// <summary>Hands a released key frame to every display component, then to the display events (which end in the match manager).</summary>
    public void HandleMatchEvent(MatchKeyFrame meFrame, MatchStateType previousMatchEventType)
    {
        if (meFrame.MatchEvent == MatchStateType.NormalPlayOn)
        {
            // Play resumes exactly at the key frame's time.
            TimeLine.GetInstance().ResetMatchEventTime(meFrame.Time);
            TeamStateManager.GetInstance().Reset();
        }
        foreach (var e in playerActionExecutors) e?.HandleMatchEvent(meFrame, previousMatchEventType);
        foreach (var e in playerUpperBodyExecutors) e?.OnMatchEvent(meFrame);
        ballActionExecutor?.HandleMatchEvent(meFrame, previousMatchEventType);
        gameEvent.OnMatchEvent(meFrame, previousMatchEventType);
    }

    /// <summary>The key-frame hand-out of the open scene's hub; without one the frame still reaches the match manager.</summary>
    public static void HandleKeyFrame(MatchKeyFrame frame, MatchStateType previous)
    {
        var hub = GetInstance();
        if (hub != null) hub.HandleMatchEvent(frame, previous);
        else ActionLayerUtils.OnMatchEvent(frame, previous);
    }

    /// <summary>Schedules the shot-end event for a moment after the ball's shot flight ends.</summary>
    public void OnShootBallFlyStart(in BallShoot ballShoot, PlayerAction.PostShoot postShoot) => StartCoroutine(ShotEnd(ballShoot, postShoot));

    /// <remarks>A shot still in flight when the display is reset ends with its match: the next match's clock, which
    /// starts again from 0, would otherwise reach its end and tell the scripts of a goal nobody scored in it.</remarks>
    private IEnumerator ShotEnd(BallShoot shot, PlayerAction.PostShoot postShoot)
    {
        int run = displayRun;
        while (run == displayRun && TimeLine.GetInstance().TLTime() < shot.endTime + MatchEvent.SHOOT_END_EVENT_DELAY) yield return null;
        if (run != displayRun) yield break;
        gameEvent.OnShootBallFlyEnd(shot, postShoot);
    }

    public BehaviorScheduler GetBehaviorSchedulerInstance() =>
        scheduler ??= new BehaviorScheduler(playerActionExecutors, playerUpperBodyExecutors, () => ballActionExecutor);

    /// <summary>Records the match time and releases one freeze of the clock after t seconds of game time.</summary>
    public void SetSkipSignal(float t)
    {
        flipMatchBreakTime = TimeLine.GetInstance().TLMatchTime();
        StartCoroutine(ReleaseFreezeAfter(t));
    }

    public float GetFlipMatchBreakTime() => flipMatchBreakTime;

    private static IEnumerator ReleaseFreezeAfter(float t)
    {
        yield return new WaitForSeconds(t);
        TimeLine.GetInstance().TLUnfreeze();
    }

    // ---- frame callbacks ----

    /// <summary>The newest match scene's hub is the one the display finds.</summary>
    protected override void Awake() => s_instance = this;

    protected override void Update()
    {
        // An engine fault ends its match whatever the display is doing.
        while (DataHub.engineFaultQueue.TryDequeue(out var fault)) MatchManager.OnEngineFault(fault);
        if (!isPlaying) return;
        // A skip shows nothing more and only waits for the final whistle, so a pause (the scripts' own, or a tutorial
        // step's hold) cannot keep its result from the scripts.
        if (isSkiping)
        {
            while (gameOverFrameQueue.TryDequeue(out var frame))
            {
                isPlaying = false;
                isSkiping = false;
                ActionLayerUtils.OnSkipGameOver(frame);
            }
            return;
        }
        if (isPause) return;
        GetBehaviorSchedulerInstance().UpdateFunction();
    }

    protected override void LateUpdate() => GetBehaviorSchedulerInstance().LateUpdateFunction();

    protected override void FixedUpdate() => GetBehaviorSchedulerInstance().FixedUpdateFunction();

    protected override void OnDestroy()
    {
        Array.Clear(players);
        Array.Clear(animators);
        Array.Clear(playerActionExecutors);
        Array.Clear(playerUpperBodyExecutors);
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    private static T? Slot<T>(T?[] slots, int id) where T : class
    {
        if (IsValidId(id)) return slots[id];
        Platform.Debug.LogError("Wrong player id! " + id);
        return null;
    }
}
