namespace Vantor.Engine;

/// <summary>
/// The thread's stock of decision records: actions, statuses, ball tasks, candidates, clip records, dribble offers,
/// possible interceptions, the defenders' answers to a break-through, the statistics' records of passes and steals,
/// the steals and fouls open against a dribble, the passes chosen to one team-mate, the skills' casts and buffs, the
/// with-ball skills a carrier weighs, the team-mates a cross may find, and the clip copies that players retime. The
/// footballers are built anew for every match, and their first decisions of a match would otherwise build the records
/// their own pools then keep; they take them from here instead, and <see cref="Prepare"/>, called when a match is set up, makes the stock up again
/// before its first tick.
/// </summary>
/// <remarks>
/// Whoever takes a record owns it as he would own one he built, so no two players nor two matches share a record,
/// and each is set exactly as a new one of its kind (a taker of a named record gets it set as a new one of that
/// name). A record taken while a match is current on the thread (<see cref="Reuse.Current"/>) is listed in that
/// match's ledger, once, when it is taken; when the match's host gives the match back, every record it took is
/// renewed (<see cref="IStockRecord.Renew"/>) and shelved again for the next match, so a thread that plays matches
/// one after another builds none once its shelves are up. A record taken with no match current (a footballer built
/// alone) is never listed and never comes back. Matches on several threads at once each have the stock of their
/// thread.
/// </remarks>
public static class RecordStock
{
    // Somewhat under twice the most that one match took of each in the sample, generated and benchmark matches (185
    // actions, 90 statuses, 43 tasks, 126 candidates, 67 clip records, 238 offers, 76 interceptions, 144 passes and
    // 10 steals booked, 71 steal and 11 foul candidates, 19 pass targets and the three each footballer's pass search
    // hands out, 892 skill casts, 1,395 buffs): a match that takes more builds the rest.
    internal const int ActionLevel = 320;
    internal const int StatusLevel = 160;
    internal const int TaskLevel = 80;
    internal const int CandidateLevel = 224;
    internal const int ClipLevel = 128;
    internal const int OfferLevel = 400;
    internal const int DefendInfoLevel = 8;
    internal const int InterceptLevel = 128;
    internal const int PassBookLevel = 256;
    internal const int EventLevel = 32;
    internal const int StealLevel = 128;
    internal const int FoulLevel = 64;
    internal const int PassTargetLevel = 160;
    internal const int SkillCastLevel = 1600;
    internal const int BuffLevel = 2048;
    internal const int SkillChoiceLevel = 160;
    internal const int CrossTargetLevel = 64;
    // A defender's stand against a break-through and a keeper's wait before his save, a few a match.
    internal const int ClipCopyLevel = 16;
    // One a footballer, his pass timing, and one of his dribble and pass candidate records each, taken when he is built.
    internal const int PassTimingLevel = 48;
    internal const int CandidateRecordsLevel = 96;

    // Every stocked kind with its level and how the stock makes a new record of it.
    private static readonly Kind[] kinds =
    {
        new Kind<DPSAction>(ActionLevel, static () => new DPSAction("")),
        new Kind<OutputAction>(StatusLevel, static () => new OutputAction("")),
        new Kind<BallAction>(TaskLevel, static () => TaskWithCatchRecord()),
        new Kind<CandidateAction>(CandidateLevel, static () => new CandidateAction()),
        new Kind<Animation>(ClipLevel, static () => new Animation()),
        new Kind<AnimationAndType>(OfferLevel, static () => new AnimationAndType()),
        new Kind<BreakThroughDefendInfo>(DefendInfoLevel, static () => new BreakThroughDefendInfo()),
        new Kind<CandidateIntercept>(InterceptLevel, static () => new CandidateIntercept()),
        new Kind<CandidateInterceptKey>(InterceptLevel, static () => new CandidateInterceptKey()),
        new Kind<PassInfo>(PassBookLevel, static () => new PassInfo()),
        new Kind<StatisticsInfo>(EventLevel, static () => new StatisticsInfo()),
        new Kind<CandidateStealTarget>(StealLevel, static () => new CandidateStealTarget()),
        new Kind<CandidateStealInfo>(StealLevel, static () => new CandidateStealInfo()),
        new Kind<StealAnimation>(StealLevel, static () => new StealAnimation()),
        new Kind<CandidateFoulTarget>(FoulLevel, static () => new CandidateFoulTarget()),
        new Kind<CandidateFoulInfo>(FoulLevel, static () => new CandidateFoulInfo()),
        new Kind<FoulAnimation>(FoulLevel, static () => new FoulAnimation()),
        new Kind<PassTarget>(PassTargetLevel, static () => new PassTarget()),
        new Kind<OutputSkill>(SkillCastLevel, static () => new OutputSkill()),
        new Kind<BuffGroup>(BuffLevel, static () => new BuffGroup()),
        new Kind<WeightProbability>(SkillChoiceLevel, static () => new WeightProbability()),
        new Kind<CandidateTarget>(CrossTargetLevel, static () => new CandidateTarget()),
        new Kind<CandidateTargetPosition>(CrossTargetLevel, static () => new CandidateTargetPosition()),
        new Kind<RealPassInfo>(PassTimingLevel, static () => new RealPassInfo()),
        new Kind<CandidateRecords>(CandidateRecordsLevel, static () => new CandidateRecords("")),
        new Kind<RawData>(ClipCopyLevel, static () => new RawData()),
    };

    /// <summary>Makes every shelf of the thread up to its level; done before a match's first tick. A thread whose
    /// last match was given back has its shelves up already and builds nothing here.</summary>
    public static void Prepare()
    {
        foreach (var kind in kinds)
            kind.Fill();
    }

    /// <summary>Every stocked kind: its level, and a new record of it as the stock makes one (named ones with the empty name).</summary>
    public static IEnumerable<(Type Kind, int Level, Func<object> Make)> Kinds()
    {
        foreach (var kind in kinds)
            yield return (kind.Type, kind.Level, kind.MakeOne);
    }

    // A task made with its own reception record, which its first reception then fills instead of building it.
    private static BallAction TaskWithCatchRecord()
    {
        var t = new BallAction("");
        t.SetCatch(null, "", null);
        t.ResetAs("");
        return t;
    }

    /// <summary>A with-ball action as <c>new DPSAction(name)</c> makes it.</summary>
    public static DPSAction Action(string name)
    {
        var a = Shelf<DPSAction>.Take();
        if (a is null) return Shelf<DPSAction>.Listed(new DPSAction(name));
        a.ResetAs(name);
        return a;
    }

    /// <summary>A display status as <c>new OutputAction(name)</c> makes it.</summary>
    public static OutputAction Status(string name)
    {
        var a = Shelf<OutputAction>.Take();
        if (a is null) return Shelf<OutputAction>.Listed(new OutputAction(name));
        a.ResetAs(name);
        return a;
    }

    /// <summary>A copy of the action as its <c>Clone()</c> makes it: every field the same, the players and clips it names shared.</summary>
    public static DPSAction Copy(DPSAction a)
    {
        var c = Shelf<DPSAction>.Take() ?? Shelf<DPSAction>.Listed(new DPSAction(a.name));
        c.name = a.name;
        c.successProbability = a.successProbability;
        c.direction = a.direction;
        c.isStolen = a.isStolen;
        c.stealPosition = a.stealPosition;
        c.stealAthlete = a.stealAthlete;
        c.stealDuration = a.stealDuration;
        c.isFouled = a.isFouled;
        c.foulPosition = a.foulPosition;
        c.foulAthlete = a.foulAthlete;
        c.foulDuration = a.foulDuration;
        c.animation = a.animation;
        c.animationType = a.animationType;
        c.targetPosition = a.targetPosition;
        c.targetAthlete = a.targetAthlete;
        c.type = a.type;
        c.isLeadPass = a.isLeadPass;
        c.duration = a.duration;
        c.isIntercepted = a.isIntercepted;
        c.interceptPosition = a.interceptPosition;
        c.interceptAthlete = a.interceptAthlete;
        c.interceptDuration = a.interceptDuration;
        c.passBodyPartType = a.passBodyPartType;
        c.interceptTime = a.interceptTime;
        c.isShowingBallEffect = a.isShowingBallEffect;
        c.isCrossLow = a.isCrossLow;
        c.isManualPass = a.isManualPass;
        c.isFlipPass = a.isFlipPass;
        c.receiver = a.receiver;
        c.receiverArrivePosition = a.receiverArrivePosition;
        c.receiveTime = a.receiveTime;
        c.receiverArriveTime = a.receiverArriveTime;
        c.catchAnimation = a.catchAnimation;
        c.passer = a.passer;
        c.frozenType = a.frozenType;
        c.isCutting = a.isCutting;
        c.candidateEnemyForBreakThrough = a.candidateEnemyForBreakThrough;
        c.isCornerkick = a.isCornerkick;
        c.isWingDirectFreeKick = a.isWingDirectFreeKick;
        c.startPosition = a.startPosition;
        c.skill = a.skill;
        c.shootSkillId = a.shootSkillId;
        c.passSkillId = a.passSkillId;
        c.passSkillId2 = a.passSkillId2;
        c.targetPositionHeight = a.targetPositionHeight;
        c.noNeedJudgeOffside = a.noNeedJudgeOffside;
        c.shootAbility = a.shootAbility;
        c.controlPoint = a.controlPoint;
        c.flyDuration = a.flyDuration;
        c.saveTime = a.saveTime;
        c.savePosition = a.savePosition;
        c.saver = a.saver;
        c.shootAnimationType = a.shootAnimationType;
        c.goalProbability = a.goalProbability;
        c.bounceProbability = a.bounceProbability;
        c.isGoal = a.isGoal;
        c.shootResult = a.shootResult;
        c.isShootWide = a.isShootWide;
        c.isSaved = a.isSaved;
        c.isBounced = a.isBounced;
        c.reason = a.reason;
        c.controlPosition = a.controlPosition;
        c.savePositionHeight = a.savePositionHeight;
        return c;
    }

    /// <summary>A ball task as <c>new BallAction(name)</c> makes it.</summary>
    public static BallAction Task(string name)
    {
        var t = Shelf<BallAction>.Take();
        if (t is null) return Shelf<BallAction>.Listed(new BallAction(name));
        t.ResetAs(name);
        return t;
    }

    /// <summary>A candidate as <c>new CandidateAction()</c> makes it.</summary>
    public static CandidateAction Candidate() => Shelf<CandidateAction>.Take() ?? Shelf<CandidateAction>.Listed(new CandidateAction());

    /// <summary>A candidate as <c>new CandidateAction { key = action, weight = weight }</c> makes it.</summary>
    public static CandidateAction Candidate(DPSAction action, float weight)
    {
        var c = Candidate();
        c.key = action;
        c.weight = weight;
        return c;
    }

    /// <summary>A footballer's candidate records of one kind as <c>new CandidateRecords(name, isHeld)</c> makes them.</summary>
    public static CandidateRecords Records(string name, Func<DPSAction, bool>? isHeld) =>
        (Shelf<CandidateRecords>.Take() ?? Shelf<CandidateRecords>.Listed(new CandidateRecords(name, isHeld))).As(name, isHeld);

    /// <summary>A record of a kind that <c>new T()</c> makes as it should be: from the stock when the kind is stocked.</summary>
    public static T Take<T>() where T : class, IStockRecord, new() => Shelf<T>.Take() ?? Shelf<T>.Listed(new T());

    /// <summary>A clip record as <c>new Animation()</c> makes it.</summary>
    public static Animation Clip() => Shelf<Animation>.Take() ?? Shelf<Animation>.Listed(new Animation());

    /// <summary>A dribble offer as <c>new AnimationAndType()</c> makes it.</summary>
    public static AnimationAndType Offer() => Shelf<AnimationAndType>.Take() ?? Shelf<AnimationAndType>.Listed(new AnimationAndType());

    /// <summary>How many records of the kind the thread holds now.</summary>
    public static int Count<T>() where T : class, IStockRecord => Shelf<T>.Count;

    private abstract class Kind
    {
        public abstract Type Type { get; }

        public abstract int Level { get; }

        public abstract void Fill();

        public abstract object MakeOne();
    }

    private sealed class Kind<T>(int level, Func<T> make) : Kind where T : class, IStockRecord
    {
        public override Type Type => typeof(T);

        public override int Level => level;

        public override void Fill() => Shelf<T>.FillTo(level, make);

        public override object MakeOne() => make();
    }

    // The thread's records of one kind. A record leaves the shelf listed in the current match's ledger, if any, and
    // comes back renewed when that match is given back; nothing else puts a record taken on a shelf.
    private static class Shelf<T> where T : class, IStockRecord
    {
        [ThreadStatic]
        private static Records? mine;

        // The thread's shelf of the kind with the way back onto it: a record handed back on the thread it was taken on
        // goes straight onto that thread's list, without looking the thread's shelf up again for each; one handed back
        // on another thread goes onto that thread's shelf, as the shelves of two threads are never shared.
        private sealed class Records
        {
            public readonly List<T> list;
            public readonly Action<object> back;
            private readonly int thread = Environment.CurrentManagedThreadId;

            public Records(int capacity)
            {
                list = new List<T>(capacity);
                back = Back;
            }

            // Renews a record of a match given back and shelves it again (only records of this kind are listed with it).
            private void Back(object o)
            {
                var record = System.Runtime.CompilerServices.Unsafe.As<T>(o);
                ((IStockRecord)record).Renew();
                (Environment.CurrentManagedThreadId == thread ? list : Mine().list).Add(record);
            }
        }

        private static Records Mine(int capacity = 0) => mine ??= new Records(capacity);

        public static int Count => mine?.list.Count ?? 0;

        /// <summary>The last record on the shelf, listed in the current match's ledger; null when the shelf is empty.</summary>
        public static T? Take()
        {
            var shelf = mine;
            if (shelf is null) return null;
            var r = shelf.list;
            if (r.Count == 0) return null;
            var last = r[^1];
            r.RemoveAt(r.Count - 1);
            Reuse.Note(last, shelf.back);
            return last;
        }

        /// <summary>A record built because the shelf was empty, listed in the current match's ledger as one taken.</summary>
        public static T Listed(T built)
        {
            Reuse.Note(built, Mine().back);
            return built;
        }

        public static void FillTo(int level, Func<T> make)
        {
            var r = Mine(level).list;
            while (r.Count < level)
                r.Add(make());
        }
    }
}
