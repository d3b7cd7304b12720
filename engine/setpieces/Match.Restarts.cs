using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// How play stops and starts again: kick-offs, special starts, the end of a set-piece freeze, the set pieces' targets,
// ball out, goals, the score and the shoot-out.
public partial class Match
{
    /// <summary>Who the thrower throws to and where; set by the throw-in before the thrower's tree takes it.</summary>
    public ThrowInTarget? throwInTarget;

    /// <summary>The corner's weighted targets, written by the corner before the kicker's tree draws one.</summary>
    public List<CandidateAthlete> candidateCornerKickTargets = Reuse.List<CandidateAthlete>(SidePieceTable.ListCount);

    /// <summary>The wing free kick's weighted targets, written by the wing free kick before the passer's tree draws one.</summary>
    public List<CandidateAthlete> candidateWingDirectFreeKickTargets = Reuse.List<CandidateAthlete>(SidePieceTable.ListCount);

    // ---- start ----

    public void startGame()
    {
        var sd = specialData;
        if (sd != null && sd.type > 0)
        {
            playerTeam.score = playerTeam.shootTimes = playerTeam.shootOnGoalTimes = sd.playerScore;
            opponentTeam.score = opponentTeam.shootTimes = opponentTeam.shootOnGoalTimes = sd.opponentScore;
            kickOffTeam = sd.field == 1 ? playerTeam : opponentTeam;
            nonKickOffTeam = kickOffTeam.enemyTeam;
            // The match clock jumps to the start minute; the frame clock stays at 0.
            _actualCount = sd.startTime * 20;
            actualTime = Constants.TIME_STEP * _actualCount;
            displayTimeOffset = -actualTime;
            if (sd.startTime >= 105) stage = AIConfig.Stage_SECOND_OVERTIME_STAGE;
            else if (sd.startTime >= 90) stage = AIConfig.Stage_FIRST_OVERTIME_STAGE;
            else if (sd.startTime >= 45)
            {
                switchField();
                stage = AIConfig.Stage_SECOND_HALF_STAGE;
            }
            needCheckQuestCondition = true;
            if (sd.type == 1)
            {
                changeState(MatchStateType.NontimedKickOff);
                if (sd.startTime > 0) specialEnterStage();
            }
            else
            {
                changeState(MatchStateType.PrepareSpecial);
                specialEnterStage();
            }
        }
        else
        {
            changeState(MatchStateType.NontimedKickOff);
        }
        Debug.ForceLog(TAG, "startGame");
    }

    public void setOpeningTeamState()
    {
        kickOffTeam.role = "Attack";
        kickOffTeam.changeState(TeamStateType.Attack);
        nonKickOffTeam.role = "Defend";
        nonKickOffTeam.changeState(TeamStateType.Defend);
        attackTeam = kickOffTeam;
        defenseTeam = nonKickOffTeam;
    }

    /// <summary>Both sides at their kick-off spots, facing the centre spot.</summary>
    public void moveToDefaultState()
    {
        placeAtKickOff(attackTeam, "attack");
        placeAtKickOff(defenseTeam, "defense");
    }

    private static void placeAtKickOff(Team team, string type)
    {
        float s = team.getSign();
        foreach (var p in team.athletesAll)
        {
            p.Position = FormationConfig.GetForamtionPostion(team.formation, p.role, type, "kickOff") * s;
            var facing = -ZMath.norm(p.Position);
            p.BodyDirection = facing;
            p.Direction = facing;
        }
    }

    public void resetAthletesStates(bool resetBuffs)
    {
        resetAthletes(kickOffTeam, resetBuffs);
        resetAthletes(nonKickOffTeam, resetBuffs);
    }

    private void resetAthletes(Team team, bool resetBuffs)
    {
        foreach (var p in team.athletesAll)
        {
            p.upComingAction = "";
            p.ResetAI(matchType);
            p.ClearOutput();
            if (resetBuffs) p.resetBuffs();
            p.cachedAbilities = null;
        }
    }

    public void firstEnterStage()
    {
        if (isFirstEnterStage) return;
        isFirstEnterStage = true;
        attackTeam.firstEnterStage();
        defenseTeam.firstEnterStage();
    }

    public void specialEnterStage()
    {
        if (isFirstEnterStage) return;
        isFirstEnterStage = true;
        attackTeam.specialEnterStage();
        defenseTeam.specialEnterStage();
    }

    /// <summary>Places a special start of type 2 to 6 and picks the set piece it moves to.</summary>
    /// <remarks>A free kick's start places both sides in their zones for the ball's spot first, as a throw-in's does.</remarks>
    public void dealSpecialStart()
    {
        var sd = specialData;
        if (sd == null) return;
        float a = attackTeam.getSign();
        var w = new Vector2(-sd.ballX, -sd.ballY) * a;
        switch (sd.type)
        {
            case 2:
                specialMatchState = MatchStateType.PenaltyKick;
                break;
            case 3:
                // Nobody has stood anywhere yet: players whom the free kick gives no spot of their own (the centre
                // free kick's back line) wait in their zones for the ball's spot, not on the centre spot.
                placeAtZoneCentres(attackTeam, "attack", w);
                placeAtZoneCentres(defenseTeam, "defense", w);
                foulPosition = w;
                if (Field.isInWingDirectFreeKickArea(w, a)) specialMatchState = MatchStateType.WingDirectFreeKick;
                else if (Field.isInCenterDirectFreeKickArea(w, a)) specialMatchState = MatchStateType.CenterDirectFreeKick;
                else
                {
                    foulPosition = new Vector2(0f, 0f);
                    indirectFreeKickPosition = w;
                    indirectFreeKickOffAthlete = getIndirectFreeKickOffAthlete();
                    specialMatchState = MatchStateType.IndirectFreeKick;
                }
                break;
            case 4:
                ball.outOfFieldPoint = w;
                specialMatchState = MatchStateType.CornerKick;
                break;
            case 5:
                ball.outOfFieldPoint = w;
                placeAtZoneCentres(attackTeam, "attack", w);
                placeAtZoneCentres(defenseTeam, "defense", w);
                specialMatchState = MatchStateType.ThrowIn;
                break;
            case 6:
                specialMatchState = MatchStateType.GoalKick;
                break;
        }
    }

    private static void placeAtZoneCentres(Team team, string type, Vector2 ballSpot)
    {
        float s = team.getSign();
        var local = ballSpot * s;
        foreach (var p in team.athletesAll)
        {
            var zone = FormationConfig.GetForamtionArea(team.formation, p.role, type);
            p.Position = Field.forceInsideEx(zone.relativeCenter(local.x, local.y, 0f) * s, 1f);
        }
    }

    /// <summary>
    /// <see cref="unfreeze"/> at a kick that keeps the kicker and the mate he plays to (if any) on his side, and the
    /// one on the other side who answers it (if any); the kicker's side is the attack when he attacks.
    /// </summary>
    public void unfreezeAtKick(Player kicker, Player? mate, Player? answer, bool kickerAttacks)
    {
        var keptAlone = threadKeptAlone ??= new Player[1];
        var keptPair = threadKeptPair ??= new Player[2];
        var keptAnswer = threadKeptAnswer ??= new Player[1];
        Player[] kickSide;
        if (mate is null)
        {
            keptAlone[0] = kicker;
            kickSide = keptAlone;
        }
        else
        {
            keptPair[0] = kicker;
            keptPair[1] = mate;
            kickSide = keptPair;
        }
        Player[] other = Array.Empty<Player>();
        if (answer is not null)
        {
            keptAnswer[0] = answer;
            other = keptAnswer;
        }
        if (kickerAttacks)
            unfreeze(kickSide, other);
        else
            unfreeze(other, kickSide);
        Array.Clear(keptAlone);
        Array.Clear(keptPair);
        Array.Clear(keptAnswer);
    }

    // The players a kick keeps, filled for one unfreeze at a time: one set for every match on the thread, emptied after.
    [ThreadStatic] private static Player[]? threadKeptAlone;
    [ThreadStatic] private static Player[]? threadKeptPair;
    [ThreadStatic] private static Player[]? threadKeptAnswer;

    /// <summary>
    /// Ends a set-piece freeze at the kick: the players of either side who are not kept stop what they play and
    /// react, the defenders in a free kick's wall jump; with none given for a side, that side plays on as it was.
    /// </summary>
    public void unfreeze(Player[]? attacks, Player[]? defendss)
    {
        if (attacks != null)
        {
            var attackers = attackTeam.athletesAll;
            for (int i = 0; i < attackers.Count; i++)
                if (Array.IndexOf(attacks, attackers[i]) < 0)
                    attackers[i].stopAnimation(false);
        }
        var wall = frozenType == FrozenType.CenterDirectFreeKick ? defenseTeam.centerDirectFreeKickWall
            : frozenType == FrozenType.WingDirectFreeKick ? defenseTeam.wingDirectFreeKickWall
            : null;
        if (defendss != null)
        {
            var defenders = defenseTeam.athletesAll;
            for (int i = 0; i < defenders.Count; i++)
            {
                var p = defenders[i];
                if (Array.IndexOf(defendss, p) >= 0)
                    continue;
                p.stopAnimation(false);
                if (wall != null && wall.Contains(p) && p.RandomSelect("Wall") is { } jump)
                    p.pushAnimation(jump, false, p.BodyDirection, true, false);
            }
        }
        isFrozen = false;
        frozenType = FrozenType.Init;
    }

    /// <summary>The taker of an indirect free kick: the keeper in his own box, else the nearest back or midfielder.</summary>
    /// <remarks>
    /// When neither a back nor a midfielder qualifies, the attacking side's outfield player nearest to the spot
    /// takes it (the keeper only when no outfield player stands), so the free kick is never left without a taker.
    /// </remarks>
    public Player? getIndirectFreeKickOffAthlete()
    {
        var p = indirectFreeKickPosition;
        float a = attackTeam.getSign();
        if (Field.isInPenaltyArea(p, -a))
        {
            indirectFreeKickPosition = new Vector2(Math.Clamp(p.x, -5f, 5f), p.y);
            return attackTeam.getAthleteOfRole(25);
        }
        float m = float.MaxValue;
        Player? back = null, mid = null;
        foreach (var pl in attackTeam.athletesAll)
        {
            float d = ZMath.sqrdist(pl.Position, p);
            if (pl.isBack() && ZMath.cmpf(m, d) > 0)
            {
                back = pl;
                m = d;
            }
            else if (pl.isMidfield() && ZMath.cmpf(m, d) > 0)
            {
                mid = pl;
                m = d;
            }
        }
        var taker = back ?? mid;
        if (taker != null) return taker;
        float best = float.MaxValue;
        foreach (var pl in attackTeam.athletesAll)
        {
            if (pl.isGoalkeeper()) continue;
            float d = ZMath.sqrdist(pl.Position, p);
            if (ZMath.cmpf(d, best) < 0)
            {
                best = d;
                taker = pl;
            }
        }
        return taker ?? attackTeam.getAthleteOfRole(25);
    }

    // ---- ball out ----

    /// <summary>Decides the restart when the ball has just left the pitch.</summary>
    /// <remarks>
    /// A crossing point on neither line (only numeric noise can give one) is classed by the nearer line, so a
    /// restart kind left over from an earlier stoppage is never reused.
    /// </remarks>
    // The ball's last flight as it crossed a line, set anew at each ball out: one for every match on the thread.
    [ThreadStatic] private static Field.Segment? threadBallOutFlight;

    public void onBallOut()
    {
        if (isGoal)
        {
            ballOutResetType = BallOutResetType.Goal;
            return;
        }
        var ballOutFlight = threadBallOutFlight ??= new Field.Segment(Vector2.zero, Vector2.zero);
        ballOutFlight.s = ball.flyStartPosition;
        ballOutFlight.e = ball.Position;
        var point = Field.getIntersectPoint(ballOutFlight, ball.Position);
        if ((point.x == 0f && point.y == 0f) || !Field.isInside(point))
            point = new Vector2(Math.Clamp(ball.Position.x, -Field.halfWidth, Field.halfWidth),
                Math.Clamp(ball.Position.y, -Field.halfLength, Field.halfLength));
        ball.outOfFieldPoint = point;
        bool onGoalLine = ZMath.cmpf(point.y, Field.halfLength) == 0 || ZMath.cmpf(point.y, -Field.halfLength) == 0;
        bool onTouchLine = ZMath.cmpf(point.x, Field.halfWidth) == 0 || ZMath.cmpf(point.x, -Field.halfWidth) == 0;
        if (!onGoalLine && !onTouchLine)
        {
            Debug.Error(TAG, "logic cannot fall here!!");
            onGoalLine = Field.halfLength - MathF.Abs(point.y) <= Field.halfWidth - MathF.Abs(point.x);
        }
        if (!onGoalLine)
        {
            ballOutResetType = BallOutResetType.ThrowIn;
            return;
        }
        var toucher = ball.lastTouchAthlete;
        float ownGoalY = toucher != null ? toucher.team.goal.center.y : 0f;
        if (toucher == null || ZMath.cmpf(point.y, ownGoalY) != 0)
            ballOutResetType = BallOutResetType.GoalKick;
        else if (Field.isInGoal(point) && !(ball.isFree && ball.flyType == FlyType.High))
            ballOutResetType = BallOutResetType.OwnGoal;
        else
            ballOutResetType = BallOutResetType.CornerKick;
    }

    public void resetPositionAndDirectionOnBallOut()
    {
        ball.setOwner(null);
        var toucher = ball.lastTouchAthlete;
        if (ballOutResetType == BallOutResetType.Goal)
        {
            toucher?.goal();
            onGoal();
            isGoal = false;
        }
        else if (isInPenaltyShootOut)
        {
            judgePenaltyShootOutKick();
        }
        else
        {
            if (toucher != null && toucher.team == attackTeam) switchRole();
            switch (ballOutResetType)
            {
                case BallOutResetType.OwnGoal: onGoal(); break;
                case BallOutResetType.CornerKick: changeState(MatchStateType.CornerKick); break;
                case BallOutResetType.GoalKick: changeState(MatchStateType.GoalKick); break;
                case BallOutResetType.ThrowIn: changeState(MatchStateType.ThrowIn); break;
            }
        }
        ball.resetBallStateOnBallOut();
    }

    // ---- goals and score ----

    public void onGoal()
    {
        var scorerRole = attackTeam.role;
        attackTeam.onGoal(scorerRole);
        defenseTeam.onGoal(scorerRole);
        updateScoreState();
        updateQuestConditions();
        if (isInPenaltyShootOut)
        {
            judgePenaltyShootOutKick();
        }
        else
        {
            switchRole();
            changeState(MatchStateType.TimedKickOff);
        }
    }

    public void ownGoal() => onGoal();

    public void updateScoreState()
    {
        if (playerTeam.score > opponentTeam.score)
        {
            scoreState = MatchScoreState.PLAYERLEAD;
            playerTeam.scoreState = TeamScoreState.LEAD;
            opponentTeam.scoreState = TeamScoreState.LAG;
        }
        else if (playerTeam.score < opponentTeam.score)
        {
            scoreState = MatchScoreState.PLYAERLAG;
            playerTeam.scoreState = TeamScoreState.LAG;
            opponentTeam.scoreState = TeamScoreState.LEAD;
        }
        else
        {
            scoreState = MatchScoreState.DRAW;
            playerTeam.scoreState = opponentTeam.scoreState = TeamScoreState.DRAW;
        }
    }

    /// <summary>Level scores; over two legs, level aggregates.</summary>
    public bool isDraw()
    {
        if (!hasPreviousMatch) return playerTeam.score == opponentTeam.score;
        return playerTeam.score + playerTeam.previousScore == opponentTeam.score + opponentTeam.previousScore;
    }

    public void setTheFirstGoalInformation()
    {
        if (playerTeam.score + opponentTeam.score != 1) return;
        attackTeam.isFirstGoalTeam = false;
        defenseTeam.isFirstGoalTeam = true;
        hasFirstGoal = true;
    }

    public void judgeAfterGoalSkills()
    {
        shootAthleteForAfterShootSkills = null;
        shootAthletePosition = new Vector2(0f, 0f);
        attackAssister = null;
        attackTeam.judgeAfterLosePointSkills();
        defenseTeam.judgeAfterGoalSkills();
        if (!hasFirstGoal) setTheFirstGoalInformation();
    }

    public void judgeAfterShootMissSkills()
    {
        var shooter = shootAthleteForAfterShootSkills;
        if (shooter == null) return;
        shooter.team.onShootMiss();
        shootAthleteForAfterShootSkills = null;
    }

    /// <summary>Every stoppage drops the ball's pending task and resets both sides for the restart.</summary>
    public void OnStateChangeBefore(int id)
    {
        if (id == (int)MatchStateType.NormalPlayOn) return;
        ball.nextTask = null;
        isGoal = false;
        playerTeam.resetOnChangeToAbnormalMatchState();
        opponentTeam.resetOnChangeToAbnormalMatchState();
    }

    public bool applyShoot(Player? player)
    {
        foreach (var p in playerTeam.athletesAll)
            if (p.outputActionStatus?.name == "ShootPause") return true;
        return false;
    }

    // ---- penalty shoot-out ----

    public void enterPenaltyShootOut()
    {
        stage = AIConfig.Stage_PENALTY_SHOOTOUT_STAGE;
        resetAthletesStates(true);
        resetAthleteEffectiveSkills();
        playerTeam.calcRankedPenaltyShootOutAthletes();
        opponentTeam.calcRankedPenaltyShootOutAthletes();
        isInPenaltyShootOut = true;
        if (ZMath.cmpf(ZMath.random(0, 1), 0.5f) < 0) switchRole();
        if (ZMath.cmpf(ZMath.random(0, 1), 0.5f) < 0) switchField();
        bool playerPositive = ZMath.cmpf(ZMath.random(0, 1), 0.5f) < 0;
        playerTeam.penaltyShootOutXsign = playerPositive ? 1f : -1f;
        opponentTeam.penaltyShootOutXsign = playerPositive ? -1f : 1f;
        initPenaltyShootOutResultsQueue();
    }

    /// <summary>In the shoot-out every player keeps only the shoot-out skills.</summary>
    public void resetAthleteEffectiveSkills()
    {
        foreach (var team in new[] { playerTeam, opponentTeam })
            foreach (var p in team.athletesAll)
            {
                var kept = new List<Skill>();
                foreach (var skill in p.skills)
                    if (Array.IndexOf(AIConfig.penaltyShootOutEffectiveSkillIds, skill.id) >= 0) kept.Add(skill);
                p.skills = kept;
            }
    }

    public bool judgePenaltyShootOutKick()
    {
        if (canPenaltyShootOutBeEnded())
        {
            changeState(MatchStateType.GameOver);
        }
        else
        {
            if (lastPenaltyShootOutTeam != null && lastPenaltyShootOutTeam.isAttackRole()) switchRole();
            switchField();
            updatePenaltyShootOutResultsQueue();
            changeState(MatchStateType.PenaltyShootOutKick);
        }
        return true;
    }

    /// <summary>Decided once a side cannot catch up within five kicks, or after equal kicks beyond five with different scores.</summary>
    public bool canPenaltyShootOutBeEnded()
    {
        int pa = playerTeam.shootOutAttempts, oa = opponentTeam.shootOutAttempts;
        int ps = playerTeam.shootOutScore, os = opponentTeam.shootOutScore;
        if (pa <= 5 && oa <= 5)
            return 5 - pa < os - ps || 5 - oa < ps - os;
        return pa == oa && ps != os;
    }

    public void initPenaltyShootOutResultsQueue()
    {
        attackTeam.initTeamPenaltyShootOutResultsQueue();
        defenseTeam.initTeamPenaltyShootOutResultsQueue();
    }

    public void updatePenaltyShootOutResultsQueue()
    {
        int pa = playerTeam.shootOutAttempts;
        if (pa != opponentTeam.shootOutAttempts || pa <= 4) return;
        playerTeam.updateTeamPenaltyShootOutResultsQueue();
        opponentTeam.updateTeamPenaltyShootOutResultsQueue();
    }
}
