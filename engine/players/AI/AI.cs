using Platform.BehaviorTree;

namespace Vantor.Engine;

/// <summary>A footballer's AI driver: creates his behaviour-tree agent, loads "Normal_AI" and ticks it once per player update.</summary>
/// <remarks>
/// Whether it runs, its agent and the agent's last status are kept on the player (<see cref="Player.aiRunning"/> ...):
/// his tick reads them for all 22 players, and they sit in his cache lines instead of an object of their own.
/// </remarks>
public sealed class AI
{
    public const string NormalTreeName = "Normal_AI";

    public MatchType matchType = MatchType.Normal;
    public Player mPlayer;

    public bool isRunning
    {
        get => mPlayer.aiRunning;
        set => mPlayer.aiRunning = value;
    }

    public PlayerNormalAgent? mAgent
    {
        get => mPlayer.aiAgent;
        set => mPlayer.aiAgent = value;
    }

    public BehaviorStatus _status
    {
        get => mPlayer.aiStatus;
        set => mPlayer.aiStatus = value;
    }

    // The agent given up last, made as new again at the next reset instead of built anew. While his agent's tick is
    // running (marked on the player, a flag and not a reference, so that the tick writes no reference and no line of
    // the agent of its own) none is made new under it: a reset within his own tick (play stopped by his kick) builds another.
    private PlayerNormalAgent? spare;

    public AI(Player player) => mPlayer = player;

    /// <summary>
    /// The driver of a new player: while a match is set up or played, one that a finished match on this thread gave
    /// back, made as new for him, else a new one; either way it is listed with his match, to be given back with it.
    /// </summary>
    internal static AI For(Player player)
    {
        if (Reuse.Current is null)
            return new AI(player);
        var ai = Reuse.Shelf<AI>.Take();
        if (ai is null)
            ai = new AI(player);
        else
            ai.mPlayer = player;
        Reuse.Note(ai, GiveBack);
        return ai;
    }

    // A given-back driver is made as new at once and lets go of its player and his agents (given back on their own);
    // what it keeps on the player stays with him, and the next player it drives starts with his own as new.
    private static readonly Action<object> GiveBack = static o =>
    {
        var ai = (AI)o;
        ai.matchType = MatchType.Normal;
        ai.mPlayer = null!;
        ai.spare = null;
        Reuse.Shelf<AI>.Put(ai);
    };

    public string TAG => "AI][" + mPlayer.id;

    public PlayerNormalAgent Create(MatchType mt)
    {
        var agent = spare;
        if (agent is null || mPlayer.aiInTick)
            return PlayerNormalAgent.For(mPlayer);
        spare = null;
        agent.Renew();
        return agent;
    }

    /// <summary>A new agent (the one given up last, made as new again) on "Normal_AI"; a tree that cannot be loaded leaves the agent without one (and is logged by the runtime).</summary>
    public void Reset(MatchType mt)
    {
        if (IsTraced) Log(TAG, "Reset AI");
        if (mAgent is not null) spare = mAgent;
        mAgent = null;
        matchType = mt;
        mAgent = Create(mt);
        if (mAgent.btload(NormalTreeName))
            mAgent.btsetcurrent(NormalTreeName);
        isRunning = true;
    }

    /// <summary>One tick of the agent; a stopped driver first starts again with a fresh agent.</summary>
    public void Execute()
    {
        if (!isRunning)
        {
            if (mAgent is not null)
                mAgent.Activate();
            else
                Reset(matchType);
            isRunning = true;
        }
        if (mAgent is { } agent && _status == BehaviorStatus.Running)
        {
            mPlayer.aiInTick = true;
            _status = agent.btexec();
            mPlayer.aiInTick = false;
        }
    }

    /// <summary>Drops the agent; whatever it was doing is abandoned and the next tick starts at the root.</summary>
    public void Stop()
    {
        if (isRunning)
        {
            isRunning = false;
            mAgent?.Deactivate();
            if (mAgent is not null) spare = mAgent;
            mAgent = null;
        }
        if (IsTraced) Log(TAG, "Stop AI");
    }

    public void Dispose()
    {
        mAgent = null;
        spare = null;
    }

    // Only the first two players' drivers are traced, and only while the engine's logger prints: asking first
    // spares building the tag when no line would be written.
    private bool IsTraced => Debug.Level > Debug.LevelEnum.No && mPlayer.id is 0 or 1;

    /// <summary>Trace lines for the first two players only; the engine logger's standard level prints none.</summary>
    public void Log(string tag, string message)
    {
        if (IsTraced)
            Debug.LogColor(tag, message, Platform.Color.blue);
    }
}
