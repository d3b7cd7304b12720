/*
 * Works out where each slot of a formation stands at every restart and which zone it keeps in open
 * play, once for attack and once for defence. BuildPosition gathers it all: kick-off, goal kick
 * and penalty spots come from switches on the slot, corner and free-kick spots from tables read by
 * rank, and the zone from BuildZone. Slots 0 to 24 form a grid of five lines from front to back
 * with five lanes each, and slot 25 is the keeper. The Wide lists name the formations whose lanes
 * 1 and 3 move outwards, and are shared by the spots and the zones.
 */
using Platform;

namespace Vantor.Engine;

// Set-piece spots and open-play zones of every slot. Spots follow the slot, with a second value for the inner
// slots of a few formations; corner and free-kick spots follow the slot's rank in the formation instead.
public static partial class FormationConfig
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// An array argument is passed through as it is, while loose numbers make a new array on each
    /// call.
    /// </summary>
    private static bool In(int id, params int[] ids) => Array.IndexOf(ids, id) >= 0;

    // Formations that field the middle slot of a line spread its inner slots wider (3-5-2 B keeps its centre backs narrow).
    private static readonly int[] WideForwards = { 14, 17, 18 };
    private static readonly int[] WideAttackingMid = { 3 };
    private static readonly int[] WideMid = { 16 };
    private static readonly int[] WideBacks = { 1, 6, 7, 12, 17 };

    /// <summary>
    /// Only lanes 1 and 3 can be wide, and the fourth line (slots 16 and 18) has no wide form. Slot
    /// 21 is wide in formation 6 but not in formation 3.
    /// </summary>
    private static bool IsWide(int slot, int id) => slot switch
    {
        1 or 3 => In(id, WideForwards),
        6 or 8 => In(id, WideAttackingMid),
        11 or 13 => In(id, WideMid),
        21 or 23 => In(id, WideBacks),
        _ => false,
    };

    /// <summary>
    /// Eleven entries, each from 0 to 10 and so a valid row of the spot tables below. In formation
    /// 8, entries 1 and 2 share row 1 and entries 8 and 9 share row 8, leaving rows 6 and 9 out; in
    /// formation 18, entries 4 and 5 share row 5.
    /// </summary>
    private static int[] TemplateRanks(int id) => id switch
    {
        8 => new[] { 0, 1, 1, 2, 3, 4, 5, 7, 8, 8, 10 },
        18 => new[] { 0, 1, 2, 3, 5, 5, 6, 7, 8, 9, 10 },
        _ => new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 },
    };

    /// <summary>
    /// Rows are ranks, with the keeper last at 10. The attacking tables put the goal under attack
    /// at +y, so their keeper has a negative y; the defending tables put the side's own goal there.
    /// Both sides of a restart thus crowd around the same high y values.
    /// </summary>
    private static readonly Vector2[] CornerAttack =
        { V(-5, 49.5f), V(2.5f, 44), V(6, 48), V(0, 49), V(-29, 47), V(0, 35), V(14, 42), V(-17, 36), V(-9, 0), V(5, -5), V(0, -45) };
    private static readonly Vector2[] CornerDefense =
        { V(0.5f, 49.5f), V(1.5f, 47), V(-5, 50), V(5.5f, 50), V(11, 45), V(-2, 38), V(-20, 49), V(3.5f, 54.5f), V(-13, 41), V(0, 8), V(-1.5f, 53.5f) };
    private static readonly Vector2[] CenterFreeKickAttack =
        { V(9.9f, 37.2f), V(-0.2f, 34.8f), V(8, 42), V(-12, 38.3f), V(-26.2f, 35.4f), V(-9.7f, 25.1f), V(29.1f, 35.2f), V(0.6f, 15.4f), V(-12.6f, -3.9f), V(13.3f, -8), V(0, -40) };
    // Defenders 6 to 9 have no spot: they stay where they are and the wall is formed from the wall list.
    private static readonly Vector2[] CenterFreeKickDefense =
        { V(6.3f, 39.3f), V(8.5f, 37), V(-25.8f, 37.8f), V(-12.9f, 38.7f), V(0.6f, 35.8f), V(3.2f, 21.8f), V(0, 0), V(0, 0), V(0, 0), V(0, 0), V(1.8f, 54.5f) };
    private static readonly Vector2[] WingFreeKickAttack =
        { V(-1.4f, 43.6f), V(2.4f, 40.5f), V(8.3f, 47.1f), V(8.6f, 41.6f), V(-26, 34), V(-9.9f, 41.1f), V(19.4f, 38.3f), V(-2.7f, 31.6f), V(-7.5f, -4.3f), V(8.5f, -5.5f), V(0, -40) };
    private static readonly Vector2[] WingFreeKickDefense =
        { V(5, 47.5f), V(2, 42.6f), V(-1.4f, 36), V(-1.1f, 45.4f), V(-9, 42.3f), V(0.2f, 34), V(-23.9f, 42.6f), V(-1.1f, 5.6f), V(0, 0), V(0, 0), V(1.8f, 54) };

    /// <summary>
    /// Flips only x, turning a spot for one side of the pitch into the spot for the other.
    /// </summary>
    private static Vector2 Mirror(Vector2 v) => new(-v.x, v.y);

    /// <summary>
    /// The rank must lie between 0 and 10, or the table lookups throw.
    /// </summary>
    private static PositionData BuildPosition(FormationData f, int slot, int rank, bool attack)
    {
        int id = f.formationId;
        var p = new PositionData
        {
            kickOff = attack ? AttackKickOffSpot(f, slot) : KickOffSpot(slot, id),
            goalKick = attack ? GoalKickAttackSpot(slot, id) : GoalKickDefenseSpot(slot),
            penaltyKick = attack ? PenaltyAttackSpot(slot, id) : PenaltyDefenseSpot(slot, id),
            cornerKick = attack ? CornerAttack[rank] : CornerDefense[rank],
            centerDirectFreeKick = attack ? CenterFreeKickAttack[rank] : CenterFreeKickDefense[rank],
            wingDirectFreeKick = attack ? WingFreeKickAttack[rank] : WingFreeKickDefense[rank],
        };
        // Normally the goal-kick spot, so goalKick has to be set first. Slot 1 of formation 17
        // differs: its attacking goal-kick spot is out at (27.5, -5), but here it takes the (13.2,
        // -15) that formations 14 and 18 use.
        p.indirectFreeKick = attack && id == 17 && slot == 1 ? V(13.2f, -15) : p.goalKick;
        // Rank 3 attacks the left corner from x = 0, which mirroring would leave in place, so it
        // gets a spot of its own for the right. The right-hand spots are derived from the
        // left-hand ones and must follow them.
        p.rightCornerKick = attack && rank == 3 ? V(-4, 46) : Mirror(p.cornerKick);
        p.rightCenterDirectFreeKick = Mirror(p.centerDirectFreeKick);
        p.rightWingDirectFreeKick = Mirror(p.wingDirectFreeKick);
        p.area = BuildZone(slot, attack, IsWide(slot, id));
        return p;
    }

    /// <summary>
    /// Changes a few slots for the side that kicks off and leaves the rest to KickOffSpot. The
    /// taker is tested first, so a slot 2 that takes the kick in formation 13 stands on the ball,
    /// not at (10, 0.5).
    /// </summary>
    private static Vector2 AttackKickOffSpot(FormationData f, int slot)
    {
        // The taker stands on the ball just inside the opponents' half.
        if (slot == f.kickOffPlayerRole) return V(0, -0.4f);
        int id = f.formationId;
        if (slot == 2 && id >= 13) return V(10, 0.5f);
        if (id == 3 && slot == 6) return V(14, 5);
        if (id == 3 && slot == 8) return V(-14, 5);
        return KickOffSpot(slot, id);
    }

    /// <summary>
    /// Own goal at +y: every y is positive, which keeps the side in its own half. Slots 7 and 12
    /// share y = 9 and are set 3 to either side of the centre, so they don't overlap.
    /// </summary>
    private static Vector2 KickOffSpot(int slot, int id) => slot switch
    {
        0 => V(24, 0.5f),
        1 => In(id, WideForwards) ? V(12, 0.5f) : V(10, 0.5f),
        2 => In(id, 13, 14, 15, 17, 18) ? V(8, 5) : V(9, 5),
        3 => In(id, WideForwards) ? V(-12, 0.5f) : V(-10, 0.5f),
        4 => V(-24, 0.5f),
        5 => V(24, 5),
        6 => In(id, WideAttackingMid) ? V(12, 5) : V(10, 5),
        7 => V(3, 9),
        8 => In(id, WideAttackingMid) ? V(-12, 5) : V(-10, 5),
        9 => V(-24, 5),
        10 => V(24, 9.5f),
        11 => In(id, WideMid) ? V(12, 9.5f) : V(8, 9.5f),
        12 => V(-3, 9),
        13 => In(id, WideMid) ? V(-12, 9.5f) : V(-8, 9.5f),
        14 => V(-24, 9.5f),
        15 => V(24, 13),
        16 => V(8, 14),
        17 => V(0, 14),
        18 => V(-8, 14),
        19 => V(-24, 13),
        20 => V(24, 16.5f),
        21 => In(id, WideBacks) ? V(12, 18.5f) : V(8, 18.5f),
        22 => V(0, 18.5f),
        23 => In(id, WideBacks) ? V(-12, 18.5f) : V(-8, 18.5f),
        24 => V(-24, 16.5f),
        _ => V(0, 45),
    };

    /// <summary>
    /// Own goal at +y, with the keeper at y = 50. Formation 17 is uneven here: slot 1 goes to the
    /// flank spot of slot 0, while slot 3 takes the wide spot at (-13.2, -15).
    /// </summary>
    private static Vector2 GoalKickAttackSpot(int slot, int id) => slot switch
    {
        0 => V(27.5f, -5),
        1 => In(id, 14, 18) ? V(13.2f, -15) : id == 17 ? V(27.5f, -5) : V(9.9f, -5),
        2 => V(0, -5),
        3 => In(id, WideForwards) ? V(-13.2f, -15) : V(-9.9f, -5),
        4 => V(-27.5f, -5),
        5 => V(27.5f, 2.5f),
        6 => In(id, WideAttackingMid) ? V(13.2f, -5) : V(9.9f, 2.5f),
        7 => V(0, 2.5f),
        8 => In(id, WideAttackingMid) ? V(-13.2f, -5) : V(-9.9f, 2.5f),
        9 => V(-27.5f, 2.5f),
        10 => V(25, 10),
        11 => In(id, WideMid) ? V(12, 5) : V(9, 10),
        12 => V(0, 10),
        13 => In(id, WideMid) ? V(-12, 5) : V(-9, 10),
        14 => V(-25, 10),
        15 => V(22.5f, 17.5f),
        16 => V(8.1f, 17.5f),
        17 => V(0, 17.5f),
        18 => V(-8.1f, 17.5f),
        19 => V(-22.5f, 17.5f),
        20 => V(20, 25),
        21 => In(id, WideBacks) ? V(9.6f, 25) : V(7.2f, 25),
        22 => V(0, 25),
        23 => In(id, WideBacks) ? V(-9.6f, 25) : V(-7.2f, 25),
        24 => V(-20, 25),
        _ => V(0, 50),
    };

    /// <summary>
    /// Turned half round against the attacking spots: the kicking side's goal is at +y, so this
    /// side's keeper is at y = -50 and slot 0 has a negative x. Each line stands 7.5 further back
    /// than the one before: slot 12, in the third line, gets 20 - 2 * 7.5 = 5.
    /// </summary>
    private static Vector2 GoalKickDefenseSpot(int slot) => slot switch
    {
        0 => V(-25, 20),
        1 => V(-9, 20),
        2 => V(0, 20),
        3 => V(9, 20),
        4 => V(25, 20),
        5 => V(-25, 12.5f),
        6 => V(-9, 12.5f),
        7 => V(0, 12.5f),
        8 => V(9, 12.5f),
        9 => V(25, 12.5f),
        10 => V(-25, 5),
        11 => V(-9, 5),
        12 => V(0, 5),
        13 => V(9, 5),
        14 => V(25, 5),
        15 => V(-25, -2.5f),
        16 => V(-9, -2.5f),
        17 => V(0, -2.5f),
        18 => V(9, -2.5f),
        19 => V(25, -2.5f),
        20 => V(-25, -10),
        21 => V(-9, -10),
        22 => V(0, -10),
        23 => V(9, -10),
        24 => V(25, -10),
        _ => V(0, -50),
    };

    /// <summary>
    /// The goal under attack is at +y, so the keeper waits at y = -40 and the lanes have the
    /// opposite x sign to the kick-off spots.
    /// </summary>
    private static Vector2 PenaltyAttackSpot(int slot, int id) => slot switch
    {
        0 => V(-25, 38),
        1 => In(id, WideForwards) ? V(-12, 38) : V(-9, 38),
        2 => V(-12, 38),
        3 => In(id, WideForwards) ? V(12, 38) : V(9, 38),
        4 => V(25, 38),
        5 => V(-25, 35),
        6 => In(id, WideAttackingMid) ? V(-12, 35) : V(-9, 35),
        7 => V(12, 35),
        8 => In(id, WideAttackingMid) ? V(12, 35) : V(9, 35),
        9 => V(25, 35),
        10 => V(-25, 32),
        11 => In(id, WideMid) ? V(-12, 32) : V(-9, 32),
        12 => V(0, 32),
        13 => In(id, WideMid) ? V(12, 32) : V(9, 32),
        14 => V(25, 32),
        15 => V(-25, 16),
        16 => V(-9, 24),
        17 => V(0, 16),
        18 => V(9, 16),
        19 => V(25, 24),
        20 => V(-25, 12),
        21 => In(id, WideBacks) ? V(-12, 0) : V(-9, 0),
        22 => V(0, 0),
        23 => In(id, WideBacks) ? V(12, 0) : V(9, 0),
        24 => V(25, 12),
        _ => V(0, -40),
    };

    /// <summary>
    /// Own goal at +y, so x signs match the kick-off spots and the back line is nearest the goal at
    /// y = 38. The middle slots 17 and 22 stand 10 to either side instead of on the centre line.
    /// </summary>
    private static Vector2 PenaltyDefenseSpot(int slot, int id) => slot switch
    {
        0 => V(22, 17),
        1 => In(id, WideForwards) ? V(11, 5) : V(7, 5),
        2 => V(0, 5),
        3 => In(id, WideForwards) ? V(-11, 5) : V(-7, 5),
        4 => V(-22, 17),
        5 => V(22, 29),
        6 => In(id, WideAttackingMid) ? V(11, 21) : V(7, 21),
        7 => V(0, 21),
        8 => In(id, WideAttackingMid) ? V(-11, 21) : V(-7, 21),
        9 => V(-22, 29),
        10 => V(22, 32),
        11 => In(id, WideMid) ? V(11, 32) : V(7, 32),
        12 => V(0, 32),
        13 => In(id, WideMid) ? V(-11, 32) : V(-7, 32),
        14 => V(-22, 32),
        15 => V(22, 35),
        16 => V(7, 35),
        17 => V(10, 35),
        18 => V(-7, 35),
        19 => V(-22, 35),
        20 => V(22, 38),
        21 => In(id, WideBacks) ? V(11, 38) : V(7, 38),
        22 => V(-10, 38),
        23 => In(id, WideBacks) ? V(-11, 38) : V(-7, 38),
        24 => V(-22, 38),
        _ => V(0, 55),
    };

    // ---- zones ----

    private static ZonePolynomial P(float c, float kx = 0f, float ky = 0f, float kxx = 0f) => new(c, kx, ky, kxx);

    /// <summary>The zone of a slot: attack centres follow the ball at 0.4·bx across (wide flanks bend with bx²), defence at 0.25·bx.</summary>
    private static AreaData BuildZone(int slot, bool attack, bool wide)
    {
        // The keeper's bounds are the same in both phases; only the sideways follow and the area
        // size differ. With the ball at (10, -20) the attacking centre is (1, 48), and a ball
        // beyond y = -50 would put it below the lower bound of 45.
        if (slot == 25)
        {
            return attack
                ? new AreaData(P(0, 0.1f), P(50, 0, 0.1f), P(-3), P(3), P(45), P(54.5f), V(74, 110))
                : new AreaData(P(0, 0.15f), P(50, 0, 0.1f), P(-3), P(3), P(45), P(54.5f), V(5, 5));
        }
        int line = slot / 5, lane = slot % 5;
        bool flank = lane == 0 || lane == 4;
        if (attack)
        {
            ZonePolynomial cx, xmin, xmax;
            switch (lane)
            {
                // The bx² term pulls the centre inwards as the ball moves away from the middle: at
                // bx = 20 it is 27 + 8 - 1.6 = 33.4, and at bx = -20 it is 17.4. Lane 4 is the
                // mirror image, so its term has the opposite sign.
                case 0: cx = P(27, 0.4f, 0, -0.004f); xmin = P(10); xmax = P(35); break;
                // The bounds reach 12.5 to each side of the resting centre: 9 gives -3.5 to 21.5,
                // and 13.5 gives 1 to 26. Lane 3 mirrors this, so change both together.
                case 1: cx = P(wide ? 13.5f : 9, 0.4f); xmin = P(wide ? 1 : -3.5f); xmax = P(wide ? 26 : 21.5f); break;
                case 2: cx = P(0, 0.4f); xmin = P(-12.5f); xmax = P(12.5f); break;
                case 3: cx = P(wide ? -13.5f : -9, 0.4f); xmin = P(wide ? -26 : -21.5f); xmax = P(wide ? -1 : 3.5f); break;
                default: cx = P(-27, 0.4f, 0, 0.004f); xmin = P(-35); xmax = P(-10); break;
            }
            ZonePolynomial cy, ymin, ymax;
            float side = lane == 0 ? -1f : 1f; // the back flanks step upfield while the ball is on their own flank
            switch (line)
            {
                case 0:
                    cy = flank ? P(-18, 0, 0.5f) : P(-21, 0, 0.5f); ymin = P(-46); ymax = P(flank ? 3 : 0); break;
                case 1:
                    cy = flank ? P(-13, 0, 0.5f) : P(-15, 0, 0.5f); ymin = P(-43); ymax = P(flank ? 9.5f : 7.5f); break;
                case 2:
                    cy = P(-9, 0, 0.7f); ymin = P(-40); ymax = P(15); break;
                case 3:
                    // The upper bound moves with the ball. With the ball on the far flank the
                    // centre alone would drop back, to 3 at bx = -20 for lane 0, but the bound
                    // holds it at -5 when by = 0.
                    if (flank) { cy = P(-5, side * 0.4f, 0.5f); ymin = P(-55); ymax = P(-5, 0, 0.5f); }
                    else { cy = P(0, 0, 0.5f); ymin = P(-55); ymax = P(25); }
                    break;
                default:
                    // The centre follows by at 0.7 but its upper bound at 0.5, so a deep ball
                    // meets the bound even at bx = 0: at by = 20 the centre is 19 and the bound
                    // 15.
                    if (flank) { cy = P(5, side * 0.4f, 0.7f); ymin = P(-55); ymax = P(5, 0, 0.5f); }
                    else
                    {
                        cy = P(10, 0, 0.5f);
                        // How far upfield an inner back may go depends on the lane. At by = -30
                        // the centre is -5, which lane 1 may reach while lane 2 is held at 0.
                        ymin = P(lane == 1 ? -5 : lane == 2 ? 0 : wide ? -10 : 0);
                        ymax = P(35);
                    }
                    break;
            }
            return new AreaData(cx, cy, xmin, xmax, ymin, ymax, V(74, 110));
        }
        else
        {
            // Unlike the attacking centres, the flanks have no bx² term here, and all lanes share
            // the bounds of -32 to 32: lane 0 with the ball at bx = 20 centres on 21 + 5 = 26.
            float offset = lane switch
            {
                0 => 21f,
                1 => wide ? 10f : 7f,
                2 => 0f,
                3 => wide ? -10f : -7f,
                _ => -21f,
            };
            var cx = P(offset, 0.25f);
            (float c, float k, float lo, float hi) y = line switch
            {
                0 => (0f, 0.5f, -30f, 55f),
                1 => (5f, 0.5f, -20f, 55f),
                2 => (15f, 0.6f, -10f, 40f),
                3 => (20f, 0.5f, 0f, 45f),
                _ => (25f, 0.5f, 10f, 50f),
            };
            // Flank slots behind the front line get a narrow, deep area; the front line and the
            // inner lanes get a square one.
            var size = flank && line >= 1 ? V(15, 30) : V(20, 20);
            return new AreaData(cx, P(y.c, 0, y.k), P(-32), P(32), P(y.lo), P(y.hi), size);
        }
    }
}
