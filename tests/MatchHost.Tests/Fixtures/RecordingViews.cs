/*
 * Replaces the presentation with fakes that turn calls into short strings, such as "update7", in
 * one shared list, so a test can check the order of calls across players, ball, roster and
 * stadium. ViewJournal.Hub creates a MatchHub in the current world and attaches a set of fakes
 * that all hold the same journal. Queries add no entry and return fixed or settable answers, and
 * the animator keeps only its speed. The strings are what the tests compare, so changing a prefix
 * or separator breaks them.
 */
using Platform;
using Vantor.Display;
using Vantor.Share;
using Action = Vantor.Display.Action;

namespace MatchHost.Tests.Fixtures;

/// <summary>The presentation's parts as recording fakes, all writing to one journal so that the order of calls shows.</summary>
public sealed class ViewJournal
{
    public readonly List<string> Calls = new();

    public void Add(string call) => Calls.Add(call);

    /// <summary>A hub in the current world with every view of this journal registered.</summary>
    public MatchHub Hub(out RecordingBall ball)
    {
        // The component goes into whichever world is current, so a new world must have been made
        // current first, as the HostTest constructor does.
        var hub = new GameObject("MatchHub").AddComponent<MatchHub>();
        for (int id = 0; id < 22; id++)
        {
            // This animator is not handed back; a test that checks speeds registers its own under
            // the same id afterwards.
            hub.RegisterPlayer(id, null, new RecordingAnimator(), new RecordingExecutor(this, id));
            hub.RegisterPlayerUpperBodyExecutor(id, new RecordingUpperBody(this, id));
        }
        // Handed out so that a test can set Position, which GetBallPosition then reports.
        ball = new RecordingBall(this);
        hub.ballActionExecutor = ball;
        hub.playerManager = new RecordingRoster(this);
        hub.stadiumManager = new RecordingStadium(this);
        return hub;
    }
}

public sealed class RecordingExecutor : IPlayerActionExecutor
{
    private readonly ViewJournal j;
    private readonly int id;

    public RecordingExecutor(ViewJournal j, int id) { this.j = j; this.id = id; }

    public void UpdateFunction() => j.Add("update" + id);
    public void LateUpdateFunction() => j.Add("late" + id);
    public void FixedUpdateFunction() => j.Add("fixed" + id);
    public void Reset() => j.Add("reset" + id);
    /// <summary>
    /// The new event stands before the "&lt;" and the state it replaces after it: player 3 going
    /// from NormalPlayOn to GameOver gives "player3:GameOver&lt;NormalPlayOn".
    /// </summary>
    public void HandleMatchEvent(MatchKeyFrame frame, MatchStateType previous) => j.Add("player" + id + ":" + frame.MatchEvent + "<" + previous);
    /// <summary>
    /// Differs from the next action, Shoot, so a result shows which of the two the hub asked for.
    /// </summary>
    public PlayerAction.ActionType GetCurrentActionType() => PlayerAction.ActionType.Pass;
    public PlayerAction.ActionType GetNextActionType() => PlayerAction.ActionType.Shoot;
    /// <summary>
    /// Exactly one id answers yes, so a search over the players has a single right result, 7.
    /// </summary>
    public bool IsBallHandlerOnNormalPlayOn() => id == 7;
    /// <summary>
    /// The id is put in x, so a position tells which player it came from: id 4 gives (4, 0, 0).
    /// </summary>
    public Vector3 PeekResetPositionOnNormalPlayOn() => new(id, 0, 0);
    public Vector3 PeekBallResetPositionOnNormalPlayOn() => Vector3.zero;
    public Action PeekNextAction() => default;
}

public sealed class RecordingUpperBody : IPlayerUpperBodyExecutor
{
    private readonly ViewJournal j;
    private readonly int id;

    public RecordingUpperBody(ViewJournal j, int id) { this.j = j; this.id = id; }

    public void UpdateFunction() => j.Add("upper" + id);
    public void LateUpdateFunction() => j.Add("upperLate" + id);
    public void FixedUpdateFunction() => j.Add("upperFixed" + id);
    public void OnMatchEvent(MatchKeyFrame frame) => j.Add("upperEvent" + id);
    /// <summary>
    /// One switch for two questions: when true, the fake reports both a running look action and a
    /// running gesture.
    /// </summary>
    public bool Looking;
    public bool HasCurrentIKAction() => Looking;
    /// <summary>
    /// 8000 is the display id that MatchHub gives for the name "Ball"; without a look action the
    /// target is 0.
    /// </summary>
    public HeadIKAction GetCurrentIKAction() => new() { targetId = Looking ? 8000 : 0 };
    public void AddIKAction(HeadIKAction action) => j.Add("look" + id + ":" + action.targetId);
    public void ClearAllIKActions() => j.Add("clearLook" + id);
    public void AddUpperBodyLayerAction(UpperBodyLayerAction action) => j.Add("gesture" + id + ":" + action.actionName);
    public void StopUpperBodyLayerAction() => j.Add("stopGesture" + id);
    public bool IsDoingUpperBodyAction() => Looking;
    public void ResetBlendTreeHandler() => j.Add("resetBlend" + id);
}

public sealed class RecordingBall : IBallActionExecutor
{
    private readonly ViewJournal j;

    public RecordingBall(ViewJournal j) => this.j = j;

    public Vector3 Position = new(1, 0.11f, 2);

    public void UpdateFunction() => j.Add("ball");
    public void LateUpdateFunction() => j.Add("ballLate");
    public void FixedUpdateFunction() => j.Add("ballFixed");
    public void Reset() => j.Add("ballReset");
    public void HandleMatchEvent(MatchKeyFrame frame, MatchStateType previous) => j.Add("ballEvent:" + frame.MatchEvent);
    public void ActiveBallEffect(bool active) => j.Add("trail:" + active);
    public void ActiveEffect(bool active) => j.Add("shotEffect:" + active);
    public Vector3 GetBallPosition() => Position;
    /// <summary>
    /// The suffix is added just for goals, so a plain free flight ends with the velocity text.
    /// </summary>
    public void InvokeFreeFly(Vector3 velocity, bool isGoal) => j.Add("freeFly:" + velocity + (isGoal ? ":goal" : ""));
}

public sealed class RecordingAnimator : IPlayerAnimator
{
    /// <summary>
    /// Starts at 1, so a freeze to 0 and the return to 1 both show as changes.
    /// </summary>
    public float speed { get; set; } = 1f;
}

public sealed class RecordingRoster : IPlayerRoster
{
    private readonly ViewJournal j;

    public RecordingRoster(ViewJournal j) => this.j = j;

    public void ReplaceAll() => j.Add("dress");
    public void HighlightBallOwner(int onfieldId) => j.Add("owner" + onfieldId);
    public void CastSkill(int onfieldId, PlayerSkill skill) => j.Add("cast" + onfieldId + ":" + skill.SkillId);
    public void AddBuff(int onfieldId, PlayerBuff buff) => j.Add("addBuff" + onfieldId);
    public void RemoveBuff(int onfieldId, PlayerBuff buff) => j.Add("removeBuff" + onfieldId);
    public void TacticsEffect(int onfieldId) => j.Add("tactic" + onfieldId);
    /// <summary>
    /// A null name adds no text: id 4 gives "name4:", or "name4::long" with the long flag.
    /// </summary>
    public void DisplayName(int onfieldId, string? name, bool islong) => j.Add("name" + onfieldId + ":" + name + (islong ? ":long" : ""));
    public void ShadowEffect(int onfieldId, bool isActive) => j.Add("shadow" + onfieldId);
}

public sealed class RecordingStadium : IStadiumView
{
    private readonly ViewJournal j;

    public RecordingStadium(ViewJournal j) => this.j = j;

    /// <summary>
    /// A null tag leaves its place empty but keeps the separators, so attack 2 and defence 1 give
    /// "tip::2:1".
    /// </summary>
    public void ShowTacticsTip(string? tag, int attack, int defence) => j.Add("tip:" + tag + ":" + attack + ":" + defence);
    public void ShowArrow(int tactics, Vector3 start, Vector3 end) => j.Add("arrow:" + tactics + ":" + start + ">" + end);
    public void HideArrow() => j.Add("hideArrow");
}
