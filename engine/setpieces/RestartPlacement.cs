using Platform;
using Vantor.Share;

namespace Vantor.Engine;

/// <summary>The shared moves of the restarts: sides to their formation spots, the taker on the ball with his kick, the kick lane cleared, a free kick counted.</summary>
public static class RestartPlacement
{
    /// <summary>Every player of the side at his formation spot for the restart, times the sign, facing the point.</summary>
    public static void PlaceAtFormation(Team team, string side, string restart, float sign, Vector2 facing)
    {
        var players = team.athletesAll;
        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            p.Position = FormationConfig.GetForamtionPostion(team.formation, p.role, side, restart) * sign;
            Face(p, facing);
        }
    }

    /// <summary>The player turns to the point; standing on it he keeps his facing.</summary>
    public static void Face(Player p, Vector2 point)
    {
        var d = point - p.Position;
        if (ZMath.cmpf(ZMath.sqrdist(point, p.Position), 0f) != 0)
            p.BodyDirection = ZMath.norm(d);
    }

    /// <summary>One more free kick for the taker's side, with his slot; a player side has its quests checked.</summary>
    public static void CountFreeKick(Match match, Player taker)
    {
        var team = taker.team;
        if (team.actionNormalCountByActionNormal.TryGetValue(ActionNormalType.Freekcik, out var entry))
        {
            entry.count++;
            (entry.infos ??= new List<int>()).Add(taker.role);
        }
        if (team.isPlayerTeam)
            match.needCheckQuestCondition = true;
    }

    /// <summary>
    /// A corner, direct free kick or penalty that cannot be taken as such, because its taker is missing from the
    /// line-up or the clip table holds no kick of its kind: the attacking side restarts from the spot with an
    /// indirect free kick, so play goes on from where the set piece was given instead of waiting for a kick that
    /// never comes.
    /// </summary>
    public static void PlayOnAsIndirectFreeKick(Match match, Vector2 spot)
    {
        match.noNeedJudgeBallOutOfField = false;
        match.indirectFreeKickPosition = Field.forceInsideEx(spot, 1f);
        match.indirectFreeKickOffAthlete = match.getIndirectFreeKickOffAthlete();
        match.changeState(MatchStateType.IndirectFreeKick);
    }

    /// <summary>
    /// The entry of a set piece that can be taken (its taker stands and the clip table holds its kick): the match
    /// freezes for it and the attacking side's place-kick triggers run. False, changing nothing, for one that cannot.
    /// </summary>
    public static bool EnterSetPiece(Match match, FrozenType freeze, Player? taker, string tag)
    {
        if (taker is null || !HasClips(tag))
            return false;
        match.isFrozen = true;
        match.frozenType = freeze;
        match.attackTeam.onPlaceKick();
        return true;
    }

    /// <summary>Whether the clip table holds a clip of the tag.</summary>
    public static bool HasClips(string tag) => RawConfig.GetRawDataListByTag(tag) is { Count: > 0 };

    // The foot the kick filter asks for; a match lays its set pieces out one at a time on its own thread.
    [ThreadStatic]
    private static string? kickFoot;
    private static readonly AnimationSelectFunc FootFilter = static clip => string.IsNullOrEmpty(kickFoot) || clip.foot == kickFoot;

    /// <summary>A kick clip of the tag for the taker's foot (one seeded draw); any clip of the tag when none is for his foot.</summary>
    public static RawData? KickClip(Player taker, string tag)
    {
        kickFoot = taker.foot;
        var clip = taker.selectAnimation(tag, FootFilter, true);
        kickFoot = null;
        return clip;
    }

    /// <summary>
    /// The taker's facing for a kick towards the point: the direction to it turned back by the start of the clip's
    /// out window, so that the ball leaves the foot the way the clip sends it. A clip without an out window is
    /// kicked straight ahead.
    /// </summary>
    public static Vector2 KickFacing(Vector2 spot, Vector2 towards, RawData clip) =>
        ZMath.rotate(ZMath.norm(towards - spot), -(clip.outAngle?.Start ?? 0f));

    /// <summary>
    /// The taker on the ball at the spot: facing as given, standing where the clip's first touch meets the ball,
    /// the ball his, and the kick clip queued with it.
    /// </summary>
    public static void PutOnBall(Match match, Player taker, Vector2 spot, RawData clip, Vector2 facing)
    {
        taker.BodyDirection = facing;
        taker.Position = spot - ZMath.vyrotate(clip.firstTouchBallPosition, facing);
        match.ball.setOwner(taker, false);
        match.ball.Position = spot;
        taker.pushAnimation(clip, true, Vector2.zero, false, false);
    }

    /// <summary>The wall's members on its spots in order, each facing the ball.</summary>
    public static void PlaceWall(List<Player> wall, List<Vector2> spots, Vector2 ball)
    {
        for (int i = 0; i < wall.Count && i < spots.Count; i++)
        {
            wall[i].Position = spots[i];
            Face(wall[i], ball);
        }
    }

    /// <summary>
    /// A free kick's taker behind the ball at the spot with a kick of the tag for his foot, aimed at the point, his
    /// step to come given and the free kick counted; nothing when he or the kick is missing.
    /// </summary>
    public static void FreeKickTakerOnBall(Match match, Player? taker, string tag, Vector2 spot, Vector2 aim, string action)
    {
        if (taker is null || KickClip(taker, tag) is not { } clip)
            return;
        PutOnBall(match, taker, spot, clip, KickFacing(spot, aim, clip));
        taker.upComingAction = action;
        CountFreeKick(match, taker);
    }

    /// <summary>
    /// Clears the kick's lane: every player but the kicker, the keepers and the wall who stands inside the sector
    /// (radius from the apex, a quarter turn wide around the direction) moves round the apex, at the same distance,
    /// onto the ray the edge angle off the direction on his side, and faces the ball.
    /// </summary>
    public static void ClearLane(Match match, Player kicker, List<Player> wall, Vector2 apex, Vector2 direction,
        float radius, float edge, Vector2 ball)
    {
        var all = match.allAthletes();
        for (int i = 0; i < all.Count; i++)
        {
            var p = all[i];
            if (p == kicker || p.isGoalkeeper() || wall.Contains(p))
                continue;
            if (!Field.isInSector(p.Position, apex, direction, radius, LaneAperture))
                continue;
            var v = p.Position - apex;
            float a = ZMath.sangle(direction, v);
            float turn = ZMath.cmpf(a, 0f) >= 0 ? edge - a : -edge - a;
            p.Position = apex + ZMath.rotate(v, turn);
            Face(p, ball);
        }
    }

    /// <summary>The kick lane's opening: 45 degrees, 22.5 either side of its direction.</summary>
    public const float LaneAperture = 0.7853982f;
}
