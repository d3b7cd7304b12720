/*
 * Builds one instance of each state up front and reuses it on every change, so whatever a state
 * stores survives its leaving. The constructor enters none of them: until a first successful
 * change, Execute does nothing and the current type reads Invalid. Changes go through
 * ChangeStateForce, and Execute then forwards each tick to the current state.
 */
namespace Vantor.Engine;

/// <summary>A side's own state machine (Idle, Attack, Defend), run every tick before the situation update.</summary>
public sealed class TeamStateMachine
{
    public Team mEntity;
    public TeamState_Base? mCurrentState;
    public TeamState_Base? mPreState;
    public int mCurrentStateId;
    public Dictionary<int, TeamState_Base> mStateMap = Reuse.Dictionary<int, TeamState_Base>(3);
    public List<TeamState_Base> mStateList = Reuse.List<TeamState_Base>(3);
    /// <summary>Runs after the old state is left and before the new one is entered.</summary>
    public Action<int>? OnChanging;

    public TeamStateMachine(Team entity)
    {
        mEntity = entity;
        AddState<TeamState_Idle>((int)TeamStateType.Idle);
        AddState<TeamState_Attack>((int)TeamStateType.Attack);
        AddState<TeamState_Defend>((int)TeamStateType.Defend);
    }

    public Team Team => mEntity;

    public void AddState<T>(int stateId) where T : TeamState_Base, new()
    {
        var s = new T();
        s.Init(mEntity, stateId);
        mStateMap[stateId] = s;
        mStateList.Add(s);
    }

    public void Reset() { }

    public void Execute() => mCurrentState?.OnExecute();

    public bool ChangeState(TeamStateType state) => ChangeStateForce((int)state, false);

    public bool ChangeState(int stateId) => ChangeStateForce(stateId, false);

    /// <summary>
    /// Returns false and touches nothing for an unregistered id, or for the current id unless
    /// forced. Forcing Attack while in Attack leaves and re-enters the same object, so the previous
    /// type becomes Attack too.
    /// </summary>
    public bool ChangeStateForce(int stateId, bool bForce)
    {
        if (!mStateMap.TryGetValue(stateId, out var next)) return false;
        if (!bForce && mCurrentState != null && mCurrentState.GetStateId() == stateId) return false;
        if (mCurrentState != null)
        {
            mPreState = mCurrentState;
            mCurrentState.OnLeave();
        }
        // Listeners still read the old state from GetCurrentState here; the new id comes only as
        // the argument.
        OnChanging?.Invoke(stateId);
        mCurrentState = next;
        next.OnEnter();
        return true;
    }

    public TeamState_Base? GetCurrentState() => mCurrentState;

    /// <summary>
    /// Before any change this gives 0, which casts to TeamStateType.Invalid.
    /// </summary>
    public int GetCurrentStateId() => mCurrentState?.GetStateId() ?? 0;

    public TeamStateType GetCurrentStateType() => (TeamStateType)GetCurrentStateId();

    public TeamStateType GetPreviousStateType() => (TeamStateType)(mPreState?.GetStateId() ?? 0);
}
