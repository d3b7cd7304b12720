using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// A direct free kick from the wing: the box laid out as for a corner, a two-man wall 9.15 m off the ball towards
/// the goal, the free-kick passer over the ball and his lane into the box cleared; lasts one tick, and the match
/// stays frozen until the kick.
/// </summary>
/// <remarks>
/// A free kick whose passer is missing from the line-up, or whose kick the clip table lacks, is played on as an
/// indirect free kick from the spot.
/// </remarks>
public class MatchState_WingDirectFreeKick : MatchState_Base
{
    /// <summary>One row of the wing free kick's position table.</summary>
    public sealed class WingDirectFreeKickData : SidePieceRow
    {
        /// <summary>The spots for the side key "WingDirectFreeKick".</summary>
        public IReadOnlyDictionary<string, Vector2> wingDirectFreeKick => left;

        /// <summary>The spots for the side key "RightWingDirectFreeKick".</summary>
        public IReadOnlyDictionary<string, Vector2> rightWingDirectFreeKick => right;
    }

    /// <summary>A player's claim on a row of the wing free kick's table.</summary>
    public sealed class WingDirectFreeKickAbility : SidePieceAbility { }

    /// <summary>How many target candidates the free kick writes.</summary>
    public int listCount = SidePieceTable.ListCount;

    public const string KickTag = "WingDirectFreeKick";

    /// <summary>The ranked places (counted from 0) of the two defenders who form the wall: the two weakest outfield interceptors.</summary>
    private const int FirstWallPlace = 8, LastWallPlace = 9;

    private bool taken;

    public override void OnEnter()
    {
        LogEnter();
        taken = RestartPlacement.EnterSetPiece(match, FrozenType.WingDirectFreeKick, match.attackTeam.freeKickPassPlayer, KickTag);
    }

    public override void OnLeave() => LogLeave();

    public override void OnExecute()
    {
        var m = match;
        if (!taken || m.attackTeam.freeKickPassPlayer is null)
        {
            RestartPlacement.PlayOnAsIndirectFreeKick(m, m.foulPosition);
            return;
        }
        var spot = m.foulPosition;
        int xs = ZMath.sign(spot.x), ys = ZMath.sign(spot.y);
        setAthleteStates(xs, ys);
        setWallAthleteStates(ys);
        setKickAthleteState();
        adjustAthletePosition();
        PlayTick();
        m.changeState(MatchStateType.NormalPlayOn);
    }

    /// <summary>Both sides on their rows of the table for the free kick's side, the kick's targets written, the wall chosen.</summary>
    public void setAthleteStates(int xSign, int ySign)
    {
        var m = match;
        var spot = m.foulPosition;
        var passer = m.attackTeam.freeKickPassPlayer;
        bool right = xSign * ySign > 0;
        var rows = GetWingDirectFreeKickDatas();
        SidePieceTable.PlaceAttackers(rows, getAttackTeamShootAbilities(passer), right, ySign, spot);
        setCandidateWingDirectFreeKickTargets(getRankedWingDirectFreeKickPositionsByShootAbilities(rows));
        var wall = m.defenseTeam.wingDirectFreeKickWall;
        wall.Clear();
        var defenders = getDefenseTeamInterceptAbilities();
        SidePieceTable.PlaceDefenders(GetWingDirectFreeKickDatas(), defenders, right, ySign, spot);
        for (int i = FirstWallPlace; i <= LastWallPlace && i < defenders.Count; i++)
            if (defenders[i].player is { } p)
                wall.Add(p);
    }

    /// <summary>The wall members on the first spots of the wall, facing the ball.</summary>
    public void setWallAthleteStates(int ySign) =>
        RestartPlacement.PlaceWall(match.defenseTeam.wingDirectFreeKickWall, getWallPositions(ySign), match.foulPosition);

    /// <summary>The passer behind the ball with a free kick of his foot, aimed at the penalty spot; the free kick counted.</summary>
    public void setKickAthleteState()
    {
        var passer = match.attackTeam.freeKickPassPlayer;
        RestartPlacement.FreeKickTakerOnBall(match, passer, KickTag, match.foulPosition,
            match.attackTeam.getPenaltyKickPosition(), "WingDirectFreeKick");
    }

    /// <summary>Nobody but the keepers and the wall stands in the 18.5 m lane from 9 m behind the passer towards the goal.</summary>
    public void adjustAthletePosition()
    {
        var m = match;
        var passer = m.attackTeam.freeKickPassPlayer;
        if (passer is null)
            return;
        var d = ZMath.norm(m.defenseTeam.goal.center - passer.Position);
        var apex = passer.Position - d * 9f;
        RestartPlacement.ClearLane(m, passer, m.defenseTeam.wingDirectFreeKickWall, apex, d, 18.5f, 0.3926991f, m.foulPosition);
    }

    /// <summary>
    /// The wall's five spots, 9.15 m from the ball towards the middle of the goal line: on that line first, then
    /// half a metre to the right and to the left of it, then a metre either side (right and left seen from the ball).
    /// </summary>
    public List<Vector2> getWallPositions(int ySign)
    {
        var foul = match.foulPosition;
        var g = new Vector2(0f, Field.halfLength * ySign);
        var d = ZMath.clamp(g - foul, 1f);
        var p = ZMath.rotate(d, 1.5707964f);
        var c = foul + d * Field.kickerWallDistance;
        return new List<Vector2> { c, c - p * 0.5f, c + p * 0.5f, c - p, c + p };
    }

    public WingDirectFreeKickData[] GetWingDirectFreeKickDatas() => SidePieceTable.Build<WingDirectFreeKickData>();

    public List<WingDirectFreeKickAbility> getAttackTeamShootAbilities(Player? passer) =>
        SidePieceTable.AttackerEntries<WingDirectFreeKickAbility>(match.attackTeam, passer, SkillType.FreeKickMaster);

    public List<WingDirectFreeKickAbility> getDefenseTeamInterceptAbilities() =>
        SidePieceTable.DefenderEntries<WingDirectFreeKickAbility>(match.defenseTeam);

    public List<WingDirectFreeKickData> getRankedWingDirectFreeKickPositionsByShootAbilities(WingDirectFreeKickData[] rows) =>
        SidePieceTable.Ranked(rows);

    public void setCandidateWingDirectFreeKickTargets(List<WingDirectFreeKickData> ranked) =>
        SidePieceTable.WriteTargets(match.candidateWingDirectFreeKickTargets, ranked, match.attackTeam.freeKickPassPlayer, listCount);
}
