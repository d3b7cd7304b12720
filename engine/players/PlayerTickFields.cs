using Platform;

namespace Vantor.Engine;

/// <summary>
/// The fields of a footballer that the ticks read for all 22 players, in a record of their own at the head of his: the
/// runtime lays out a base's fields before the derived class's, each kind (references, then 4-byte values, then
/// smaller ones, then structs) in the order of declaration, so these lie side by side in a few cache lines instead of
/// among the fields read now and then that his parts declare beside them.
/// </summary>
/// <remarks>
/// In each kind the fields read by the first steps of his tick (his output's clear, his buff and skill countdowns, his
/// runs' cool-downs, his AI's driver) and by every decision come last, next to the structs that begin with what the
/// countdowns read; the buff countdown's record, read only while he may hold a buff, comes after all of them.
/// </remarks>
public abstract class PlayerTickFields : OwnLines
{
    private protected PlayerTickFields(Match match) => initialMatch = match;

    // ---- references ----
    // The first four clip records he has pushed, in that order: a push looks through them for a free one
    // (Player.Animation.cs keeps any more in a list).
    private protected Animation? clipRecord0, clipRecord1, clipRecord2, clipRecord3;
    public Player? blockEnemy;
    public DPSAction? chosenDPSAction;
    public CachedAbilities? cachedAbilities;
    public Player? closing;
    public Player? closedBy;
    public Player? fillingIn;
    public Player? filledInBy;
    public Player? marking;
    public List<Player> markedBy = Reuse.List<Player>(4);
    public Player? covering;
    public List<Player> coveredBy = Reuse.List<Player>(4);
    public AI AI = null!;
    public Team enemyTeam = null!;
    public Team team = null!;
    private protected readonly Match initialMatch;
    /// <summary>
    /// The break-through that beat him, while his answer is due. Declared beside his agent: every defender's tick asks
    /// whether it is due, and it lies then in the cache line his tick reads anyway, not in one of its own.
    /// </summary>
    public BreakThroughDefendInfo? breakThroughDefendInfo;
    /// <summary>His AI's agent (<see cref="AI.mAgent"/>), kept here for his tick.</summary>
    internal PlayerNormalAgent? aiAgent;
    // What the host reads of his action this tick, cleared first in every tick with the values after it.
    public OutputAction? outputActionStatus;

    /// <summary>The clip he plays: the queue's head once it has taken over, and then until another takes over (it
    /// holds its last frame when it has played out).</summary>
    /// <remarks>Held in his queue (<see cref="ClipQueue.Playing"/>), beside its head.</remarks>
    public Animation? currentAnimation
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => animationQueue.Playing;
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        set => animationQueue.Play(value);
    }

    /// <summary>The clip he played before <see cref="currentAnimation"/> took over, while he blends from it.</summary>
    /// <remarks>Held in his queue (<see cref="ClipQueue.BlendingFrom"/>), beside its head.</remarks>
    public Animation? lastAnimation
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => animationQueue.BlendingFrom;
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        set => animationQueue.BlendingFrom = value;
    }

    // ---- 4-byte values ----
    public float interceptRate;
    public float stealRate;
    public float influenceRate;
    public float saveRate;
    public CatchType catchType = CatchType.None;
    public FocusType focusType = FocusType.no;
    // The store of onfieldId.
    private protected int onfield;
    public int role;
    public MoveStatus moveStatus = MoveStatus.none;
    /// <summary>The status his AI's agent answered last (<see cref="AI._status"/>), kept here for his tick.</summary>
    internal Platform.BehaviorTree.BehaviorStatus aiStatus = Platform.BehaviorTree.BehaviorStatus.Running;

    // ---- smaller values ----
    // His line as a character (see Player.mainRole).
    private protected char mainLine;
    /// <summary>Whether his AI runs (<see cref="AI.isRunning"/>), kept here for his tick.</summary>
    internal bool aiRunning;
    /// <summary>True while his driver ticks his agent: the agent of his that a tick is running is never made new under it.</summary>
    internal bool aiInTick;
    public bool isEntryModifierExecuted;
    public bool shouldBlock;
    public bool shouldStagger;
    /// <summary>His output lists were changed since his last clear after the host's read (set by every change of them).</summary>
    internal bool outputPending;
    // False only while his buff list is known to be empty (see Player.updateBuffRemainingTime): most ticks of his buff
    // countdown read this alone.
    private protected bool buffsMayHold;

    // ---- structs ----
    public MoveStatusRemainingTime moveStatusRemainingTime;
    // What his skill countdown reads at every tick (Player.Skills.cs): its first 52 bytes in most ticks.
    private protected Player.SkillTick skillTick = new() { list = new SkillList() };
    // His direction, written with his facing and read now and then: here it ends the line before his queue, so that
    // the queue, his place, facing and target fill the next line.
    public Vector2 Direction = new(0f, 1f);
    /// <summary>The clips he is to play, in order; the clip at its head may be the one he is playing.</summary>
    /// <remarks>Its length and head are asked many times a tick. It holds the clip he plays and the one he blends from
    /// too (<see cref="currentAnimation"/>, <see cref="lastAnimation"/>).</remarks>
    public ClipQueue animationQueue = new(Reuse.List<Animation>(4));
    public Vector2 Position;
    public Vector2 BodyDirection = new(0f, 1f);
    public Vector2 TargetPosition = new(1f, 1f);
    public Vector2 TowardDirection;
    public Vector2 lastMoveDirection;
    public Area area;
    // What his buff countdown reads at the ticks that he may hold a buff (Player.BuffCountdown.cs).
    private protected Player.BuffTick buffTick = new()
    {
        list = Reuse.List<BuffGroup>(),
        planCount = -1,
        wakeTick = int.MaxValue,
        wakeStage = int.MaxValue,
    };
}
