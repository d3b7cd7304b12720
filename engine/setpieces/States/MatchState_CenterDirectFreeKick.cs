using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// A direct free kick in front of the box: both sides at their formation spots for the kick's side, a wall of four
/// or five 9.15 m off the ball covering the near post, the keeper a step towards the far post, the free-kick taker
/// over the ball and his lane cleared; lasts one tick, and the match stays frozen until the shot.
/// </summary>
/// <remarks>
/// A free kick whose taker is missing from the line-up, or whose kick the clip table lacks, is played on as an
/// indirect free kick from the spot.
/// </remarks>
public class MatchState_CenterDirectFreeKick : MatchState_Base
{
    public const string KickTag = "CenterDirectFreeKick";

    private bool taken;

    public override void OnEnter()
    {
        LogEnter();
        taken = RestartPlacement.EnterSetPiece(match, FrozenType.CenterDirectFreeKick, match.attackTeam.freeKickShootPlayer, KickTag);
    }

    public override void OnLeave() => LogLeave();

    public override void OnExecute()
    {
        var m = match;
        if (!taken || m.attackTeam.freeKickShootPlayer is null)
        {
            RestartPlacement.PlayOnAsIndirectFreeKick(m, m.foulPosition);
            return;
        }
        var (xs, ys) = signs(m.foulPosition);
        setAthleteStates(xs, ys);
        setWallAthleteStates(xs, ys);
        setKickAthleteState();
        adjustAthletePosition();
        PlayTick();
        m.changeState(MatchStateType.NormalPlayOn);
    }

    /// <summary>The signs of the spot's coordinates; a spot on the line x = 0 counts as the positive side.</summary>
    public static (int xs, int ys) signs(Vector2 spot)
    {
        int xs = ZMath.sign(spot.x);
        return (xs == 0 ? 1 : xs, ZMath.sign(spot.y));
    }

    /// <summary>The formation's restart name for the kick's side.</summary>
    public static string sideName(int xSign, int ySign) => xSign * ySign > 0 ? "rightCenterDirectFreeKick" : "centerDirectFreeKick";

    /// <summary>
    /// Attackers at their spots, the wall chosen (five within 25 m of the goal, four farther out), defenders with a
    /// spot at it and the keeper a quarter of the half goal towards the far post; everybody faces the ball.
    /// </summary>
    public void setAthleteStates(int xSign, int ySign)
    {
        var m = match;
        var foul = m.foulPosition;
        string name = sideName(xSign, ySign);
        float flip = ySign == 1 ? 1f : -1f;
        RestartPlacement.PlaceAtFormation(m.attackTeam, "attack", name, flip, foul);

        var d = m.defenseTeam;
        var wall = d.centerDirectFreeKickWall;
        wall.Clear();
        var slots = FormationConfig.GetForamtionWall(d.formation, name + "Wall");
        int limit = ZMath.cmpf(ZMath.sqrdist(foul, d.goal.center), 625f) <= 0 ? 5 : 4;
        for (int i = 0; i < slots.Length && i < limit; i++)
            if (d.getAthleteOfRole(slots[i]) is { } p)
                wall.Add(p);

        var players = d.athletesAll;
        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            var spot = FormationConfig.GetForamtionPostion(d.formation, p.role, "defense", name);
            if (spot.x != 0f || spot.y != 0f)
            {
                p.Position = spot * flip;
                if (p.isGoalkeeper())
                    p.Position = new Vector2(Field.halfGoalWidth * -xSign * 0.25f, p.Position.y);
            }
            RestartPlacement.Face(p, foul);
        }
    }

    /// <summary>The wall members on their spots, facing the ball.</summary>
    public void setWallAthleteStates(int xSign, int ySign) =>
        RestartPlacement.PlaceWall(match.defenseTeam.centerDirectFreeKickWall, getWallPositions(xSign, ySign), match.foulPosition);

    /// <summary>The taker behind the ball with a free kick of his foot, aimed at the middle of the goal; the free kick counted.</summary>
    public void setKickAthleteState() =>
        RestartPlacement.FreeKickTakerOnBall(match, match.attackTeam.freeKickShootPlayer, KickTag, match.foulPosition,
            match.defenseTeam.goal.center, "CenterDirectFreeKick");

    /// <summary>Nobody but the keepers and the wall stands in the 24.5 m lane from 15 m behind the ball towards the wall.</summary>
    public void adjustAthletePosition()
    {
        var m = match;
        var taker = m.attackTeam.freeKickShootPlayer;
        if (taker is null)
            return;
        var foul = m.foulPosition;
        var wall = m.defenseTeam.centerDirectFreeKickWall;
        var towards = wall.Count > 0 ? (wall[0].Position + wall[wall.Count - 1].Position) * 0.5f : m.defenseTeam.goal.center;
        var d = ZMath.norm(towards - foul);
        var apex = foul - d * 15f;
        RestartPlacement.ClearLane(m, taker, wall, apex, d, 24.5f, 0.5235988f, foul);
    }

    /// <summary>
    /// The wall's five spots on the line 9.15 m from the ball across its way to the middle of the goal: the first a
    /// metre outside the line from the ball to the near post, the others half a metre apart towards the far post.
    /// </summary>
    public List<Vector2> getWallPositions(int xSign, int ySign)
    {
        var foul = match.foulPosition;
        var g = new Vector2(0f, Field.halfLength * ySign);
        var d = ZMath.clamp(g - foul, 1f);
        var p = ZMath.rotate(d, 1.5707964f);
        var c = foul + d * Field.kickerWallDistance;
        var nearPost = g + new Vector2(Field.halfGoalWidth * xSign, 0f);
        var s = Field.intersectPoint(c + p * 50f, c - p * 50f, nearPost, foul);
        // Lines that do not meet (a ball nearer than the wall's distance to the post) put the wall across the middle.
        if (s.x == 0f && s.y == 0f)
            s = c;
        var h = p * (xSign * ySign);
        return new List<Vector2> { s - h, s - h * 0.5f, s, s + h * 0.5f, s + h };
    }
}
