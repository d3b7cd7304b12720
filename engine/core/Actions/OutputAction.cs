/*
 * Holds one action's outcome as plain public fields, so one record can describe a pass, a dribble
 * or a shot, with the fields an action doesn't use left at their defaults. A record starts either
 * through the constructor or, when taken again from stock, through Renew and ResetAs, and both
 * routes must leave the same state. The copy methods duplicate the record shallowly, and DPSAction
 * builds on it without adding fields.
 */
using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>A player's action as handed to the display: what he does this tick, where to and how it will end.</summary>
/// <remarks>Durations are seconds from the current engine time.</remarks>
public class OutputAction : Action, ICloneable, IStockRecord
{
    /// <summary>
    /// Plain text rather than an enum: Match.isShooting compares action names with "PreShoot" and
    /// "Shoot" to keep a stage running, so spelling and case matter.
    /// </summary>
    public string name;
    public float successProbability;
    public Vector2 direction;
    public bool isStolen;
    public Vector2 stealPosition;
    public Player? stealAthlete;
    public float stealDuration;
    public bool isFouled;
    public Vector2 foulPosition;
    public Player? foulAthlete;
    public float foulDuration;
    public RawData? animation;
    public string? animationType;
    public Vector2 targetPosition;
    public Player? targetAthlete;
    public FlyType type;
    public bool isLeadPass;
    public float duration;
    public bool isIntercepted;
    public Vector2 interceptPosition;
    public Player? interceptAthlete;
    public float interceptDuration;
    public PassBodyPartType passBodyPartType;
    public float interceptTime;
    public bool isShowingBallEffect;
    public bool isCrossLow;
    public bool isManualPass;
    public bool isFlipPass;
    public Player? receiver;
    public Vector2 receiverArrivePosition;
    public float receiveTime;
    public float receiverArriveTime;
    public string? catchAnimation;
    public Player? passer;
    public FrozenType frozenType;
    public bool isCutting;
    public Player? candidateEnemyForBreakThrough;
    public bool isCornerkick;
    public bool isWingDirectFreeKick;
    public Vector2 startPosition;
    public string? skill;
    public string? shootSkillId;
    public string? passSkillId;
    public string? passSkillId2;
    /// <summary>
    /// Height is kept apart from the position because the vector carries only pitch x and y; Ball
    /// splits Position and Height the same way.
    /// </summary>
    public float targetPositionHeight;
    public bool noNeedJudgeOffside;
    public float shootAbility;
    public Vector2 controlPoint;
    public float flyDuration;
    public float saveTime;
    public Vector2 savePosition;
    public Player? saver;
    public ShootAnimationType shootAnimationType;
    public float goalProbability;
    public float bounceProbability;
    public bool isGoal;
    /// <summary>
    /// The zero value of this enum is Goal, so a new or reset record reads Goal while isGoal is
    /// false. Goal here does not by itself show that a shot was scored.
    /// </summary>
    public ShootResult shootResult;
    public bool isShootWide;
    public bool isSaved;
    public bool isBounced;
    public FrozenType reason;
    public Vector2 controlPosition;
    public float savePositionHeight;

    public OutputAction(string name)
    {
        this.name = name;
        // A unit vector along y, the axis Match measures depth towards goal on, so the direction
        // has length one even before it is set.
        direction = new Vector2(0f, 1f);
        targetPosition = new Vector2(0f, 0f);
        type = FlyType.Ground;
    }

    /// <summary>Sets every field as the constructor leaves it, for a record given again to a new action of the name.</summary>
    public void ResetAs(string name)
    {
        // A field added to this class needs a line here too, or a reused record carries the last
        // action's value into the next one.
        this.name = name;
        successProbability = default;
        direction = new Vector2(0f, 1f);
        isStolen = default;
        stealPosition = default;
        // Clearing the player references also stops a stocked record from keeping players of an
        // earlier action reachable.
        stealAthlete = default;
        stealDuration = default;
        isFouled = default;
        foulPosition = default;
        foulAthlete = default;
        foulDuration = default;
        animation = default;
        animationType = default;
        targetPosition = new Vector2(0f, 0f);
        targetAthlete = default;
        // Ground is also the enum's zero value, so this line agrees with default; it would matter
        // if the order of FlyType changed.
        type = FlyType.Ground;
        isLeadPass = default;
        duration = default;
        isIntercepted = default;
        interceptPosition = default;
        interceptAthlete = default;
        interceptDuration = default;
        passBodyPartType = default;
        interceptTime = default;
        isShowingBallEffect = default;
        isCrossLow = default;
        isManualPass = default;
        isFlipPass = default;
        receiver = default;
        receiverArrivePosition = default;
        receiveTime = default;
        receiverArriveTime = default;
        catchAnimation = default;
        passer = default;
        frozenType = default;
        isCutting = default;
        candidateEnemyForBreakThrough = default;
        isCornerkick = default;
        isWingDirectFreeKick = default;
        startPosition = default;
        skill = default;
        shootSkillId = default;
        passSkillId = default;
        passSkillId2 = default;
        targetPositionHeight = default;
        noNeedJudgeOffside = default;
        shootAbility = default;
        controlPoint = default;
        flyDuration = default;
        saveTime = default;
        savePosition = default;
        saver = default;
        shootAnimationType = default;
        goalProbability = default;
        bounceProbability = default;
        isGoal = default;
        shootResult = default;
        isShootWide = default;
        isSaved = default;
        isBounced = default;
        reason = default;
        controlPosition = default;
        savePositionHeight = default;
    }

    /// <summary>As a new record of the empty name, for the thread's stock; its taker names it.</summary>
    public void Renew() => ResetAs("");

    /// <summary>A shallow copy: the players and clips it names are shared.</summary>
    public OutputAction Clone() => (OutputAction)MemberwiseClone();

    /// <summary>
    /// MemberwiseClone keeps the runtime type, so a DPSAction copied through the interface is still
    /// a DPSAction. Setting duration on the copy leaves the source alone, but a change made inside
    /// a shared Player shows through both.
    /// </summary>
    object ICloneable.Clone() => MemberwiseClone();
}
