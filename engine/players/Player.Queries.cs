using Platform;
using Vantor.Share;

namespace Vantor.Engine;

// A footballer's role-slot queries, offside and goal-line distances, and the searches for players near him.
public partial class Player
{
    public bool hasBall() => match.ball.owner == this;

    public bool isGoalkeeper() => role == 25;
    public bool isBack() => mainLine == 'B';
    public bool isMidfield() => mainLine == 'M';
    public bool isForward() => mainLine == 'F';
    public bool isCenterF() => role is 1 or 2 or 3;
    public bool isSideF() => role is 0 or 4 or 5 or 9;
    public bool isLeftSideF() => role is 0 or 5;
    public bool isRightSideF() => role is 4 or 9;
    public bool isAttackMidField() => role is 6 or 7 or 8;
    public bool isDefensiveMidfield() => role is 16 or 17 or 18;
    public bool isLeftSideMidField() => role == 10;
    public bool isRightSideMidField() => role == 14;
    public bool isLeftSideGuard() => role is 15 or 20;
    public bool isRightSideGuard() => role is 19 or 24;

    /// <summary>Whether he stands on the side his team's attack emphasises.</summary>
    public bool isAttackE() => team.tactics.attackEmphasisDetail == FormationConfig.SideAthlete[role];

    /// <summary>Along the pitch from his team's offside line; negative is beyond it towards the enemy goal.</summary>
    public float getDistanceYToOffsideLine(Vector2 position) => (position.y - team.offsideLine) * team.getSign();

    public bool isInOffSideArea() => ZMath.cmpf(getDistanceYToOffsideLine(Position), 0f) < 0;

    public float getDistanceToEnemyBottomLine() => Position.y * team.getSign() + Field.halfLength;

    /// <summary>The players of the team inside the circle, in the team's order; himself only when asked.</summary>
    /// <remarks>The list is this player's buffer, refilled by his next search.</remarks>
    public List<Player> findAthletesInCircle(Vector2 center, Team inTeam, float radius, bool includeSelf)
    {
        var found = circleFinds;
        found.Clear();
        var all = inTeam.athletesAll;
        for (int i = 0; i < all.Count; i++)
        {
            var p = all[i];
            if ((includeSelf || p != this) && Field.isInCircle(p.Position, center, radius))
                found.Add(p);
        }
        return found;
    }

    public List<Player> findEnemyAthletesInCircle(Vector2 center, float radius) => findAthletesInCircle(center, enemyTeam, radius, false);

    /// <summary>The opponents in the sector ahead; with a speed scale, where each will be after his current clip's motion.</summary>
    /// <remarks>The list is this player's buffer, refilled by his next search.</remarks>
    public List<Player> findEnemyAthletesInFront(Vector2 direction, float dist, float angle, float speedscale)
    {
        var found = frontFinds;
        found.Clear();
        var all = enemyTeam.athletesAll;
        for (int i = 0; i < all.Count; i++)
        {
            var enemy = all[i];
            var at = enemy.Position;
            if (ZMath.cmpf(speedscale, 0f) != 0 && enemy.lastMoveDirection != Vector2.zero)
            {
                float speed = enemy.currentClipSpeed();
                if (ZMath.cmpf(speed, 0f) != 0)
                    at = ZMath.add(at, ZMath.mul(enemy.lastMoveDirection, speed * speedscale));
            }
            if (Field.isInSector(at, Position, direction, dist, angle))
                found.Add(enemy);
        }
        return found;
    }

    public bool hasEnemyAthleteInFront(Vector2 direction, float radius, float angle) => AnyEnemyInFront(direction, radius, angle, true);

    public bool hasNonGkEnemyAthleteInFront(Vector2 direction, float radius, float angle) => AnyEnemyInFront(direction, radius, angle, false);

    private bool AnyEnemyInFront(Vector2 direction, float radius, float angle, bool withKeeper)
    {
        var all = enemyTeam.athletesAll;
        for (int i = 0; i < all.Count; i++)
        {
            var enemy = all[i];
            if ((withKeeper || !enemy.isGoalkeeper()) && Field.isInSector(enemy.Position, Position, direction, radius, angle))
                return true;
        }
        return false;
    }

    /// <summary>Moves his zone with the ball: the formation zone for the phase, pulled along the pitch by the team's mentality.</summary>
    // The formation zone last looked up, kept while the formation, the slot and the phase stay the same.
    private AreaData? zoneOf;
    private int zoneFormation, zoneRole;
    private bool zoneAttack;

    private AreaData formationZone(bool attack)
    {
        int formation = team.formation;
        if (zoneOf is null || zoneFormation != formation || zoneRole != role || zoneAttack != attack)
        {
            zoneOf = FormationConfig.GetForamtionArea(formation, role, attack ? "attack" : "defense");
            zoneFormation = formation;
            zoneRole = role;
            zoneAttack = attack;
        }
        return zoneOf;
    }

    public void updateArea()
    {
        var side = new SideZoneInputs(team);
        var copy = default(SideZoneFunctions);
        updateArea(in side, ref copy, 0);
    }

    /// <summary>What of a player and his zone his side's update reads, kept by his side with those of his team-mates
    /// side by side: a tick's update reads them from there rather than from his record and the zone's.</summary>
    /// <remarks>
    /// Taken again when the player in the place, his side's count of line-up edits, its formation or its phase is
    /// another than it was taken for: his slot, line and flank are set only with a line-up (as the side's skip of an
    /// unchanged update also takes them to be), and the zone is the formation's for his slot and the phase.
    /// </remarks>
    internal struct SideZoneFunctions
    {
        public ZoneFunctions functions;
        public Vector2 size;
        // Whose zone it is, and the line-up edits, formation and phase it was taken for.
        public Player? of;
        public int edits, formation;
        public bool zoneAttack;
        // His slot, whether he keeps goal, whether he is a central back, and the side he plays against.
        public int role;
        public bool keeper, centralBack;
        public Team? enemy;
        // The mentality's pull of his zone towards the reference goal, and the mentality it was read for.
        public float pull;
        public int pullMentality;
        public bool pullKnown;
    }

    // The copy of what his zone update reads, taken afresh.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private void takeZoneCopy(ref SideZoneFunctions copy, int edits, int formation, bool attack)
    {
        var zone = formationZone(attack);
        copy.functions = zone.functions;
        copy.size = zone.size;
        copy.of = this;
        copy.edits = edits;
        copy.formation = formation;
        copy.zoneAttack = attack;
        copy.role = role;
        copy.keeper = isGoalkeeper();
        copy.centralBack = isBack() && !isSideAthlete;
        copy.enemy = enemyTeam;
        copy.pullKnown = false;
    }

    /// <summary>
    /// What every player of a side shares in his zone update, worked out once a tick: the ball spot (the ball with an
    /// owner, else its flight's target), the side's sign, whether it attacks, its mentality, whether that mentality
    /// draws zones from the opponents' goal, and the y of the goal it draws them from.
    /// </summary>
    internal readonly struct SideZoneInputs
    {
        public readonly Vector2 spot;
        public readonly float sign;
        public readonly bool attack;
        public readonly bool toEnemyGoal;
        public readonly int mentality;
        // The side's opponents, whose goal's y is referenceGoalY when toEnemyGoal holds.
        public readonly Team? enemy;
        public readonly float referenceGoalY;

        // Which mentalities draw the zones from the opponents' goal, read from the table once rather than by a string
        // compare at every update.
        private static readonly bool[] DrawsFromEnemyGoal =
            Array.ConvertAll(TacticsConfig.CompetitionMentality_ReferencePosition, r => r == "enemy");

        public SideZoneInputs(Team side)
        {
            var ball = side.match.ball;
            spot = ball.owner is not null ? ball.Position : ball.flyTargetPosition;
            sign = side.getSign();
            attack = side.isAttackRole();
            mentality = attack ? side.tactics.attackMentality : side.tactics.defenseMentality;
            toEnemyGoal = DrawsFromEnemyGoal[mentality];
            enemy = side.enemyTeam;
            var reference = toEnemyGoal ? enemy : side;
            referenceGoalY = reference is null ? 0f : reference.goal.center.y;
        }
    }

    /// <summary><see cref="updateArea()"/> with what every player of his side shares worked out once, and what of him
    /// and his zone it reads kept in a copy (taken again when it was taken for other line-up edits, formation or phase).</summary>
    internal void updateArea(in SideZoneInputs side, ref SideZoneFunctions copy, int edits)
    {
        var p = side.spot;
        float s = side.sign;
        bool attack = side.attack;
        var team = this.team;
        int formation = team.formation;
        if (!ReferenceEquals(copy.of, this) || copy.edits != edits || copy.formation != formation || copy.zoneAttack != attack)
            takeZoneCopy(ref copy, edits, formation, attack);
        var q = p * s;
        var c = copy.functions.clampedCenter(q.x, q.y, s);
        float cx = c.x, cy = c.y;
        var size = copy.size;
        if (!copy.keeper)
        {
            int m = side.mentality;
            // His own side's goal, or the opponents' (read from his own record should he stand against another side).
            var enemy = copy.enemy!;
            float g = !side.toEnemyGoal || ReferenceEquals(enemy, side.enemy) ? side.referenceGoalY : enemy.goal.center.y;
            if (!copy.pullKnown || copy.pullMentality != m)
            {
                int role = copy.role;
                copy.pull = attack ? TacticsConfig.CompetitionMentality_Attack[role / 5, m] : TacticsConfig.CompetitionMentality_Defense[role / 5, m];
                copy.pullMentality = m;
                copy.pullKnown = true;
            }
            float f = copy.pull;
            float v = g + (cy - g) * f;
            cy = WithinHalfLength(v);
            // A central back stays in his own half, unless he is the one of two or more who may push up.
            if (copy.centralBack && !(team.dcCount >= 2 && team.bestAttackDc == this))
                cy = MathF.Max(v * s, 0f) * s;
        }
        area.center = new Vector2(cx, cy);
        area.minX = cx - size.x / 2f;
        area.maxX = cx + size.x / 2f;
        area.minY = cy - size.y / 2f;
        area.maxY = cy + size.y / 2f;
    }

    /// <summary>ZMath.sign(v) * MathF.Min(Field.halfLength, MathF.Abs(v)), bit for bit, without the sign's compares and
    /// conversion: 0 within the compare tolerance of 0, else v kept within the half length (a NaN stays a NaN).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static float WithinHalfLength(float v) =>
        MathF.Abs(v) < ZMath.Epsilon ? 0f : Math.Clamp(v, -Field.halfLength, Field.halfLength);

    // ---- goals ----

    /// <summary>Counts a goal of his under each way it belongs to, with the scorer's role and shot distance.</summary>
    public void updateGoalCountByGoalWay()
    {
        var shot = lastShootAction;
        var info = new GoalWayInfo
        {
            role = role,
            distance = shot is null ? 0f : ZMath.dist(shot.startPosition, enemyTeam.goal.center),
        };
        switch (shootType)
        {
            case ShootType.volleyShoot:
                CountGoalWay(GoalWayType.volleyShoot, info);
                CountGoalWay(GoalWayType.normal, info);
                break;
            case ShootType.header:
                CountGoalWay(GoalWayType.header, info);
                CountGoalWay(GoalWayType.normal, info);
                break;
            case ShootType.freeKick:
                CountGoalWay(GoalWayType.centerDirectFreeKick, info);
                break;
            case ShootType.penaltyKick:
                CountGoalWay(GoalWayType.penaltyKick, info);
                break;
            default:
                CountGoalWay(GoalWayType.normal, info);
                break;
        }
        if (isCatchCornerKickShoot)
        {
            CountGoalWay(GoalWayType.catchCornerKick, info);
            isCatchCornerKickShoot = false;
        }
        if (isCatchWingDirectFreeKickShoot)
        {
            CountGoalWay(GoalWayType.catchWingDirectFreeKick, info);
            isCatchWingDirectFreeKickShoot = false;
        }
    }

    private void CountGoalWay(GoalWayType way, GoalWayInfo info)
    {
        if (!team.goalWayCountByGoalWay.TryGetValue(way, out var count))
            team.goalWayCountByGoalWay[way] = count = new GoalWayCount();
        count.count += 1;
        count.infos.Add(info);
    }

    /// <summary>Which corner of the goal his last shot went to, seen from the shooter.</summary>
    public GoalPositionType getGoalPositionType()
    {
        var shot = lastShootAction!;
        bool high = ZMath.cmpf(shot.targetPositionHeight, Field.goalHeight * 0.5f) >= 0;
        int side = ZMath.sign(shot.targetPosition.x);
        if (side == 0)
            side = 1;
        bool left = side * team.getSign() > 0f;
        return left ? (high ? GoalPositionType.LeftTop : GoalPositionType.LeftBottom)
                    : (high ? GoalPositionType.RightTop : GoalPositionType.RightBottom);
    }
}
