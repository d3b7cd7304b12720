namespace Vantor.Engine;

/// <summary>The base of every match and team state: its owner and its id, and the enter, leave and tick calls.</summary>
public abstract class StateAction<TEntity, TAction> where TEntity : class
{
    public TEntity mEntity = null!;
    public int mStateId;

    public virtual void Init(TEntity entity, int stateId)
    {
        mEntity = entity;
        mStateId = stateId;
    }

    public abstract void OnEnter();
    public abstract void OnLeave();
    public abstract void OnExecute();

    public int GetStateId() => mStateId;
}
