using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// Who can win the ball from a dribbler, with which clip and where: the steal contest and the search for the
// defenders within reach of the dribble's ball, or of his legs for a foul.
public static partial class AIConfig
{
    /// <summary>A standing steal reaches a ball within this squared distance of the tackler's touch, m².</summary>
    public const float DefaultStealReach = 1.5f;
    /// <summary>A sliding tackle reaches this far, squared, m².</summary>
    public const float SlidingTackleReach = 4f;
    /// <summary>Only defenders within 5 m (squared, m²) of the dribbler take part.</summary>
    public const float StealSearchSqrRadius = 25f;
    /// <summary>Each foul a defender could commit is committed with this chance.</summary>
    public const float FoulProbability = 0.15f;

    private const float TwoThirdsPi = 2.0943952f;
    private const float HalfPi = 1.5707964f;
    private const float ThirdPi = 1.0471976f;

    /// <summary>The defender's chance to steal from the dribbler: his steal (less in the half he attacks) against the dribble.</summary>
    /// <remarks>A dribbler on a wing is half as easy to rob.</remarks>
    public static float getStealProbability(float dribble, float steal, Player defender, bool isSide)
    {
        float d = steal + defender.judgeLROverwhelmingAttack();
        if (Field.isInEnemyArea(defender.Position, defender.team.getSign()))
            d *= 0.8f;
        var poacher = defender.getSkill(SkillType.Poacher);
        if (poacher is not null && defender.hasBuff(SkillType.Poacher, "base"))
            d = d + defender.initAbilitiesSum * poacher.abilitiesStealSumMultiply - (defender.initAbilities?.steal ?? 0f);
        float q = calcDefenseSuccessProbability(dribble > 0f ? d / dribble : 4f);
        float p = getModifiedProbability(dribble, d, q);
        return isSide ? p * 0.5f : p;
    }

    /// <summary>The steals and fouls open against the dribble that starts with the first clip of his queue.</summary>
    public static CandidateStealsAndFoulsResult getCandidateStealsAndFouls(Player dribbler, float reach, List<RawData>? stealClips,
        List<RawData>? foulClips) =>
        getCandidateStealsAndFoulsWithTarget(dribbler, reach, stealClips, foulClips,
            dribbler.animationQueue.Count > 0 ? dribbler.animationQueue[0].animationInfo : null);

    /// <summary>
    /// Every opponent who can be interrupted and stands within 5 m, ahead of the dribbler or within 1 m of him,
    /// tried for a steal (standing clips first, sliding ones when none reaches) and for a foul. The lists are the
    /// dribbler's contest's buffers, valid until his next search; each opponent with a foul on offer draws once.
    /// </summary>
    public static CandidateStealsAndFoulsResult getCandidateStealsAndFoulsWithTarget(Player dribbler, float reach,
        List<RawData>? stealClips, List<RawData>? foulClips, RawData? dribble)
    {
        var steals = dribbler.tackleContest.stealCandidates;
        var fouls = dribbler.tackleContest.foulCandidates;
        steals.Clear();
        fouls.Clear();
        if (dribble is null)
            return new CandidateStealsAndFoulsResult(steals, fouls);
        float s = dribbler.team.getSign();
        foulClips ??= RawConfig.GetRawDataListByTag(Field.isInPenaltyArea(dribbler.Position, s) ? "FoulFierce" : "Foul");
        Vector2 p = dribbler.Position, d = dribbler.Direction;
        var enemies = dribbler.enemyTeam.athletesAll;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (!e.canBeInterruptible())
                continue;
            float sq = ZMath.sqrdist(p, e.Position);
            if (ZMath.cmpf(sq, StealSearchSqrRadius) > 0)
                continue;
            if (ZMath.cmpf(ZMath.angle(d, ZMath.sub(e.Position, p)), TwoThirdsPi) >= 0 && ZMath.cmpf(sq, 1f) > 0)
                continue;
            if (!handleCandidateSteals(dribbler, e, steals, reach, stealClips ?? RawConfig.GetRawDataListByTag("Steal"), dribble))
                handleCandidateSteals(dribbler, e, steals, reach, stealClips ?? RawConfig.GetRawDataListByTag("SlidingTackle"), dribble);
            handleCandidateFouls(dribbler, e, fouls, foulClips, dribble);
        }
        return new CandidateStealsAndFoulsResult(steals, fouls);
    }

    // Where the dribble clip carries the ball by time t, in pitch coordinates: the clip's ball at its first touch,
    // moved on by the clip's root motion from that touch to t.
    private static Vector2 dribbleBallAt(Player dribbler, RawData dribble, float t, Vector2 ahead)
    {
        Animations.Lerp(dribble, t, out var root, out float heading);
        var local = root + dribble.firstTouchBallPosition - Animations.getFirstTouchPosition(dribble);
        if (ahead != Vector2.zero)
            local += ZMath.rotate(ahead, heading);
        return dribbler.Position + ZMath.vyrotate(local, dribbler.BodyDirection);
    }

    /// <summary>
    /// The defender's steal clip whose touch comes nearest the dribble's ball at the touch time, turned towards the
    /// ball; added when it reaches within the reach (1.5 m² by default).
    /// </summary>
    public static bool handleCandidateSteals(Player dribbler, Player defender, List<CandidateStealTarget> steals, float reach,
        List<RawData>? clips, RawData dribble)
    {
        if (clips is null)
            return false;
        float best = float.MaxValue;
        RawData? bestClip = null;
        float bestT = 0f;
        Vector2 bestAt = default, bestFacing = default;
        Vector2 e = defender.Position, c = defender.BodyDirection;
        for (int i = 0; i < clips.Count; i++)
        {
            var k = clips[i];
            float t = MathF.Min(0.1f * k.firstTouch, dribble.time);
            var ball = dribbleBallAt(dribbler, dribble, t, Vector2.zero);
            var t0 = ZMath.vyrotate(k.firstTouchBallPosition, c);
            float a = ZMath.sangle(t0, ZMath.sub(ball, e));
            if (ZMath.cmpf(MathF.Abs(a), HalfPi) >= 0)
                continue;
            var f = ZMath.rotate(c, a);
            var touch = e + ZMath.vyrotate(k.firstTouchBallPosition, f);
            float sq = ZMath.sqrdist(ball, touch);
            if (ZMath.cmpf(sq, best) < 0)
            {
                best = sq;
                bestClip = k;
                bestT = t;
                bestAt = touch;
                bestFacing = f;
            }
        }
        float limit = ZMath.cmpf(reach, 0f) > 0 ? reach : DefaultStealReach;
        if (bestClip is null || ZMath.cmpf(best, limit) > 0)
            return false;
        // Records from the thread's stock, never given again: the steal's clip record goes on with the ball's task.
        var clip = RecordStock.Take<StealAnimation>();
        clip.animation = bestClip;
        clip.startBodyDirection = bestFacing;
        var info = RecordStock.Take<CandidateStealInfo>();
        info.dribbleTimeBeforeStolen = bestT;
        info.stealPosition = bestAt;
        info.stealAnimation = clip;
        info.stealAthlete = defender;
        var target = RecordStock.Take<CandidateStealTarget>();
        target.key = info;
        target.probability = 0f;
        steals.Add(target);
        return true;
    }

    /// <summary>
    /// The fouls the defender's clips can commit on the dribbler's legs, half a metre beyond the ball, inside the
    /// free-kick areas or the box the dribbler attacks; one is drawn uniformly and added with its 15 % chance.
    /// </summary>
    public static void handleCandidateFouls(Player dribbler, Player defender, List<CandidateFoulTarget> fouls, List<RawData>? clips,
        RawData dribble)
    {
        if (clips is null)
            return;
        var open = dribbler.tackleContest.foulOptions;
        open.Clear();
        float s = dribbler.team.getSign();
        Vector2 e = defender.Position, c = defender.BodyDirection;
        for (int i = 0; i < clips.Count; i++)
        {
            var k = clips[i];
            float t = MathF.Min(0.1f * k.firstTouch, dribble.time);
            var legs = dribbleBallAt(dribbler, dribble, t, new Vector2(0f, 0.5f));
            float a = ZMath.sangle(ZMath.vyrotate(k.firstTouchBallPosition, c), ZMath.sub(legs, e));
            if (ZMath.cmpf(MathF.Abs(a), ThirdPi) >= 0)
                continue;
            var f = ZMath.rotate(c, a);
            var m = e + ZMath.vyrotate(k.firstTouchBallPosition, f);
            if (ZMath.cmpf(ZMath.sqrdist(legs, m), 1f) >= 0)
                continue;
            MatchStateType to;
            if (Field.isInCenterDirectFreeKickArea(m, s))
                to = MatchStateType.CenterDirectFreeKick;
            else if (Field.isInWingDirectFreeKickArea(m, s))
                to = MatchStateType.WingDirectFreeKick;
            else if (Field.isInPenaltyArea(m, s))
                to = MatchStateType.PenaltyKick;
            else
                continue;
            open.Add(new FoulOption(t, m, k, f, to));
        }
        if (open.Count == 0)
            return;
        var pick = open[ZMath.randomInt(open.Count, 0)];
        var clip = RecordStock.Take<FoulAnimation>();
        clip.animation = pick.clip;
        clip.startBodyDirection = pick.facing;
        var info = RecordStock.Take<CandidateFoulInfo>();
        info.dribbleTimeBeforeFouled = pick.time;
        info.foulPosition = pick.position;
        info.foulAnimation = clip;
        info.destMatchState = pick.to;
        info.foulAthlete = defender;
        var target = RecordStock.Take<CandidateFoulTarget>();
        target.key = info;
        target.probability = FoulProbability;
        fouls.Add(target);
    }
}

/// <summary>A foul a defender's clip could commit, before one is drawn.</summary>
internal readonly record struct FoulOption(float time, Vector2 position, RawData clip, Vector2 facing, MatchStateType to);
