namespace Pelko;

/// <summary>One state of a calculator's state stack.</summary>
public delegate void FSMState(FSM fsm, object agent, RoundData roundData);
