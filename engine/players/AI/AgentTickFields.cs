using Platform.BehaviorTree;

namespace Vantor.Engine;

/// <summary>
/// The fields of a footballer's agent that every tick reads, in a record of its own at the head of the agent's: the
/// runtime lays out a base's fields before the derived class's, so his player and ball lie right after the tree
/// runtime's fields that each tick reads (32 bytes from its tree to his ball), instead of after the task state that the
/// agent's parts declare.
/// </summary>
public abstract class AgentTickFields : Agent
{
    public Player mPlayer = null!;

    /// <summary>True in a tick that resumes a task which answered running in the previous tick.</summary>
    public bool isRunning;

    // His match's ball, read once: a player's team, its match and the match's ball stay the same for good, and the
    // conditions, asked many times a tick, then reach the ball's task in two reads instead of five. His match is read
    // from him: with it here the fields of every tick would reach past one cache line of the agent.
    private protected Ball ownBall = null!;
}
