namespace Pelko;

/// <summary>A stack of states that the team and player calculators own; the replay pushes none, so it runs nothing.</summary>
public class FSM
{
    private readonly Stack<FSMState> stateStack = new();

    public void pushState(FSMState state) => stateStack.Push(state);

    public void popState()
    {
        if (stateStack.Count > 0) stateStack.Pop();
    }

    public void Update(object agent, RoundData roundData)
    {
        if (stateStack.Count > 0) stateStack.Peek()(this, agent, roundData);
    }

    public void Reset() => stateStack.Clear();

    public int Count => stateStack.Count;
}
