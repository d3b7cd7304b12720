using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The ball's next task, decided when the ball is played: a pass (maybe intercepted), a steal, a foul or a shot with its save.</summary>
/// <remarks>Times are absolute engine times in seconds unless called a duration.</remarks>
public sealed class BallAction : Action, IStockRecord
{
    public string name;
    public Vector2 startPosition;
    public Vector2 targetPosition;
    public Player? targetPlayer;
    public FlyType? type;
    public bool isLeadPass;
    public float duration;
    public bool isIntercepted;
    public Vector2 interceptPosition;
    public Player? interceptor;
    public float interceptTime;
    public float interceptDuration;
    public float interceptorArriveTime;
    public FlyType? passType;
    public bool isShowingBallEffect;
    public bool isCrossLow;
    public bool isManualPass;
    public bool isFlipPass;
    public bool isBounced;
    public Player? receiver;
    public Vector2 receiverArrivePosition;
    public float receiveTime;
    public float receiverArriveTime;
    public Player? passer;
    public FrozenType frozenType;
    public float startTime;
    public Vector2 stealPosition;
    public Player? stealer;
    public float stealTime;
    public Player? stealTargetAthlete;
    public StealAnimation? stealAnimation;
    public Vector2 foulPosition;
    public Player? fouler;
    public float foulTime;
    public FoulAnimation? foulAnimation;
    public bool isCornerkick;
    /// <summary>The pass is a wing free kick: the shot of the player who takes it counts as a wing free kick's goal way.</summary>
    public bool isWingDirectFreeKick;
    public Player? saver;
    public float saveTime;
    public string? skillId;
    public string? skillId2;
    public bool isAccurateGuidePass;
    public bool isDiving;
    public bool hasGamesmanshipDebuff;
    public bool noNeedJudgeOffside;
    public float flyDuration;
    public Vector2 savePosition;
    public bool isSaved;
    public bool isGoal;
    public Player? shooter;
    public ShootResult shootResult;
    public float outputFlyDuration;
    public Vector2 controlPosition;
    public float targetPositionHeight;
    public float savePositionHeight;
    public RawData? saveAnimation;
    public MatchStateType destMatchState;
    /// <summary>The reception chosen for a pass; it waits here until the ball arrives.</summary>
    public CatchAnimation? catchAnimation;

    public BallAction(string name) => this.name = name;

    // The task's own reception record: a task has one reception at a time, and nothing keeps it past the task.
    private CatchAnimation? catchRecord;

    /// <summary>Chooses the reception of this task, on the task's own record.</summary>
    public void SetCatch(RawData? animation, string type, DPSAction? passAction)
    {
        var c = catchRecord ??= new CatchAnimation();
        c.animation = animation;
        c.type = type;
        c.passAction = passAction;
        catchAnimation = c;
    }

    /// <summary>
    /// As a new task of the empty name, for the thread's stock; its taker names it. The task's own reception record,
    /// if it has one, is kept and set as the stock makes it.
    /// </summary>
    public void Renew()
    {
        ResetAs("");
        if (catchRecord is { } c)
        {
            c.animation = null;
            c.type = "";
            c.passAction = null;
        }
    }

    /// <summary>Sets every field as the constructor leaves it, for a record given again to a new task of the name.</summary>
    public void ResetAs(string name)
    {
        this.name = name;
        startPosition = default;
        targetPosition = default;
        targetPlayer = default;
        type = default;
        isLeadPass = default;
        duration = default;
        isIntercepted = default;
        interceptPosition = default;
        interceptor = default;
        interceptTime = default;
        interceptDuration = default;
        interceptorArriveTime = default;
        passType = default;
        isShowingBallEffect = default;
        isCrossLow = default;
        isManualPass = default;
        isFlipPass = default;
        isBounced = default;
        receiver = default;
        receiverArrivePosition = default;
        receiveTime = default;
        receiverArriveTime = default;
        passer = default;
        frozenType = default;
        startTime = default;
        stealPosition = default;
        stealer = default;
        stealTime = default;
        stealTargetAthlete = default;
        stealAnimation = default;
        foulPosition = default;
        fouler = default;
        foulTime = default;
        foulAnimation = default;
        isCornerkick = default;
        isWingDirectFreeKick = default;
        saver = default;
        saveTime = default;
        skillId = default;
        skillId2 = default;
        isAccurateGuidePass = default;
        isDiving = default;
        hasGamesmanshipDebuff = default;
        noNeedJudgeOffside = default;
        flyDuration = default;
        savePosition = default;
        isSaved = default;
        isGoal = default;
        shooter = default;
        shootResult = default;
        outputFlyDuration = default;
        controlPosition = default;
        targetPositionHeight = default;
        savePositionHeight = default;
        saveAnimation = default;
        destMatchState = default;
        catchAnimation = default;
    }
}
