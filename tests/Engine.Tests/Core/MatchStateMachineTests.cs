/*
 * Drives a match's state machine, and one team's, through changes and checks which are made, which
 * are refused, in what order callbacks run and what a change resets. MatchInputs.Started leaves
 * the match in PrepareToKickOff, and two calls of Step bring it to NormalPlayOn, the start some
 * tests need. Record wraps an action and merges the machine's callbacks with the states' log lines
 * into one list, so that the order across both can be compared.
 */
using Debug = Vantor.Engine.Debug;

namespace Engine.Tests.Core;

public class MatchStateMachineTests
{
    /// <summary>Records the machine's callbacks and the states' entry and exit lines.</summary>
    private static List<string> Record(Match m, System.Action act)
    {
        var calls = new List<string>();
        m.states.OnChangeBefore = id => calls.Add("before(" + id + ")");
        m.states.OnChangeAfter = id => calls.Add("after(" + id + ")");
        void Listen(string text, string stack, Platform.LogType type)
        {
            // The test looks at the shorter prefix, the cut takes off the longer one:
            // "[MatchState] MatchState_ThrowIn OnLeave" is recorded as "ThrowIn OnLeave".
            if (text.StartsWith("[MatchState] ")) calls.Add(text["[MatchState] MatchState_".Length..]);
        }
        // Level, console switch and listener are static and outlive this call, so the old values
        // are kept and put back in the finally block, even when act throws.
        var level = Debug.Level;
        bool console = Platform.Debug.writeToConsole;
        Debug.Level = Debug.LevelEnum.Log;
        Platform.Debug.writeToConsole = false;
        Platform.Debug.logMessageReceived += Listen;
        try
        {
            act();
        }
        finally
        {
            Platform.Debug.logMessageReceived -= Listen;
            Debug.Level = level;
            Platform.Debug.writeToConsole = console;
        }
        return calls;
    }

    [Fact]
    public void NestedChange_RunsInnerChangeCompletelyFirst()
    {
        var m = MatchInputs.Started();
        m.Step();
        m.Step();
        Assert.Equal(MatchStateType.NormalPlayOn, m.GetCurrentStateEnum());
        m.changeState(MatchStateType.ThrowIn);
        // Entering Substitution (9) itself changes to NormalPlayOn (4). That inner change runs
        // through to after(4) before the outer one reports after(9), so a handler of after(9)
        // already finds the match in open play.
        var calls = Record(m, () => m.changeState(MatchStateType.Substitution));
        Assert.Equal(new[]
        {
            "before(9)", "ThrowIn OnLeave", "Substitution OnEnter", "before(4)", "Substitution OnLeave",
            "NormalPlayOn OnEnter", "after(4)", "after(9)",
        }, calls);
    }

    [Fact]
    public void FirstTicks_PrepareThenKickOffThenOpenPlay()
    {
        var m = MatchInputs.Started();
        Assert.Equal(MatchStateType.PrepareToKickOff, m.GetCurrentStateEnum());
        var calls = Record(m, m.Step);
        Assert.Equal(new[] { "before(2)", "PrepareToKickOff OnLeave", "NontimedKickOff OnEnter", "after(2)" }, calls);
        m.Step();
        Assert.Equal(MatchStateType.NormalPlayOn, m.GetCurrentStateEnum());
        Assert.Same(m.playerTeam.kickOffPlayer, m.ball.owner);
        // The state wrote "PreKickOff"; the taker's tree takes that step in the same tick, which consumes it,
        // and his pre-kick-off names the kick-off as his next step.
        Assert.Equal("KickOff", m.ball.owner!.upComingAction);
        Assert.Equal(new Platform.Vector2(0, -0.4f), m.ball.owner.Position); // just inside the half the north side attacks
        Assert.True(m.isFrozen);
        Assert.Equal(FrozenType.KickOff, m.frozenType);
    }

    [Fact]
    public void ChangeToTheCurrentState_OrUnknownId_IsRefused()
    {
        var m = MatchInputs.Started();
        Assert.False(m.states.ChangeState(MatchStateType.PrepareToKickOff));
        Assert.False(m.states.ChangeStateForce(0, false));
        // Force lifts the bar on re-entering the current state, as id 1 shows below, but not the
        // check that the id exists.
        Assert.False(m.states.ChangeStateForce(17, true));
        Assert.True(m.states.ChangeStateForce(1, true));
        Assert.Equal(16, m.states.mStateList.Count);
        // States stand in the order shown, not sorted by id: index 12 holds 15, so an id can't be
        // worked out from a position in the list.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 15, 13, 14, 16 }, m.states.mStateList.Select(s => s.GetStateId()));
    }

    [Fact]
    public void Stoppage_DropsTheBallTaskAndResetsTheSides()
    {
        var m = MatchInputs.Started();
        m.Step();
        m.Step();
        m.ball.nextTask = new BallAction("Pass");
        m.isGoal = true;
        m.playerTeam.passTimesBeforeGoal = 4;
        // The three values are set by hand first, so that a reset can be told from a value that
        // was never changed.
        m.changeState(MatchStateType.CornerKick);
        Assert.Null(m.ball.nextTask);
        Assert.False(m.isGoal);
        Assert.Equal(0, m.playerTeam.passTimesBeforeGoal);
        m.ball.nextTask = new BallAction("Pass");
        // Leaving the stoppage for open play must keep the ball's task, or one set during the
        // stoppage would be lost.
        m.changeState(MatchStateType.NormalPlayOn);
        Assert.NotNull(m.ball.nextTask);
    }

    [Fact]
    public void TeamMachine_ForceReentersTheCurrentState()
    {
        var m = MatchInputs.Started();
        var t = m.playerTeam;
        var order = new List<string>();
        t.states.OnChanging = id => order.Add("changing " + id);
        // Holds whether the side starts in Attack or has to change to it; the list is cleared
        // afterwards because such a change is recorded too.
        Assert.True(t.states.ChangeState(TeamStateType.Attack) || t.states.GetCurrentStateType() == TeamStateType.Attack);
        order.Clear();
        Assert.False(t.states.ChangeState(TeamStateType.Attack));
        Assert.Empty(order);
        Assert.True(t.states.ChangeStateForce(2, true));
        Assert.Equal(new[] { "changing 2" }, order);
        // Re-entry counts as a full change, so the previous state is Attack, the one just left.
        Assert.Equal(TeamStateType.Attack, t.states.GetPreviousStateType());
    }

    [Fact]
    public void Shootout_StateDrawsScoresUntilTheyDiffer()
    {
        var m = MatchInputs.Started();
        m.changeState(MatchStateType.PenaltyShootOut);
        // One Execute settles the whole shoot-out and moves on to GameOver; no further ticks are
        // needed.
        m.states.Execute();
        Assert.NotEqual(m.playerTeam.shootOutScore, m.opponentTeam.shootOutScore);
        Assert.InRange(m.playerTeam.shootOutScore, 3, 5);
        Assert.Equal(MatchStateType.GameOver, m.GetCurrentStateEnum());
    }
}
