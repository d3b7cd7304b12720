using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// The sixteen match states and the change between them, with the match's before and after callbacks.
/// The states of open play, substitution, the wait for a special start and the end sit beside it in engine/core/States/;
/// the state of each restart (kick-offs, free kicks, corner, throw-in, goal kick, penalties) in engine/setpieces/States/.
/// </summary>
/// <remarks>A state's entry may ask for another change; the inner change runs completely first, then the outer one finishes.</remarks>
public sealed class MatchStateMachine
{
    public Match mEntity;
    public MatchState_Base? mCurrentState;
    public MatchState_Base? mPreState;
    public Dictionary<int, MatchState_Base> mStateMap = Reuse.Dictionary<int, MatchState_Base>(16);
    public List<MatchState_Base> mStateList = Reuse.List<MatchState_Base>(16);
    public Action<int>? OnChangeBefore;
    public Action<int>? OnChangeAfter;

    public MatchStateMachine(Match match)
    {
        mEntity = match;
        AddState<MatchState_PrepareToKickOff>(1);
        AddState<MatchState_NontimedKickOff>(2);
        AddState<MatchState_TimedKickOff>(3);
        AddState<MatchState_NormalPlayOn>(4);
        AddState<MatchState_PenaltyKick>(5);
        AddState<MatchState_CenterDirectFreeKick>(6);
        AddState<MatchState_WingDirectFreeKick>(7);
        AddState<MatchState_IndirectFreeKick>(8);
        AddState<MatchState_Substitution>(9);
        AddState<MatchState_ThrowIn>(10);
        AddState<MatchState_GoalKick>(11);
        AddState<MatchState_CornerKick>(12);
        AddState<MatchState_PenaltyShootOutKick>(15);
        AddState<MatchState_PenaltyShootOut>(13);
        AddState<MatchState_GameOver>(14);
        AddState<MatchState_PrepareSpecial>(16);
    }

    public Match Match => mEntity;

    public void AddState<T>(int id) where T : MatchState_Base, new()
    {
        var s = new T();
        s.Init(mEntity, id);
        mStateMap[id] = s;
        mStateList.Add(s);
    }

    public bool ChangeStateForce(int id, bool force)
    {
        if (!mStateMap.TryGetValue(id, out var next)) return false;
        if (!force && mCurrentState != null && mCurrentState.GetStateId() == id) return false;
        OnChangeBefore?.Invoke(id);
        if (mCurrentState != null)
        {
            mPreState = mCurrentState;
            mCurrentState.OnLeave();
        }
        mCurrentState = next;
        next.OnEnter();
        OnChangeAfter?.Invoke(id);
        return true;
    }

    public bool ChangeState(MatchStateType state) => ChangeStateForce((int)state, false);

    public bool ChangeState(int id) => ChangeStateForce(id, false);

    public void Execute() => mCurrentState?.OnExecute();

    public MatchState_Base? GetCurrentState() => mCurrentState;

    public int GetCurrentStateId() => mCurrentState?.GetStateId() ?? 0;

    public MatchStateType GetCurrentStateType() => (MatchStateType)GetCurrentStateId();

    public MatchStateType GetPreviousStateType() => (MatchStateType)(mPreState?.GetStateId() ?? 0);
}
