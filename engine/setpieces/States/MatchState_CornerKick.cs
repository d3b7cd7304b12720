using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>
/// A corner: the attackers crowd the box on the rows their shooting earns, the best interceptors mark the same
/// rows, the corner taker of the side stands over the ball at the flag; lasts one tick, and the match stays frozen
/// until the kick.
/// </summary>
/// <remarks>
/// A corner whose taker is missing from the line-up, or whose kick the clip table lacks, is played on as an
/// indirect free kick from the corner spot.
/// </remarks>
public class MatchState_CornerKick : MatchState_Base
{
    /// <summary>One row of the corner's position table.</summary>
    public sealed class CornerKickData : SidePieceRow
    {
        /// <summary>No row is for a short corner.</summary>
        public bool isInShortCornerArea;

        /// <summary>The spots for the side key "CornerKick".</summary>
        public IReadOnlyDictionary<string, Vector2> cornerKick => left;

        /// <summary>The spots for the side key "RightCornerKick".</summary>
        public IReadOnlyDictionary<string, Vector2> rightCornerKick => right;
    }

    /// <summary>A player's claim on a row of the corner's table.</summary>
    public sealed class CornerKickAbility : SidePieceAbility { }

    /// <summary>How many target candidates the corner writes.</summary>
    public int listCount = SidePieceTable.ListCount;

    public const string KickTag = "CornerPass";

    private bool taken;
    private Player? kicker;

    public override void OnEnter()
    {
        LogEnter();
        taken = RestartPlacement.EnterSetPiece(match, FrozenType.CornerKick, kickerFor(getCornerKickPosition()), KickTag);
    }

    public override void OnLeave() => LogLeave();

    public override void OnExecute()
    {
        var m = match;
        var spot = getCornerKickPosition();
        m.attackTeam.cornerTimes++;
        var taker = kickerFor(spot);
        if (!taken || taker is null)
        {
            RestartPlacement.PlayOnAsIndirectFreeKick(m, spot);
            return;
        }
        setAthleteStates(taker, spot, ZMath.sign(spot.x), ZMath.sign(spot.y));
        setKickAthleteState(spot, taker);
        PlayTick();
        m.judgeAfterShootMissSkills();
        m.changeState(MatchStateType.NormalPlayOn);
    }

    /// <summary>
    /// The corner arc on the goal line and side where the ball went out; after a special start, on the side its
    /// ball lies, at the goal the defending side defends. A ball out on the line x = 0, or a special start with
    /// its ball on that line, counts as the positive side.
    /// </summary>
    public Vector2 getCornerKickPosition()
    {
        var m = match;
        int defending = ZMath.sign(m.defenseTeam.getSign());
        int xSign, ySign;
        if (m.states.GetPreviousStateType() == MatchStateType.PrepareSpecial)
        {
            int bx = m.specialData?.ballX ?? 0;
            xSign = (bx < 0 ? -1 : 1) * defending;
            ySign = defending;
        }
        else
        {
            var o = m.ball.outOfFieldPoint;
            xSign = ZMath.sign(o.x) == 0 ? 1 : ZMath.sign(o.x);
            ySign = ZMath.sign(o.y) == 0 ? defending : ZMath.sign(o.y);
        }
        return new Vector2((Field.halfWidth - 0.8f) * xSign, (Field.halfLength - 0.5f) * ySign);
    }

    /// <summary>The left-footed taker when the corner lies on the attackers' left, else the right-footed one.</summary>
    private Player? kickerFor(Vector2 spot)
    {
        var team = match.attackTeam;
        return ZMath.sign(spot.x) * ZMath.sign(spot.y) == 1 ? team.leftFootCornerKickPlayer : team.rightFootCornerKickPlayer;
    }

    /// <summary>Both sides on their rows of the table for the corner's side, facing the ball, and the kick's targets written.</summary>
    public void setAthleteStates(Player taker, Vector2 kickPosition, int xSign, int ySign)
    {
        kicker = taker;
        bool right = xSign * ySign > 0;
        var rows = GetCornerKickDatas();
        SidePieceTable.PlaceAttackers(rows, getAttackTeamShootAbilities(taker), right, ySign, kickPosition);
        setCandidateCornerKickTargets(getRankedCornerKickPositionsByShootAbilities(rows));
        SidePieceTable.PlaceDefenders(GetCornerKickDatas(), getDefenseTeamInterceptAbilities(), right, ySign, kickPosition);
    }

    /// <summary>The taker behind the ball with a corner kick of his foot, aimed at the penalty spot.</summary>
    public void setKickAthleteState(Vector2 kickPosition, Player taker)
    {
        var clip = RestartPlacement.KickClip(taker, KickTag);
        if (clip is null)
            return;
        var facing = RestartPlacement.KickFacing(kickPosition, taker.team.getPenaltyKickPosition(), clip);
        RestartPlacement.PutOnBall(match, taker, kickPosition, clip, facing);
        taker.upComingAction = "CornerKick";
    }

    public CornerKickData[] GetCornerKickDatas() => SidePieceTable.Build<CornerKickData>();

    public List<CornerKickAbility> getAttackTeamShootAbilities(Player taker) =>
        SidePieceTable.AttackerEntries<CornerKickAbility>(match.attackTeam, taker, SkillType.CornerKickMaster);

    public List<CornerKickAbility> getDefenseTeamInterceptAbilities() =>
        SidePieceTable.DefenderEntries<CornerKickAbility>(match.defenseTeam);

    public List<CornerKickData> getRankedCornerKickPositionsByShootAbilities(CornerKickData[] rows) => SidePieceTable.Ranked(rows);

    public void setCandidateCornerKickTargets(List<CornerKickData> ranked) =>
        SidePieceTable.WriteTargets(match.candidateCornerKickTargets, ranked, kicker, listCount);
}
